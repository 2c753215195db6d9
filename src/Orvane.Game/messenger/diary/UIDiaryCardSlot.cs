/*
 * Draws one card in the diary's grid and carries its touches to the server. UIDiary takes a slot
 * from the pool and hands it a card through UpdateUI, which everything else here reads;
 * DisposeObject clears the card and gives the slot back. Replies to the two requests lead back to
 * UIDiary, either to open the card's page or to rebuild the list.
 */
namespace Orvane.Game;

/// <summary>A card of the diary: in colour when held, grey when not, with a star for liking it.</summary>
public sealed class UIDiaryCardSlot : SObject
{
    const string kNAME_LIKE_ON_SPRITE = "Btn_Star_on", kNAME_LIKE_OFF_SPRITE = "Btn_Star_off";
    /// <summary>
    /// The card name is built first and then put in the path: card 12 in look 2 gives "12-2", under
    /// ScoutImage.
    /// </summary>
    const string kNAME_CARD = "{0}-{1}", kBUNDLE_CHARATER_PATH = "Textures/{0}/ScoutImage/{1}";

    [Bind] readonly Node m_RootOfNew = null!, m_RootOfNormalTexture = null!, m_RootOfGrayScaleTexture = null!;
    [Bind] readonly Label m_LabelOfName = null!, m_LabelOfCharacterName = null!;
    [Bind] readonly Picture m_TextureOfCard = null!, m_TextureOfGrayCard = null!;
    [Bind] readonly Sprite m_SpriteOfLikeStar = null!;
    [Bind] readonly Label? m_LabelOfDebug;

    CardData? m_CardData;

    public CardData? CardSlotData => m_CardData;

    public int CardIndex => m_CardData?.INDEX ?? 0;

    public bool IsActive
    {
        set
        {
            m_RootOfNormalTexture.Active = value;
            m_RootOfGrayScaleTexture.Active = !value;
        }
    }

    public void UpdateUI(CardData card)
    {
        m_CardData = card;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_CardData is not { } card)
            return;

        var data = DataManager.Instance;
        UpdateLikeUI();
        m_RootOfNew.Active = data.GetIsNewDiaryCard(card.INDEX);
        var held = data.GetUserCardData(card.INDEX);
        IsActive = held is not null;
        // A card not held has no AWAKEN value, so it shows look 1; a held one shows the look it
        // has reached.
        var picture = LoadCard(card.INDEX, held?.AWAKEN ?? 1);
        // A screenful of cards comes at once: their pictures are decoded side by side before the first frame that shows them.
        picture?.DecodeSoon();
        m_TextureOfCard.Texture = m_TextureOfGrayCard.Texture = picture;
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(card.INDEX);
        m_LabelOfCharacterName.Text = VNTools.GetName(card.CHAR_CODE);
        m_LabelOfDebug?.Text = "";
    }

    public void UpdateLikeUI() => m_SpriteOfLikeStar.SpriteName = DataManager.Instance.GetIsLikeCard(CardIndex) ? kNAME_LIKE_ON_SPRITE : kNAME_LIKE_OFF_SPRITE;

    /// <summary>Opens its page, and counts its open episodes as seen.</summary>
    public void OnTouchCardSlot()
    {
        if (m_CardData is not { } card)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The callback keeps the card in its own variable, so it still works if the slot has gone
        // back to the pool before the reply. With the diary closed by then, the episodes are still
        // marked as seen and no page opens.
        NetworkManager.Instance.ReqTouchDiaryCard(card, () =>
        {
            UIDiary.CheckDiary(TableManager.Instance.GetDiaryStoryDataListByCardIndex(card.INDEX));
            GameManager.Instance.GetObject<UIDiary>()?.UpdateStoryInfo(card);
        });
    }

    /// <summary>A card unliked under the liked-only switch leaves the list at once.</summary>
    public void OnTouchLikeButton()
    {
        if (m_CardData is not { } card)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Read before the request, since the reply's handler needs the state from before the
        // change.
        var wasLiked = DataManager.Instance.GetIsLikeCard(card.INDEX);
        NetworkManager.Instance.ReqLikeDiaryCard(card, !wasLiked, () =>
        {
            UpdateLikeUI();
            // Liking changes just the star, but unliking may take the card out of the list, so the
            // grid is rebuilt, which can release this very slot.
            if (wasLiked)
                GameManager.Instance.Notify<UIDiary>(UIDiary.kNOTIFY.UpdateUI);
        });
    }

    public override void DisposeObject()
    {
        // Cleared before the return to the pool, so a touch on an idle slot finds no card and
        // stops.
        m_CardData = null;
        PoolManager.Instance.Push(this);
    }

    public static Texture? LoadCard(int cardIndex, int variant) => ResourceManager.Instance.LoadBundle<Texture>(
        kBUNDLE.Character, string.Format(kBUNDLE_CHARATER_PATH, kBUNDLE.Character, string.Format(kNAME_CARD, cardIndex, variant)), Texture.Extension);
}
