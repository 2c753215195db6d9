/*
 * Fills one card's page: its names, favor, picture and a pooled slot for each episode. UIDiary
 * calls UpdateUI with a card and then Show, which redraws from the remembered card; Hide forgets
 * the card and returns the slots. The picture runs separately through IsAwake and ShowPicture, so
 * the two look buttons can change it without rebuilding the episodes.
 */
namespace Orvane.Game;

/// <summary>A card's diary page, over the diary's grid.</summary>
public sealed class UIDiaryStoryInfo : SObject
{
    [Bind] readonly Label m_LabelOfCardName = null!, m_LabelOfCharacterName = null!, m_LabelOfFavorLevel = null!;
    [Bind] readonly Label? m_LabelOfDiaryScript;
    [Bind] readonly ProgressBar m_SpriteOfFavorProgressBar = null!;
    [Bind] readonly Sprite m_SpriteOfCharacter = null!;
    [Bind] readonly Picture m_TextureOfCard = null!, m_TextureOfGrayScaleCard = null!;
    [Bind] readonly Node m_RootOfAwakeTag = null!, m_RootOfNoAwakeTag = null!;
    [Bind] readonly Node m_SpriteOfAwakeOn = null!, m_SpriteOfAwakeOnButton = null!, m_SpriteOfAwakeOff = null!, m_SpriteOfAwakeOffButton = null!;
    [Bind] readonly Animator m_CardAniamtion = null!;
    [Bind] readonly Grid m_GridOfDiaryStorySlot = null!;
    [Bind] readonly ScrollView m_ScrollViewOfStorySlot = null!;

    readonly List<UIDiaryStorySlot> m_ListOfPathSlot = [];
    CardData? m_CardData;
    bool m_IsAwaken;
    /// <summary>
    /// Name of the picture now loaded, card and look together, kept so that ShowPicture can skip
    /// loading the same one again. Hide leaves it, so reopening the same card reuses the picture.
    /// </summary>
    string m_ShownPicture = "";

    public bool IsActive
    {
        set
        {
            m_TextureOfCard.Node.Active = value;
            m_TextureOfGrayScaleCard.Node.Active = !value;
        }
    }

    /// <summary>The awakened look of a wizard card, or its everyday one.</summary>
    public bool IsAwake
    {
        get => m_IsAwaken;
        set
        {
            // The look on view, not the state of the card: it can be true for a card that is not
            // awakened, which ShowPicture then draws in grey.
            m_IsAwaken = value;
            ShowPicture(value);
            (m_SpriteOfAwakeOn.Alpha, m_SpriteOfAwakeOnButton.Alpha) = value ? (0.9f, 0.9f) : (0.5f, 0.5f);
            (m_SpriteOfAwakeOff.Alpha, m_SpriteOfAwakeOffButton.Alpha) = value ? (0.5f, 0.5f) : (0.9f, 0.9f);
        }
    }

