namespace Orvane.Game;

/// <summary>The items of a finish, exactly as they were stored; an ad grants them once more.</summary>
public sealed class UIVisitEndGoldGet : SLayer
{

    [Bind] Grid m_GridOfItem = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Button m_ButtonOfAds = null!;
    [Bind] Node? m_ObjectOfVIP;
    [Bind] Sprite m_SpriteOfTitle = null!;
    [Bind] string kPATH_VISIT_END_FONT = "";

    readonly List<UIItemSlot> m_ListOfSlot = [];

    static VisitClearRewardManager Rewards => VisitClearRewardManager.Instance;

    /// <summary>The items listed, in order.</summary>
    public IEnumerable<(int Code, int Qty)> Shown => m_ListOfSlot.Select(slot => (slot.ItemCode, slot.Qty));

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Play(kSOUND.REWARDS);
    }

    public override void Show()
    {
        base.Show();
        SpriteManager.Instance.UpdateAtlas(m_SpriteOfTitle, SpriteManager.kATLAS.Banner, string.Format(kPATH_VISIT_END_FONT, Constants.GetCurrentAcrLanguage()));
        m_ButtonOfAds.Interactable = DataManager.Instance.UserData.VISIT_REWARD_COUNT < TableManager.Instance.GetValueData(Constants.kVALUE_VISIT_AD_LIMIT);
        GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateLikeUI);
        GameManager.DisposeObjectList(m_ListOfSlot);
        var n = 0;
        while (Rewards.ItemPop() is { } item)
        {
            Rewards.ItemAdsPush(item);
            if (PoolManager.Instance.Pop<UIItemSlot>(m_GridOfItem.Node) is not { } slot)
                continue;
            slot.Node.Name = $"Item{n++}";
            slot.Show();
            slot.UpdateUI(item.ITEM_CODE, item.QTY);
            m_ListOfSlot.Add(slot);
        }
        // A list wider than its panel starts at the left and glides on until its last item is at the left edge, past the list's end,
        // where it stays until the player drags it back.
        if (m_ScrollView.Panel.ClipBox.Width < n * m_GridOfItem.Cell.X)
        {
            m_GridOfItem.Node.Pivot = Pivots.Left;
            m_GridOfItem.Reposition();
            m_ScrollView.ResetPosition();
            if (m_ListOfSlot.LastOrDefault() is { } last)
                m_ScrollView.SpringPast(m_ScrollView.OffsetPutting(last.Node, Pivots.Left), 5);
        }
        else
        {
            m_GridOfItem.Reposition();
            m_ScrollView.ResetPosition();
        }
        m_ObjectOfVIP?.Active = DataManager.Instance.UserData.IS_VIP;
        Rewards.ItemClear();
    }

    /// <summary>Shows or hides the members' club line; the popup sets it itself when it shows.</summary>
    public void UpdateUIVIP(bool active) => m_ObjectOfVIP?.Active = active;

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        Close();
    }

    public void OnTouchAds()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state == AppLovinManager.kSTATE.Rewarded)
                NetworkManager.Instance.ReqAdsFinishedVisit(Close);
        });
    }

    /// <summary>A bonus episode flagged by the finish starts as the popup goes.</summary>
    void Close()
    {
        var game = GameManager.Instance;
        if (Rewards.StoryCheck)
        {
            game.Pop<UILikePopup>();
            game.Pop<UIVisitEnd>();
            StoryManager.Instance.StartStory(Rewards.StoryIndex, kSTORY_TYPE.Visit, isFree: true);
        }
        game.Pop<UIVisitEndGoldGet>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfSlot);
        Rewards.ItemAdsClear();
    }
}
