using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The confirmation before a draw, with its price and a check that turns it off. Confirming makes the draws here, on the device,
/// and hands every result to the result popup, which stores and shows them.
/// </summary>
public sealed class UIScoutPayPopup : SLayer
{
    public enum kNOTIFY { UnLock }

    const int kTEXT_INFORMATION = 50819;
    const int kVALUE_TUTORIAL_REROLLS = 800052;

    [Bind] Label m_LabelOfQty = null!, m_LabelOfQtyName = null!, m_LabelOfInfomation = null!;
    [Bind] Sprite m_SpriteOfQty = null!;
    [Bind] Node m_ObjectOfToggle = null!;

    List<ScoutData> m_ListOfScoutData = [];
    ScoutPay m_PayData = new();
    UIScout.kTYPE m_ScoutType;
    int m_RerollCount;
    bool m_IsNotOpen = true;
    bool m_IsLock;
    readonly ScoutRandomAlgorithm m_Well = new();

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public bool IsNotOpen => m_IsNotOpen;

    public bool IsLock => m_IsLock;

    /// <summary>Where the results go; the result popup in the game, a list in tests.</summary>
    internal Action<IScoutSlot>? Sink { get; set; }

    internal ScoutRandomAlgorithm Well => m_Well;

    /// <summary>Sets the room without opening, for tests that draw without a screen.</summary>
    internal UIScoutPayPopup For(UIScout.kTYPE room)
    {
        m_ScoutType = room;
        return this;
    }

    public override void Initialization()
    {
        base.Initialization();
        m_ObjectOfToggle.Active = m_IsNotOpen;
    }

    public void UpdateUI(ScoutPay scoutPay, UIScout.kTYPE scoutType, List<ScoutData> scoutDatas)
    {
        (m_PayData, m_ScoutType, m_ListOfScoutData) = (scoutPay, scoutType, scoutDatas);
        if (Data.GetIsFreeScoutPay(scoutPay) || GetIsHidePayPopup())
        {
            m_IsNotOpen = !Data.UserData.SCOUT_POPUP_OPEN;
            Confirm();
            GameManager.Instance.Pop(this);
            return;
        }

        var name = TextManager.Instance.GetBundleText(scoutPay.ITEM_CODE);
        m_LabelOfQty.Text = scoutPay.QTY.ToString("N0", CultureInfo.InvariantCulture);
        m_LabelOfQtyName.Text = name;
        SpriteManager.Instance.UpdateItem(m_SpriteOfQty, scoutPay.ITEM_CODE);
        m_LabelOfInfomation.Text = TextManager.Bundle(kTEXT_INFORMATION, name, scoutPay.QTY.ToString("N0", CultureInfo.InvariantCulture), (int)scoutPay.COUNT);
        Show();
    }

    /// <summary>True when the draw goes ahead without asking: the player turned the question off, or the tutorial is showing.</summary>
    public static bool GetIsHidePayPopup() => !Data.UserData.SCOUT_POPUP_OPEN || UIScout.IsTutorialOpen;

