using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;
using If = Orvane.Game.kMISSON_IF_TYPE;

namespace Orvane.Game;

/// <summary>One mission: its line, how far it has come, its rewards, and a button to go and do it, to take the reward, or a stamp.</summary>
public sealed class UIMissionSlot : SObject
{
    const int kTEXT_EVENT_OVER = 8003;

    [Bind] Label m_LabelOfQty = null!;
    [Bind] ProgressBar m_ProgressbarOfQty = null!;
    [Bind] List<UIItemSlot> m_ListOfItemSlot = [];
    [Bind] Label m_LabelOfContent = null!;
    [Bind] Node m_ObjectOfReceive = null!;
    [Bind] Node m_ObjectOfCompletion = null!;
    [Bind] Node m_ObjectOfPerform = null!;
    [Bind] Node? m_RootOfOnButton;
    [Bind] Label? m_LabelOfReceive;
    [Bind] Animator? m_AnimationOfStamp;

    MissionData? m_MissionData;

    public MissionData? MissionData => m_MissionData;

    public bool ObjectOfCompletion => m_ObjectOfCompletion.Active;

    public bool ObjectOfReceive => m_ObjectOfReceive.Active;

    public void UpdateUI() => UpdateUI(MissionData);

    public void UpdateUI(MissionData? mission)
    {
        m_MissionData = mission;
        if (mission is null)
            return;

        m_LabelOfContent.Text = mission.GetText();
        var count = DataManager.Instance.GetUserMissionQty(mission.INDEX);
        UpdateLabelQty(count);
        UpdateProgressBar(count);
        UpdateButton(count);

        foreach (var slot in m_ListOfItemSlot)
            slot.Hide();
        var rewards = TableManager.Instance.GetMissionRewardItemDataList(mission.REWARD) ?? [];
        for (var i = 0; i < rewards.Count && i < m_ListOfItemSlot.Count; i++)
        {
            m_ListOfItemSlot[i].UpdateUI(rewards[i].ITEM_CODE, rewards[i].QTY);
            m_ListOfItemSlot[i].Show();
        }
    }

    /// <summary>The count shown never passes the goal; the bar is full from there on.</summary>
    public void UpdateLabelQty(int count)
    {
        m_LabelOfQty.Text = MissionData is { ACTIVATE: true } row ? $"{Math.Min(count, row.QTY)}/{row.QTY}" : "";
        m_LabelOfReceive?.Text = m_LabelOfQty.Text;
    }

    public void UpdateProgressBar(int count) => m_ProgressbarOfQty.Value = MissionData is { QTY: > 0 } row ? (float)count / row.QTY : 0;

    public void UpdateButton(int count)
    {
        if (MissionData is not { } row)
            return;
        // Short of the goal the mission is to be done, whatever its record says; at the goal it is taken, or it is done.
        var cleared = DataManager.Instance.GetIsClearMission(row.INDEX);
        if (count < row.QTY || !cleared)
        {
            m_ObjectOfPerform.Active = count < row.QTY;
            m_ObjectOfReceive.Active = count >= row.QTY;
            m_ObjectOfCompletion.Active = false;
            m_RootOfOnButton?.Active = true;
            return;
        }

        m_ObjectOfReceive.Active = false;
        m_ObjectOfCompletion.Active = true;

        // A cleared event or beginner mission keeps its button, greyed, where the others lose it.
        var keepsButton = row.TYPE is GroupType.Event1 or GroupType.Beginner or GroupType.Event3;
        m_ObjectOfPerform.Active = keepsButton;
        m_RootOfOnButton?.Active = !keepsButton;
        m_AnimationOfStamp?.Play();
    }

