/*
 * Shows how many pieces of a card are held against how many it needs, and swaps them with gold for
 * the card on request. Open pushes the popup and sends it a card slot; ReceiveObject keeps that
 * slot and fills the labels through UpdateUI. OnTouchCombination checks gold, then pieces, and
 * starts InsertCard, which waits out the animation, sends the request and passes the result on to
 * the card list and the cut-in. m_CurrentCard must be set before combining, and m_IsNotClose
 * blocks closing and a second press once InsertCard runs.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>Turns a card's pieces into the card, for gold.</summary>
public sealed class UICombinePopup : SLayer
{
    const int kVALUE_GOLD_SSR = 800047, kVALUE_GOLD_SR = 800046;
    const string kCOMBINE_CLIP = "Combine";

    static readonly Color kBLACK = new(0, 0, 0, 1), kRED = new(1, 0, 0, 1);

    [Bind] List<UICardBigSlot> m_ListOfCardBigSlot = [];
    [Bind] ProgressBar m_ProgressBarOfQty = null!;
    [Bind] Label m_LabelOfQty = null!, m_LabelOfNeedQty = null!, m_LabelOfNeedGold = null!, m_LabelOfName = null!;
    [Bind] Animator m_AnimationOfCombination = null!;
    [Bind] Sprite m_SpriteOfMainAttribute = null!;

    UICardSlot? m_CurrentCard;
    bool m_IsNotClose;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public static void Open(UICardSlot slot)
    {
        GameManager.Instance.Push<UICombinePopup>(Constants.kPREFAB_UI_SORCERERS_PIECE_COMBINATIONPOPUP);
        GameManager.Instance.Show<UICombinePopup>();
        // Until this arrives in ReceiveObject, m_CurrentCard is null and the combine button does
        // nothing.
        GameManager.Instance.SendObject<UICombinePopup>(UICardInfo.kNOTIFY.UpdateField, slot);
    }

    /// <summary>
    /// A rarity other than SSR takes the SR amount, and Price splits the same way, so a new rarity
    /// needs a branch in both.
    /// </summary>
    public static int NeedPieces(CardData row) => Tables.GetValueData(row.RANK.RARITY == kCARD_RARITY.SSR ? Constants.kVALUE_CRACK_SSR : Constants.kVALUE_CRACK_SR);

    public static int Price(CardData row) => Tables.GetValueData(row.RANK.RARITY == kCARD_RARITY.SSR ? kVALUE_GOLD_SSR : kVALUE_GOLD_SR);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UICardSlot slot || Tables.GetCardData(slot.Index) is not { } row)
            return;

        m_CurrentCard = slot;
        m_ListOfCardBigSlot.ForEach(big => big.UpdateUI(row));
        UpdateUI(row);
    }

    public void UpdateUI(CardData data)
    {
        var held = Data.GetUserCardData(Tables.GetCardCrackIndex(data.INDEX))?.QTY ?? 0;
        // A float, so that the division for the bar below keeps its fraction: 15 pieces of 60 give
        // 0.25, where two integers would give 0.
        float needed = NeedPieces(data);
        var price = Price(data);
        var text = string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(Constants.kTEXT_PAIR), held, needed);
        m_LabelOfQty.Text = m_LabelOfNeedQty.Text = text;
        m_ProgressBarOfQty.Value = needed > 0 ? Math.Clamp(Data.GetUserCardCrackCount(data.INDEX) / needed, 0, 1) : 0;
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfMainAttribute, data.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture));
        m_LabelOfName.Text = string.Format(CultureInfo.InvariantCulture, "[{0}] {1}",
            TextManager.Instance.GetBundleText(data.INDEX), TextManager.Instance.GetBundleText(data.CHAR_CODE));
        m_LabelOfNeedGold.Text = price.ToString("##,###", CultureInfo.InvariantCulture);
        // Black needs a gold entry that covers the price; a missing entry counts as too little and
        // gives red.
        m_LabelOfNeedGold.Color = Data.GetItemData((int)kITEM.Gold) is { } gold && gold.QTY >= price ? kBLACK : kRED;
        // With no pieces left there is nothing to combine, so the popup closes itself and notifies
        // the list that matches the card's type. This can also happen on the refresh after a
        // combination.
        if (held != 0)
            return;

        GameManager.Instance.Pop<UICombinePopup>();
        GameManager.Instance.Notify<UISorcerers>(data.RANK.TYPE == CardRankData.kTYPE.Wizard ? UISorcerers.kNOTIFY.UpdateWizard : UISorcerers.kNOTIFY.UpdateWish);
    }

    public void OnTouchCombination()
    {
        if (m_IsNotClose || m_CurrentCard is null || Tables.GetCardData(m_CurrentCard.Index) is not { } row)
            return;

        var held = Data.GetUserCardCrackCount(row.INDEX);
        var (needed, price) = (NeedPieces(row), Price(row));
        // Gold is checked before pieces, so a player short of both gets the gold form first. Its
        // callback runs on closing, bought or not, and checks Exists because this popup may be
        // gone by then.
        if (Data.GetItemData((int)kITEM.Gold) is not { } gold || gold.QTY < price)
        {
            UIRestoreItemPopup.OpenGold(price, () =>
            {
                if (Exists)
                    UpdateUI(row);
            });
            return;
        }

        if (held < needed)
        {
            UIHowToGetPopup.Open(row.PIECE_INDEX);
            return;
        }

        m_AnimationOfCombination.Play(kCOMBINE_CLIP);
        SoundManager.Play(kSOUND.CARD_COMBINE);
        StartRoutine(InsertCard(m_AnimationOfCombination.Length(kCOMBINE_CLIP), needed, price));
    }

    /// <summary>Waits for the animation, then combines, and shows the card.</summary>
    public Steps InsertCard(float time, int count, int gold)
    {
        var row = Tables.GetCardData(m_CurrentCard!.Index)!;
        // Read before the request, since the combination may change the level; a card not yet
        // owned gives 0.
        var before = Data.GetUserCardData(row.INDEX)?.SKILL_LEVEL ?? 0;
        m_IsNotClose = true;
        yield return Wait.Seconds(time);
        CardManager.Instance.ReqCombination(row.PIECE_INDEX, count, gold, () =>
        {
            if (Exists)
                UpdateUI(row);
            GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.NewCheck);
            // The cut-in presents the card with the skill level it had before; one already open is told as well.
            GameManager.Instance.Push<UIScoutPickup>(pickup =>
            {
                pickup.Show();
                pickup.UpdateCardUI(row.INDEX, before, 1);
            }, Constants.kPERFAB_UI_SCOUT_PICK_UP);
            GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.Sorcerers);
            GameManager.Instance.Notify<UIScoutPickup>(UIScoutPickup.kNOFITY.ShowComBine);
            GameManager.Instance.Pop<UICombinePopup>();
        });
    }

    public void OnTouchClose()
    {
        if (!m_IsNotClose)
            GameManager.Instance.Pop<UICombinePopup>();
    }

    public override void OnEscapeEvent() => OnTouchClose();
}
