/*
 * Turns a list of loss kinds into a column of pooled tip slots and carries out the one the player
 * touches. Initialization has to fill the pool before UpdateUI takes slots from it. Each slot gets
 * a callback holding its row's CONNECT number; a touch brings that number to CreatSlot, which
 * opens the matching screen or selects the lost step again, then gives up the slots and closes the
 * popup. OnTouchReStage reaches the same GoToStep without a slot.
 */
namespace Orvane.Game;

/// <summary>After a lost battle: tips on winning next time, each with a way to where it can be acted on.</summary>
public sealed class UIBattleTipPopup : SLayer
{
    /// <summary>
    /// CreatSlot casts a tip row's CONNECT number to this type, so the values cannot be renumbered
    /// apart from that data.
    /// </summary>
    public enum kMOVE_TYPE
    {
        Sorcerers = 1,
        Scout = 2,
        ReStage = 3,
    }

    [Bind] Table m_TableOfCategory = null!;

    readonly List<UIBattleTipSlot> m_ListOfBattleTipSlot = [];

    public List<UIBattleTipSlot> Slots => m_ListOfBattleTipSlot;

    /// <summary>The common set-up is left out on purpose: the back key does nothing here.</summary>
    public override void Initialization() =>
        PoolManager.Instance.Create<UIBattleTipSlot>(Constants.kPERFAB_UI_BATTLE_LOSE_TIP_SLOT);

    public void UpdateUI(List<int> resultList)
    {
        foreach (var kind in resultList)
        {
            foreach (var row in TableManager.Instance.GetLoseTipIndexList(kind))
            {
                // When the pool yields no slot, only this tip is dropped and the loop goes on.
                if (PoolManager.Instance.Pop<UIBattleTipSlot>(m_TableOfCategory.Node) is not { } slot)
                    continue;

                slot.Show();
                var link = row.CONNECT;
                slot.CallBack = () => CreatSlot(link);
                slot.UpdateUI(row.INDEX);
                m_ListOfBattleTipSlot.Add(slot);
            }
        }

        m_TableOfCategory.Reposition();
    }

    public void CreatSlot(int index)
    {
        switch ((kMOVE_TYPE)index)
        {
            case kMOVE_TYPE.Sorcerers:
                UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
                UISorcerers.Open(UISorcerers.kTAP_TYPE.Tap1);
                break;
            case kMOVE_TYPE.Scout:
                UIScout.Open();
                GameManager.Instance.Notify<UIScout>(UIScout.kNOTIFY.UpdateScout);
                break;
            case kMOVE_TYPE.ReStage:
                GoToStep(TableManager.Instance.GetStepData(BattleManager.Instance.PlayingData?.INDEX ?? 0));
                break;
        }

        // A number outside the enum passes the switch untouched and still closes the popup.
        GameManager.DisposeObjectList(m_ListOfBattleTipSlot);
        GameManager.Instance.Pop<UIBattleTipPopup>();
    }

    /// <summary>Selects the lost step again on the map, in its own difficulty.</summary>
    public void GoToStep(StageStepData? stepData)
    {
        if (stepData is null)
            return;

        // A step that is still locked gets a toast, and no request is sent.
        if (!stepData.IsOpenCondition())
        {
            PoolManager.Instance.Pop<UIToast>()?.Show(Constants.kTEXT_NOT_OPEN_YET, () => SoundManager.Instance.PlayEffect(kSOUND.BUTTON_CANCEL));
            return;
        }

        var difficulty = stepData.GetIsHardMode() ? UIStage.kDIFFICULTY.Hard : UIStage.kDIFFICULTY.Normal;
        NetworkManager.Instance.ReqSelectStep(stepData.INDEX, difficulty, () => BattleScreens.OpenStageAt(stepData));
    }

    public void OnTouchClose()
    {
        UIDepthManager.Instance.ShowCachingUI();
        GameManager.Instance.Pop<UIBattleTipPopup>();
    }

    public void OnTouchReStage()
    {
        GoToStep(TableManager.Instance.GetStepData(BattleManager.Instance.PlayingData?.INDEX ?? 0));
        OnTouchClose();
    }
}
