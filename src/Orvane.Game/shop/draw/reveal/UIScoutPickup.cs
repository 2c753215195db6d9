/*
 * Presents drawn results from a queue that the base class fills, taking out one group of equal
 * codes at each step. A notification or a skip leads to UpdateUI, which clears the last layout and
 * hands the group to the card, piece or item method; the first two share ShowCardSide. Prepare
 * loads ahead of time through the same Background, Art and VoiceOf helpers that the display uses,
 * so both ask for the same assets. Results must be received before the first notification, because
 * an empty queue closes the screen.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The cut-in of an obtained card, piece or item: a queue shown one group of equal results at a time. Skip goes on to the SSR
/// results that wait; it closes when none is left, and closing it ends the reveal show.
/// </summary>
public sealed class UIScoutPickup : UIBaseScoutResults
{
    public enum kNOFITY { ShowResult, ShowSSRResult, ShowComBine }

    const string kBUNDLE_PATH = "Textures/BG/BG_Scout_{0}";
    const string kBUNDLE_CHARATER_PATH = Constants.kPATH_SCOUT_IMAGE;
    const string kANIMATION_CLIP_NAME = "Pickup{0}In";
    const string kCARCK_CARD_INFO = "카드 조각";
    const int kTEXT_COMBINED = 500041;
    const int kTEXT_SKILL_LEVEL = 706060;
    const int kTEXT_VOICE_COMMON = 50824, kTEXT_VOICE_SR = 50825, kTEXT_VOICE_SSR = 50826, kTEXT_VOICE_FESTIVAL = 50827;

    [Bind] Animator m_AnimationOfRank = null!;
    [Bind] Sprite? m_SpriteOfAttribute;
    [Bind] Label m_LabelOfCardName = null!, m_LabelOfCharacterName = null!;
    [Bind] Picture m_TextureOfCharacter = null!;
    [Bind] List<Node> m_ListOfRankObject = [];
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] UICardBigSlot m_BigSlotCard = null!;
    [Bind] Label m_LabelOfBeforeQty = null!, m_LabelOfAfterQty = null!, m_LabelOfInformation = null!;
    [Bind] Label? m_LabelOfInformationShadow, m_LabelOfCharacterShadow;
    [Bind] Picture m_TextureOfBackGround = null!;
    [Bind] List<Node> m_ListOfAttributeIcon = [];
    [Bind] Node m_ObjectOfLevelUp = null!, m_ObjectOfNameBar = null!, m_ObjectOfNew = null!, m_ObjectOfDesc = null!, m_ObjectOfMaxLabel = null!;

    Action? m_CallBack;

    static TableManager Tables => TableManager.Instance;
    static DataManager Data => DataManager.Instance;

    public IReadOnlyList<IScoutSlot> Waiting => m_ListOfScoutResult;

    /// <summary>The code shown now.</summary>
    public int ShownIndex { get; private set; }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOFITY.ShowResult:
                UpdateUI();
                break;
            case kNOFITY.ShowSSRResult:
                // Results that are not SSR leave the queue before anything is drawn, so a queue
                // without SSR closes at once in UpdateUI.
                m_ListOfScoutResult.RemoveAll(IsNotSSR);
                UpdateUI();
                break;
            case kNOFITY.ShowComBine:
                // The toast is held back until DisposeObject runs the callback. Each further
                // notification adds one more toast to it.
                m_CallBack += () => UIToast.Say(kTEXT_COMBINED);
                break;
        }
    }

    /// <summary>
    /// Starts decoding the pictures that a result's cut-in shows and reads its voice, for a result shown soon: the cut-in's first frame
    /// then finds them ready.
    /// </summary>
    public static void Prepare(IScoutSlot result)
    {
        // A piece has a code of its own, so it is first translated to its card; the background
        // then follows that card's rarity.
        var crack = Tables.GetItemTypeData(result.Index) == ItemData.kTYPE.CardCrack;
        if (Tables.GetCardData(crack ? Tables.GetCrackCardIndex(result.Index) : result.Index) is not { } card)
        {
            // A code without a card is shown by UpdateItemUI, which uses the N background too.
            Background("N")?.DecodeSoon();
            return;
        }
        Background(card.RANK.RARITY.ToString().ToUpperInvariant())?.DecodeSoon();
        // Pieces need no more: UpdateCrackCardUI shows the big card slot instead of the character
        // art and plays no voice.
        if (crack)
            return;
        Art(card)?.DecodeSoon();
        if (VoiceOf(result.Index, card) is { Length: > 0 } voice)
            SoundManager.Instance.PreloadVoice(kBUNDLE.Sounds, voice);
    }

    static Texture? Background(string rarity) =>
        ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.BG, string.Format(CultureInfo.InvariantCulture, kBUNDLE_PATH, rarity), Texture.Extension);

    /// <summary>
    /// SSR art is named by the card's own code, so card 1203 gives "1203-1-1" after the path. Other
    /// rarities use the CHARACTER of the card's first image, so "12" gives "12_Frame".
    /// </summary>
    static Texture? Art(CardData card) => ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Character,
        card.RANK.RARITY == kCARD_RARITY.SSR
            ? $"{kBUNDLE_CHARATER_PATH}{card.INDEX}-1-1"
            : kBUNDLE_CHARATER_PATH + string.Format(CultureInfo.InvariantCulture, "{0}_Frame", card.IMAGE.FirstOrDefault()?.CHARACTER ?? ""), Texture.Extension);

    /// <summary>
    /// A code without card data counts as not SSR, because null differs from SSR; skipping
    /// therefore drops plain items as well.
    /// </summary>
    static bool IsNotSSR(IScoutSlot result) => Tables.GetCardData(result.Index)?.RANK.RARITY != kCARD_RARITY.SSR;

    /// <summary>Shows the next group of equal results, or closes when there is none.</summary>
    public void UpdateUI()
    {
        if (m_ListOfScoutResult.Count == 0)
        {
            GameManager.Instance.Pop(this);
            return;
        }
        Clear();
        var first = m_ListOfScoutResult[0];
        // The whole group leaves the queue before it is shown, and the number removed is its
        // quantity. A queue of 7, 9, 7 shows 7 with quantity 2 and keeps 9 for the next call. The
        // earlier level comes from the group's first result.
        var qty = m_ListOfScoutResult.RemoveAll(result => result.Index == first.Index);
        ShownIndex = first.Index;
        if (Tables.GetCardData(first.Index) is not null)
            UpdateCardUI(first.Index, first.Before, qty);
        else
            UpdateItemUI(first.Index, qty);
        GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateButton);
    }

    /// <summary>
    /// Each update method turns on only what it needs, so everything a former group may have lit
    /// must be turned off here first.
    /// </summary>
    public void Clear()
    {
        m_SpriteOfAttribute?.SpriteName = "";
        m_LabelOfCardName.Text = m_LabelOfCharacterName.Text = "";
        m_SpriteOfItem.SpriteName = "";
        // The max mark goes too: a card at its maximum would otherwise leave it beside the piece or item shown after it.
        foreach (var node in new[] { m_SpriteOfItem.Node, m_BigSlotCard.Node, m_ObjectOfLevelUp, m_TextureOfCharacter.Node, m_LabelOfInformation.Node, m_ObjectOfNameBar, m_ObjectOfNew, m_ObjectOfMaxLabel })
            node.Active = false;
        foreach (var rank in m_ListOfRankObject)
            rank.Active = false;
        // Only the card path decides on the description itself; pieces and items rely on its being
        // on after a clear.
        m_ObjectOfDesc.Active = true;
    }

    /// <summary>
    /// Here before is the skill level held ahead of the draw, with 0 for a card not held until now.
    /// The level after it is read from the user's data, which must already contain the draw.
    /// </summary>
    public void UpdateCardUI(int index, int before, int qty)
    {
        ShownIndex = index;
        if (Tables.GetItemTypeData(index) == ItemData.kTYPE.CardCrack)
        {
            UpdateCrackCardUI(index, qty);
            return;
        }
        if (Tables.GetCardData(index) is not { } card)
            return;
        PlayVoiceSound(index, card);
        SoundManager.Play(card.RANK.RARITY == kCARD_RARITY.SSR ? kSOUND.SCOUT_GET_SSR : kSOUND.SCOUT_GET);
        m_ObjectOfNameBar.Active = true;
        // Without an owned record there is no level to show, so the screen closes instead.
        if (Data.GetUserCardData(card.INDEX) is not { } owned)
        {
            GameManager.Instance.Pop(this);
            return;
        }

        m_LabelOfBeforeQty.Text = before.ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterQty.Text = owned.SKILL_LEVEL.ToString(CultureInfo.InvariantCulture);
        var isMax = owned.SKILL_LEVEL == owned.MAX_SKILL_LEVEL;
        // The level line shows for a card held before that rose or stands at its maximum. Levels 1
        // to 2 show it, 3 to 3 below the maximum hides it, 5 to 5 at a maximum of 5 shows it, and
        // 0 to 1 hides it.
        m_ObjectOfDesc.Active = (m_LabelOfBeforeQty.Text != m_LabelOfAfterQty.Text || isMax) && m_LabelOfBeforeQty.Text != "0";
        m_LabelOfInformation.Node.Active = m_ObjectOfDesc.Active;
        // A card's line names its skill level, also after a piece or an item has written its own there.
        m_LabelOfInformation.Text = TextManager.Bundle(kTEXT_SKILL_LEVEL);
        m_LabelOfInformationShadow?.Text = m_LabelOfInformation.Text;
        m_ObjectOfMaxLabel.Active = isMax;

        var character = card.IMAGE.FirstOrDefault()?.CHARACTER ?? "";
        // Only a CHARACTER of at most four characters that reads as a positive number doubles as a
        // sprite name: "12" does, while "0" and "12345" do not.
        if (card.RANK.RARITY != kCARD_RARITY.SSR && character.Length <= 4 && int.TryParse(character, CultureInfo.InvariantCulture, out var mark) && mark > 0)
        {
            m_SpriteOfItem.Node.Active = true;
            m_SpriteOfItem.SpriteName = character;
        }
        ShowCardSide(card, index);
        m_TextureOfCharacter.Node.Active = true;
        m_TextureOfCharacter.Texture = Art(card);
        // The maximum mark takes precedence: going from 4 to 5 with a maximum of 5 lights the mark
        // and not the level-up.
        if (before < owned.SKILL_LEVEL)
            m_ObjectOfLevelUp.Active = !m_ObjectOfMaxLabel.Active;
        // A first copy counts as new even when the level-up is lit, since 0 to 1 is also a rise.
        // Otherwise the level-up hides the new mark.
        m_ObjectOfNew.Active = (owned.IS_NEW && !m_ObjectOfLevelUp.Active) || m_LabelOfBeforeQty.Text == "0";
    }

    /// <summary>Attribute, rank entrance, names and background, alike for a card and its pieces.</summary>
    void ShowCardSide(CardData card, int index)
    {
        var attribute = ((kATTRIBUTE)card.MAIN_ATTRIBUTE).ToString();
        // Icons are matched by node name, the attribute's enum name followed by "Sprite", so
        // renaming a node in the layout leaves its icon dark.
        foreach (var icon in m_ListOfAttributeIcon)
            icon.Active = icon.Name == attribute + "Sprite";
        m_SpriteOfAttribute?.SpriteName = card.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture);
        var english = Tables.GetEnglishName(card.CHAR_CODE);
        m_LabelOfCharacterName.Text = english;
        m_LabelOfCharacterShadow?.Text = english;
        var rarity = card.RANK.RARITY.ToString().ToUpperInvariant();
        // Rank nodes must bear the rarity in capitals. The same word completes the clip name, so
        // SSR plays "PickupSSRIn".
        if (m_ListOfRankObject.Find(rank => rank.Name == rarity) is { } shownRank)
            shownRank.Active = true;
        m_AnimationOfRank.Play(string.Format(CultureInfo.InvariantCulture, kANIMATION_CLIP_NAME, rarity));
        m_LabelOfCardName.Text = TextManager.Instance.GetBundleText(index);
        m_TextureOfBackGround.Texture = Background(rarity);
    }

    /// <summary>
    /// The card's data supplies the picture and rank, while the piece's own code is kept for the
    /// holdings and for the name that ShowCardSide looks up.
    /// </summary>
    public void UpdateCrackCardUI(int index, int qty)
    {
        if (Tables.GetCardData(Tables.GetCrackCardIndex(index)) is not { } card)
            return;
        m_BigSlotCard.Node.Active = true;
        m_BigSlotCard.UpdateUI(card);
        var owned = Data.GetUserCardData(index);
        ShowHeld(owned?.QTY, qty);
        m_ObjectOfNameBar.Active = true;
        m_ObjectOfNew.Active = owned?.IS_NEW ?? false;
        ShowCardSide(card, index);
        m_LabelOfInformation.Node.Active = true;
        m_LabelOfInformation.Text = kCARCK_CARD_INFO;
        m_LabelOfInformationShadow?.Text = m_LabelOfInformation.Text;
    }

    /// <summary>What was held before and after, with thousands separators; "0" and "1" when nothing is held.</summary>
    void ShowHeld(int? held, int qty)
    {
        // The held count already includes this draw, so the earlier one is found by subtraction:
        // 12 held after drawing 2 reads 10 and 12.
        m_LabelOfBeforeQty.Text = held is { } before ? (before - qty).ParseToCashFormat() : "0";
        m_LabelOfAfterQty.Text = held is { } after ? after.ParseToCashFormat() : "1";
    }

    public void UpdateItemUI(int index, int qty)
    {
        m_SpriteOfItem.Node.Active = true;
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, index);
        var owned = Data.GetItemData(index);
        ShowHeld(owned?.QTY, qty);
        m_LabelOfInformation.Node.Active = true;
        m_LabelOfInformation.Text = TextManager.Instance.GetBundleText(index);
        m_LabelOfInformationShadow?.Text = m_LabelOfInformation.Text;
        m_TextureOfBackGround.Texture = Background("N");
    }

    public void PlayVoiceSound(int index, CardData cardData)
    {
        if (VoiceOf(index, cardData) is { Length: > 0 } name)
            SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, name);
    }

    /// <summary>The voice that greets a drawn card; empty for none.</summary>
    static string VoiceOf(int index, CardData cardData)
    {
        // Without a positive character code there is no voice name to build, and callers take the
        // empty string as silence.
        if (cardData.CHAR_CODE <= 0)
            return "";
        // The code is padded to two digits: 7 becomes "07", while 123 stays as it is.
        var code = cardData.CHAR_CODE.ToString("00", CultureInfo.InvariantCulture);
        // The two festival cases must stand before the plain SSR case, which would otherwise take
        // their cards. They fill the text with the card's code from the value table, the others
        // with the padded character code.
        return cardData.RANK.RARITY switch
        {
            kCARD_RARITY.R or kCARD_RARITY.N => TextManager.Bundle(kTEXT_VOICE_COMMON, code),
            kCARD_RARITY.SR => TextManager.Bundle(kTEXT_VOICE_SR, code),
            kCARD_RARITY.SSR when index == Tables.GetValueData(Constants.kVALUE_FESTIVAL_A) => TextManager.Bundle(kTEXT_VOICE_FESTIVAL, Tables.GetValueData(Constants.kVALUE_FESTIVAL_A)),
            kCARD_RARITY.SSR when index == Tables.GetValueData(Constants.kVALUE_FESTIVAL_B) => TextManager.Bundle(kTEXT_VOICE_FESTIVAL, Tables.GetValueData(Constants.kVALUE_FESTIVAL_B)),
            kCARD_RARITY.SSR => TextManager.Bundle(kTEXT_VOICE_SSR, code),
            _ => "",
        };
    }

    /// <summary>Skips to the SSR results; closes when no other kind is waiting.</summary>
    public void OnTouchSkip()
    {
        // When only SSR results wait, or none, a skip closes the screen and leaves them unshown;
        // otherwise they are kept and the next one appears.
        if (!m_ListOfScoutResult.Any(IsNotSSR))
        {
            GameManager.Instance.Pop(this);
            return;
        }
        m_ListOfScoutResult.RemoveAll(IsNotSSR);
        UpdateUI();
    }

    public override void DisposeObject()
    {
        m_CallBack?.Invoke();
        m_CallBack = null;
        // The two screens end together, since UIScoutPlay pops this one in its own DisposeObject.
        GameManager.Instance.Pop<UIScoutPlay>();
        base.DisposeObject();
    }
}
