/*
 * Lets the player pick a target level, previews its result and buys it. Open sends a card slot to
 * ReceiveObject, which passes the card's row to UpdateUI; that loads the owned card and sets the
 * target to the next level. The step buttons, the hold timers and OnTouchMax only move Target and
 * call SettingAfter, which works out the values and the price again. OnTouchLevelUp hands
 * experience and price to CardManager.ReqCardAddExp, whose callback runs UpdateUI for the new
 * level.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// Raises one card several levels at once for gold: the target level is stepped (holding repeats) or set to the most the gold pays for,
/// with the attributes before and after and the price with the membership discount.
/// </summary>
public sealed class UICardLevelUpPopup : SLayer
{
    const int kVALUE_VIP_DISCOUNT = 800041;
    const float kREPEAT_FIRST = 0.5f, kREPEAT_EVERY = 0.1f;

    static readonly Color kBLACK = new(0, 0, 0, 1), kWHITE = new(1, 1, 1, 1), kRED = new(1, 0, 0, 1);

    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] Label m_LabelOfCurrentLevel = null!, m_LabelOfAfterLevel = null!, m_LabelOfNeedGold = null!, m_LabelOfMainName = null!;
    [Bind] List<Label> m_ListOfAttributeQty = [], m_ListOfAttributeAfterQty = [];
    [Bind] List<Node> m_ListOfLevelUp = [];
    [Bind] Label m_LabelOfVip = null!, m_LabelOfBeforeVip = null!, m_LabelOfMaxLevel = null!;
    [Bind] Node m_ObjectOfNormal = null!, m_ObjectOfLevelMax = null!, m_ObjectOfVip = null!, m_ObjectOfPrice = null!, m_ObjectOfPriceRow = null!;

    UserCardData? m_UserCardData;
    CardData? m_CardData;
    bool m_IsPressNext, m_IsPressPrev;
    TimedCall? m_RepeatPrev, m_RepeatNext;
    List<int>? m_ListOfShownCurrency;

    static TableManager Tables => TableManager.Instance;
    static DataManager Data => DataManager.Instance;

    /// <summary>The popup shows gold and crystals; the currencies the bar showed before come back when it closes.</summary>
    public override void Initialization()
    {
        base.Initialization();
        // Taken before UpdateUI switches the bar to gold and crystals. Without a top bar it stays
        // null, and DisposeObject restores nothing.
        m_ListOfShownCurrency = GameManager.Instance.GetObject<UITopBar>()?.GetCurrentItemList();
    }

    public static void Open(UICardSlot slot, Action? disposeAction)
    {
        GameManager.Instance.Push<UICardLevelUpPopup>(Constants.kPERFAB_UI_SORCERERS_LEVEL_UP_POPUP, disposeAction);
        GameManager.Instance.Show<UICardLevelUpPopup>();
        GameManager.Instance.SendObject<UICardLevelUpPopup>(UICardInfo.kNOTIFY.UpdateField, slot);
    }

    /// <summary>
    /// Read back from the label, as Target is, so the label's text has to stay a bare number;
    /// anything else counts as 0.
    /// </summary>
    int Current => int.TryParse(m_LabelOfCurrentLevel.Text, out var level) ? level : 0;

    int Target
    {
        get => int.TryParse(m_LabelOfAfterLevel.Text, out var level) ? level : 0;
        set => m_LabelOfAfterLevel.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    int MaxLevel => m_UserCardData?.MAX_LEVEL ?? 0;

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is UICardSlot slot && Tables.GetCardData(slot.Index) is { } row)
            UpdateUI(row);
    }

    public void UpdateUI(CardData data)
    {
        m_CardData = data;
        m_CardBigSlot.UpdateUI(data);
        m_UserCardData = Data.GetUserCardData(data.INDEX);
        // A card not owned still gets its picture, but without user data the price, the steps up
        // and the purchase do nothing.
        if (m_UserCardData is not { } card)
            return;

        m_LabelOfCurrentLevel.Text = card.LEVEL.ToString(CultureInfo.InvariantCulture);
        m_LabelOfMainName.Text = TextManager.Instance.GetBundleText(data.INDEX);
        var canLevel = card.LEVEL < card.MAX_LEVEL;
        // At the cap the target equals the current level, so the preview adds no gains and
        // OnTouchLevelUp returns before buying.
        Target = canLevel ? card.LEVEL + 1 : card.LEVEL;
        m_ObjectOfNormal.Active = canLevel;
        m_ObjectOfLevelMax.Active = !canLevel;
        m_ObjectOfPriceRow.Active = canLevel;
        m_LabelOfMaxLevel.Text = string.Format(CultureInfo.InvariantCulture, "(Lv {0})", card.MAX_LEVEL);
        var values = BaseValues();
        for (var i = 0; i < values.Count && i < m_ListOfAttributeQty.Count; i++)
            m_ListOfAttributeQty[i].Text = values[i].ToString("N0", CultureInfo.InvariantCulture);
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        SettingAfter();
    }

    /// <summary>The values and the price at the target level.</summary>
    public void SettingAfter()
    {
        if (m_UserCardData is not { } card || m_CardData is null)
            return;

        var gained = Target - Current;
        var values = BaseValues();
        var gains = Tables.GetCardLevelPlusStat(card.INDEX);
        for (var i = 0; i < m_ListOfAttributeAfterQty.Count; i++)
        {
            // Values and gains are paired by position, so both lists have to run in the same
            // attribute order. A value of 500 with a gain of 12 over 3 levels shows 536; a label
            // past both lists gets 0, which this format prints as empty text.
            var value = values.ElementAtOrDefault(i) + ((gains.ElementAtOrDefault(i)?.QTY ?? 0) * gained);
            m_ListOfAttributeAfterQty[i].Text = value.ToString("##,###", CultureInfo.InvariantCulture);
        }

        var price = LevelPrice(card, Current, Target);
        var isVip = Data.UserData.IS_VIP;
        m_ObjectOfVip.Active = isVip;
        m_ObjectOfPrice.Active = !isVip;
        if (isVip)
        {
            m_LabelOfBeforeVip.Text = "[s]" + price.ToString("##,###", CultureInfo.InvariantCulture) + "[s]";
            price -= Discount(price);
            m_LabelOfVip.Text = price.ToString("##,###", CultureInfo.InvariantCulture);
        }
        else
        {
            m_LabelOfNeedGold.Text = price.ToString("##,###", CultureInfo.InvariantCulture);
        }

        var affordable = Data.GetItemData((int)kITEM.Gold) is { } gold && gold.QTY >= price;
        m_LabelOfNeedGold.Color = affordable ? kBLACK : kRED;
        m_LabelOfVip.Color = affordable ? kWHITE : kRED;
    }

    /// <summary>
    /// The gold of the levels after <paramref name="current"/> up to <paramref name="target"/>; what the card has earned of its current level
    /// comes off the first. That share is at most the whole level: experience banked at the cap must not make a price negative.
    /// </summary>
    public static int LevelPrice(UserCardData card, int current, int target)
    {
        var amounts = Tables.GetRequestExpDataList(current + 1, target, ExperienceData.kTYPE.Gold);
        if (amounts.Count == 0)
            return 0;

        // A requirement of 0 counts as nothing earned, which avoids the division. From level 3 to
        // 5, with 1,000 and 1,500 gold and EXP 50 of 200, a quarter comes off the first: 750 +
        // 1,500 = 2,250.
        var earned = card.ACCULMATE_EXP > 0 ? Math.Clamp((float)card.EXP / card.ACCULMATE_EXP, 0f, 1f) : 0f;
        amounts[0] -= (int)(earned * amounts[0]);
        return amounts.Sum();
    }

    /// <summary>The membership's share of a price, rounded half to even.</summary>
    public static int Discount(int price) =>
        (int)MathF.Round(Tables.GetValueData(kVALUE_VIP_DISCOUNT) / 100f * price, MidpointRounding.ToEven);

    public void OnTouchPrev()
    {
        if (Target <= Current + 1)
            return;

        Target -= 1;
        SettingAfter();
    }

    public void OnTouchNext()
    {
        if (Target >= MaxLevel)
            return;

        Target += 1;
        SettingAfter();
    }

    /// <summary>Runs on the press and on the release of the button, each turning the hold over.</summary>
    public void OnPressPrev() => IsPressPrev = !IsPressPrev;

    public void OnPressNext() => IsPressNext = !IsPressNext;

    public bool IsPressPrev
    {
        get => m_IsPressPrev;
        set
        {
            m_IsPressPrev = value;
            Repeat(ref m_RepeatPrev, value, OnTouchPrev);
        }
    }

    public bool IsPressNext
    {
        get => m_IsPressNext;
        set
        {
            m_IsPressNext = value;
            Repeat(ref m_RepeatNext, value, OnTouchNext);
        }
    }

    /// <summary>The highest level that the gold held pays for.</summary>
    public void OnTouchMax()
    {
        if (m_UserCardData is not { } card)
            return;

        // Starts from the current level, not from the target, so it can also lower a target
        // stepped up before.
        var (level, sum, gold) = (Current, 0, Data.GetUserItemCount((int)kITEM.Gold));
        var rate = Data.UserData.IS_VIP ? Tables.GetValueData(kVALUE_VIP_DISCOUNT) / 100f : 0f;
        while (level < card.MAX_LEVEL)
        {
            var need = Tables.GetLevelUpGold(level + 1);
            // The discount is cut to whole gold level by level: at 10 percent a need of 105 costs
            // 105 - 10 = 95.
            var cost = need - (int)(rate * need);
            if (gold < sum + cost)
                break;
            level += 1;
            sum += cost;
        }

        if (level != Current)
        {
            Target = level;
            SettingAfter();
        }
    }

    public void OnTouchLevelUp()
    {
        if (m_UserCardData is not { } card || m_CardData is not { } row)
            return;

        var (current, target) = (Current, Target);
        var price = LevelPrice(card, current, target);
        if (target == current)
            return;

        // The same steps as in SettingAfter, so the gold taken is the price shown.
        if (Data.UserData.IS_VIP)
            price -= Discount(price);
        if (Data.GetItemData((int)kITEM.Gold) is not { } gold || gold.QTY < price)
        {
            UIRestoreItemPopup.OpenGold(price, SettingAfter, popup => popup.OnTouchClose);
            return;
        }

        m_ListOfLevelUp.ForEach(effect => effect.Active = false);
        // Sums the whole experience of each level bought, even if part of the first is already
        // earned: EXP lowers only the gold. Levels 4 and 5 at 100 and 150 send 250, and what the
        // card held before is left over, which ReqCardAddExp stores as 0.
        var exp = 0;
        for (var level = current + 1; level <= target; level++)
            exp += Tables.GetRequestExpData(level, ExperienceData.kTYPE.Card);
        CardManager.Instance.ReqCardAddExp(row.INDEX, exp, price, () =>
        {
            AppEventManager.Instance.AppEvent(AppEventManager.kEVENT_TYPE.GOLD_USE_LEVELUP);
            SoundManager.Play(kSOUND.CARD_LEVELUP);
            // The popup may have closed before the answer came; the event and the sound still run,
            // but its nodes are not touched.
            if (!Exists)
                return;
            m_ListOfLevelUp.ForEach(effect => effect.Active = true);
            UpdateUI(row);
        });
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UICardLevelUpPopup>();

    /// <summary>
    /// Both holds end before the base is disposed, or a button still held would keep stepping a
    /// closed popup. Clearing the list at the end keeps a second call from setting the bar again.
    /// </summary>
    public override void DisposeObject()
    {
        (IsPressPrev, IsPressNext) = (false, false);
        base.DisposeObject();
        if (m_ListOfShownCurrency is { } shown)
            GameManager.Instance.GetObject<UITopBar>()?.Initialization(shown, false);
        m_ListOfShownCurrency = null;
    }

    /// <summary>
    /// What levels have added, which starts at 0 for a new card, plus the card's own table value:
    /// 30 gained on a base of 120 shows 150. Empty until an owned card is loaded.
    /// </summary>
    List<int> BaseValues() => m_UserCardData is { } card && m_CardData is { } row
        ? [.. card.ATTRIBUTE.Select(pair => pair.Value + (row.GetCardAttribute(pair.Key)?.QTY ?? 0))]
        : [];

    /// <summary>
    /// Cancels the old timer first, so a button has at most one; ref puts the new one, or null on
    /// release, into that button's own field.
    /// </summary>
    void Repeat(ref TimedCall? call, bool on, Action step)
    {
        call?.Cancel();
        call = on ? Every(kREPEAT_FIRST, kREPEAT_EVERY, step) : null;
    }
}