    /// <summary>Goes to the screen where the mission is done.</summary>
    public void OnTouchPerformMove()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (MissionData is not { } row || ObjectOfCompletion)
            return;
        if (row.TYPE == GroupType.StoreLinkageEvent && TableManager.Instance.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageMission) is null)
        {
            UIToast.Say(kTEXT_EVENT_OVER);
            return;
        }

        switch (row.IF.TYPE)
        {
            case If.LoginCount or (If)45 or If.PresentFood or If.PresentFoodWithBoth or If.PresentFoodWithIndex or If.PresentFoodWithChar
                or If.ClearMissionWithIndex or < If.UserLevelUp or > If.GetAllEvent:
                break;
            case If.ChangeLobbyChar:
                UICloset.Open();
                break;
            case >= If.GetScoutCard and <= If.GetEventScout or If.CardSkillLevelUpWithIndex or If.CardSkillLevelUpWithChar or If.GetNewSSR
                or If.GetNewSSRWithChar or If.CardSkillLevelUp or If.GetAllEvent:
                GoToScout();
                break;
            case >= If.CardLevelUp and <= If.CardLevelUpWithChar or >= If.GetMilkyway and <= If.GetMilkywayWithChar:
                UISorcerers.Open();
                break;
            case >= If.CardCombination and <= If.CardCombinationWithChar:
                UISorcerers.Open();
                GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.UpdateWizard);
                break;
            case If.BuyItemWithIndex:
                UIShop.Open(UIShop.kNOTIFY.SpecialPackage);
                break;
            case If.BuySosItemShop:
                UIShop.Open(UIShop.kNOTIFY.Item);
                break;
            case If.SuccessVisit or If.SuccessVisitWithChar:
                GameManager.Instance.Push<UIVisit>(visit => visit.UpdateUI(), Constants.kPREFAB_UI_VISIT);
                GameManager.Instance.Show<UIVisit>();
                break;
            default:
                GoToStage();
                break;
        }
    }

    /// <summary>Takes the reward, with the next mission of the chain; a beginner half's last claim takes its bonus too.</summary>
    public void OnTouchReceive()
    {
        if (MissionData is not { } row || DataManager.Instance.GetIsClearMission(row.INDEX) || DataManager.Instance.GetUserMissionData(row.INDEX) is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        List<MissionData?> next = [];
        MissionBonusData? bonus = null;
        if (row.TAP is not (UIMission.kTAP.Beginner1 or UIMission.kTAP.Beginner2))
        {
            next.Add(row.GetNextMissionData());
        }
        else if (TableManager.Instance.GetMissionBonusData(row.TAP) is { } first
            && DataManager.Instance.GetMissionClearCount(row.TYPE, row.TAP) + 1 >= first.COUNT
            && DataManager.Instance.GetMissionBonusCount(first.TYPE) < first.COUNT)
        {
            // The bonus is paid once; the second half is given only where the player does not have it yet.
            bonus = first;
            if (row.TAP == UIMission.kTAP.Beginner1)
            {
                next.AddRange(TableManager.Instance.GetMissionDatas(GroupType.Beginner, UIMission.kTAP.Beginner2)
                    .Where(half => DataManager.Instance.GetUserMissionData(half.INDEX) is null));
            }
        }
        MissionManager.Instance.ReqMissionReward([row], next, bonus, row.TYPE);
    }

    public static void GoToStage()
    {
        GameManager.Instance.Push<UIStage>(Constants.kPREFAB_UI_STAGE);
        GameManager.Instance.Show<UIStage>();
        GameManager.Instance.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
    }

    /// <summary>The main room while no event room runs; else the birthday room unless the first or the return room runs; else the first, else the return room.</summary>
    public static void GoToScout() => UIScout.Open(GetScoutRoom());

    public static UIScout.kTYPE GetScoutRoom()
    {
        var (first, second, back) = (UIScout.GetIsValidScoutEvent(UIScout.kTYPE.Event), UIScout.GetIsValidScoutEvent(UIScout.kTYPE.Event2),
            UIScout.GetIsValidScoutEvent(UIScout.kTYPE.ReturnEvent));
        if (!first && !second && !back)
            return UIScout.kTYPE.Majorarcana;
        if (!first && !back)
            return UIScout.kTYPE.Event2;
        return first ? UIScout.kTYPE.Event : UIScout.kTYPE.ReturnEvent;
    }

    /// <summary>Takes the mission screen away with its fixed layers.</summary>
    public static void CloseMissionTab() => GameManager.Instance.Pop<UIMission>();

    public override void DisposeObject()
    {
        foreach (var slot in m_ListOfItemSlot)
            slot.Hide();
        m_ObjectOfReceive.Active = m_ObjectOfCompletion.Active = false;
        m_ObjectOfPerform.Active = true;
        m_RootOfOnButton?.Active = true;
        m_AnimationOfStamp?.Stop();
        m_MissionData = null;
        PoolManager.Instance.Push(this);
    }
}