    public void OnTouchToggle()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_IsNotOpen = !m_IsNotOpen;
        m_ObjectOfToggle.Active = m_IsNotOpen;
    }

    public void OnTouchScout()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        Confirm();
    }

    /// <summary>The confirmation's work, also done unasked when the popup does not show.</summary>
    void Confirm()
    {
        if (Data.GetUserItemCount(m_PayData.ITEM_CODE) < m_PayData.QTY)
        {
            OnShortOfCurrency();
            return;
        }

        var (pay, room, isNotOpen) = (m_PayData, m_ScoutType, m_IsNotOpen);
        if (Sink is null)
        {
            GameManager.Instance.Push<UIScoutResultPopup>(popup =>
            {
                popup.PayData = pay;
                popup.ScoutType = room;
                popup.IsNotOpen = isNotOpen;
            }, Constants.kPERFAB_UI_SCOUT_RESULT_POPUP);
            Sink = result => GameManager.Instance.GetObject<UIScoutResultPopup>()?.Receive(result);
        }
        GameManager.Instance.Pop(this);
        if (Enum.TryParse<AppEventManager.kEVENT_TYPE>($"GACHA_{(int)room}_{(int)pay.COUNT}", out var drawEvent))
            AppEventManager.Instance.AppEvent(drawEvent);
        Draw(pay.COUNT);
        GameManager.Instance.Notify<UIScoutResultPopup>(UIScoutResultPopup.kNOTIFY.ShowResult);
    }

    /// <summary>Makes a draw action's draws: in a ten-draw the first is the guaranteed one, except in the mana room.</summary>
    internal void Draw(ScoutPay.kSCOUT_COUNT count)
    {
        var pool = Tables.GetScoutData(m_ScoutType);
        var total = Total(pool);
        var n = (int)count;
        if (n <= 0)
            return;
        if (count == ScoutPay.kSCOUT_COUNT.Ten && m_ScoutType != UIScout.kTYPE.Manaroom)
        {
            RandomRarity(pool);
            n--;
        }
        for (var i = 0; i < n; i++)
            CallDraw(total, pool);
    }

    /// <summary>
    /// One weighted draw over the caller's total. The pool is the action's working list; it may change in the tutorial, and only the
    /// tutorial's narrowing of the pool takes a new total.
    /// </summary>
    public void CallDraw(int maxNumber, List<ScoutData> data)
    {
        var isTutorial = !Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL;
        if (isTutorial && m_RerollCount >= Tables.GetValueData(kVALUE_TUTORIAL_REROLLS))
        {
            data.Clear();
            data.AddRange(Tables.GetScoutRemoveRankData(m_ScoutType, kCARD_RARITY.SSR));
            maxNumber = Total(data);
        }
        if (data.Count == 0)
            return;

        m_Well.Init();
        var r = m_Well.Next(0, maxNumber);
        var at = Walk(data, m_ScoutType, r);
        var winner = data[at];
        if (isTutorial && Tables.GetCardData(winner.CODE) is { RANK.RARITY: kCARD_RARITY.SSR } card && card.INDEX == winner.CODE)
        {
            winner = RerollRow();
            data[at] = winner;
            m_RerollCount++;
        }
        SendData(winner.CODE);
    }

    int Total(List<ScoutData> pool) => pool.Sum(row => row.GetProb(m_ScoutType));

    /// <summary>The position of the row whose share of the weights holds <paramref name="r"/>.</summary>
    public static int Walk(List<ScoutData> pool, UIScout.kTYPE room, long r)
    {
        long sum = 0;
        for (var i = 0; i < pool.Count; i++)
        {
            sum += pool[i].GetProb(room);
            if (sum > r)
                return i;
        }
        return pool.Count - 1;
    }

    /// <summary>A draw with the room's guarantee: a rarity bucket by weight, then any card of the pool in it.</summary>
    public void RandomRarity(List<ScoutData> listOfScoutData)
    {
        if (Tables.GetScoutTenData(m_ScoutType) is not { SCOUT.Count: > 0 } ten)
        {
            CallDraw(Total(listOfScoutData), listOfScoutData);
            return;
        }
        m_Well.Init();
        var r = m_Well.Next(0, ten.SCOUT.Sum(bucket => bucket.PROB));
        long sum = 0;
        var bucket = ten.SCOUT[^1];
        var reached = false;
        foreach (var entry in ten.SCOUT)
        {
            sum += entry.PROB;
            if (sum > r)
            {
                (bucket, reached) = (entry, true);
                break;
            }
        }

        var codes = listOfScoutData.Select(row => row.CODE).ToHashSet();
        var candidates = Tables.GetCardListData(bucket.TYPE, (kCARD_RARITY)bucket.RARITY).FindAll(card => codes.Contains(card.INDEX));
        if (candidates.Count == 0)
        {
            // A bucket with no card of this pool: a plain draw keeps the action's count.
            CallDraw(Total(listOfScoutData), listOfScoutData);
            return;
        }
        var pick = Rng.Pick(candidates).INDEX;
        if (reached && !Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL && Tables.GetCardData(pick)?.RANK.RARITY == kCARD_RARITY.SSR)
        {
            pick = RerollRow().CODE;
            m_RerollCount++;
        }
        SendData(pick);
    }

    ScoutData RerollRow() => Tables.GetScoutRandomRerollData(m_ScoutType) ?? Tables.GetScoutData(m_ScoutType)[0];

    /// <summary>Turns a drawn code into a result; a code that is neither card nor item is replaced by a guaranteed draw.</summary>
    public void SendData(int index)
    {
        if (Tables.GetCardData(index) is null && Tables.GetItemData(index) is null)
        {
            RandomRarity(Tables.GetScoutData(m_ScoutType));
            return;
        }
        Sink?.Invoke(new ScoutResult { Index = index });
    }

    void OnShortOfCurrency()
    {
        switch ((kITEM)m_PayData.ITEM_CODE)
        {
            case kITEM.Crystal:
                ShopManager.Instance.OpenBuyCurrencyPopup(m_PayData.QTY, ShopData.kTYPE.Crystal, () => GameManager.Instance.Pop<UIScoutPayPopup>(), null);
                break;
            case kITEM.Gold:
                UIRestoreItemPopup.OpenGold(m_PayData.QTY, null);
                break;
            case kITEM.MagicTicket:
                UIToast.Say(Constants.kTEXT_TOO_LITTLE_TO_PAY);
                break;
        }
    }

    public void Notify(kNOTIFY value)
    {
        if (value == kNOTIFY.UnLock)
            m_IsLock = false;
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY notify)
            Notify(notify);
    }

    public void OnClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop(this);
    }

    public override void OnEscapeEvent() => OnClose();
}