    public void UpdateUI(CardData? card)
    {
        // The old slots go back before the null check, so a call without a card still empties the
        // episode list.
        GameManager.DisposeObjectList(m_ListOfPathSlot);
        if (card is null)
            return;

        m_CardData = card;
        var data = DataManager.Instance;
        m_LabelOfCardName.Text = TextManager.Instance.GetBundleText(card.INDEX);
        m_LabelOfCharacterName.Text = VNTools.GetName(card.CHAR_CODE);
        m_LabelOfFavorLevel.Text = TextManager.Bundle(UIIntimacyUpSlot.kTEXT_LEVEL, data.GetCharacterFavorLevel(card.CHAR_CODE));
        m_SpriteOfCharacter.SpriteName = Constants.GetCharacterSpriteName((kCHARACTER_CODE)card.CHAR_CODE);
        m_SpriteOfFavorProgressBar.Value = data.GetCharacterFavorPercentage(card.CHAR_CODE, true);
        m_LabelOfDiaryScript?.Text = TableManager.Instance.GetDiaryScript(card.INDEX) ?? "";
        UpdateTexture();

        DairySeqData? previous = null;
        foreach (var row in TableManager.Instance.GetDiaryStoryDataListByCardIndex(card.INDEX))
        {
            var slot = PoolManager.Instance.Take<UIDiaryStorySlot>(Constants.kPERFAB_UI_DIARY_STORY_SLOT, m_GridOfDiaryStorySlot.Node);
            slot.UpdateUI(row);
            // An episode opens when the one before it has been read and its own conditions hold;
            // the first has just its conditions. With episode 1 read and 2 unread, 2 can be open,
            // but 3 stays locked even if its conditions are met. The order of the table's rows
            // therefore matters.
            var isPreviousRead = previous is null || !data.GetIsUnreadStoryData(previous.INDEX, kSTORY_TYPE.Diary);
            slot.IsLock = !(isPreviousRead && row.GetIsOpenCondition());
            slot.Show();
            m_ListOfPathSlot.Add(slot);
            previous = row;
        }

        m_GridOfDiaryStorySlot.Reposition();
        m_ScrollViewOfStorySlot.ResetPosition();
    }

    public void UpdateUI() => UpdateUI(m_CardData);

    /// <summary>The awakened look for a card held awakened, the everyday one otherwise; the picture makes its entrance again.</summary>
    public void UpdateTexture()
    {
        if (m_CardData is not { } card)
            return;

        // A card not held gives null here, which does not equal 2, so it starts in its everyday
        // look. This also undoes a look chosen by button whenever the page is redrawn.
        IsAwake = DataManager.Instance.GetUserCardData(card.INDEX)?.AWAKEN == 2;
        // ShowPicture plays the entrance only for a newly loaded picture, so it is played here for
        // an unchanged one too.
        m_CardAniamtion.Play("Enter");
    }

    public override void Show()
    {
        base.Show();
        UpdateUI();
    }

    public override void Hide()
    {
        base.Hide();
        // Without a card, UpdateUI and ShowPicture have nothing to draw until the next card is
        // handed over.
        m_CardData = null;
        GameManager.DisposeObjectList(m_ListOfPathSlot);
    }

    public void OnTouchAwake()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        IsAwake = true;
    }

    public void OnTouchNoAwake()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        IsAwake = false;
    }

    public override void DisposeObject() => Hide();

    /// <summary>In colour when the card is held, and for its awakened look only once it is awakened; wish cards have one look.</summary>
    void ShowPicture(bool isAwakenLook)
    {
        if (m_CardData is not { } card)
            return;

        var held = DataManager.Instance.GetUserCardData(card.INDEX);
        var isWizard = card.RANK.TYPE == CardRankData.kTYPE.Wizard;
        // A wizard card held but not yet awakened is in colour in its everyday look and grey in
        // its awakened one; a card not held is grey in both.
        IsActive = held is not null && (card.RANK.TYPE == CardRankData.kTYPE.Wish || !isAwakenLook || held.IS_AWAKEN);
        m_RootOfAwakeTag.Active = isWizard;
        m_RootOfNoAwakeTag.Active = true;
        var variant = isWizard && isAwakenLook ? 2 : 1;
        var name = $"{card.INDEX}-{variant}";
        // The colour and tags are set before this return, because they can change while the
        // picture stays the same, as when the card has since been obtained.
        if (m_ShownPicture == name)
            return;

        var picture = UIDiaryCardSlot.LoadCard(card.INDEX, variant);
        // A failed load is not remembered under the card's name, so the next call tries again.
        m_ShownPicture = picture is null ? "" : name;
        m_TextureOfCard.Texture = m_TextureOfGrayScaleCard.Texture = picture;
        if (picture is null)
        {
            // IsActive has already turned one of the two pictures on, so both are turned off here.
            m_TextureOfCard.Node.Active = m_TextureOfGrayScaleCard.Node.Active = false;
            return;
        }

        m_CardAniamtion.Play("Enter");
    }
}
