/*
 * Builds its list once, at initialization: each step that passes IsListed takes a pooled slot
 * under the grid, floor by floor. The slots are held in m_ListOfStepSlot, which Steps exposes for
 * reading and DisposeObject hands to GameManager.
 */
namespace Orvane.Game;

/// <summary>The developer menu's list of every battle and story step of floors 1 to 30, each open to start whatever the progress.</summary>
public sealed class UICheatBattlePopup : SLayer
{
    const int kLAST_FLOOR = 30;

    [Bind] Grid m_GridOfRoot = null!;

    readonly List<UIStageStepSlot> m_ListOfStepSlot = [];

    public IReadOnlyList<UIStageStepSlot> Steps => m_ListOfStepSlot;

    public override void Initialization()
    {
        base.Initialization();
        // Pools are kept by slot type and this one may already exist, so it is created only when
        // missing.
        if (!PoolManager.Instance.HasKey<UIStageStepSlot>())
            PoolManager.Instance.Create<UIStageStepSlot>(Constants.kPREFAB_UI_STAGE_STEP_SLOT);

        for (var floor = 1; floor <= kLAST_FLOOR; floor++)
        {
            foreach (var step in TableManager.Instance.GetFloorStepsData(floor).Where(IsListed))
            {
                // When the pool yields no slot the step is left out and the loop goes on.
                if (PoolManager.Instance.Pop<UIStageStepSlot>(m_GridOfRoot.Node) is not { } slot)
                    continue;
                slot.Show();
                slot.UpdateUI_Cheat(step);
                slot.CheckActiveConditions();
                m_ListOfStepSlot.Add(slot);
            }
        }
        // Laid out once, after the last slot is in place.
        m_GridOfRoot.Reposition();
    }

    /// <summary>
    /// Story steps pass whatever their TYPE; other steps need one of the four battle kinds.
    /// </summary>
    public static bool IsListed(StageStepData step) => step.GetIsStory() || step.TYPE is StageStepData.kTYPE.Battle or StageStepData.kTYPE.BattleBoss
        or StageStepData.kTYPE.HardBattle or StageStepData.kTYPE.HardBattleBoss;

    public void OnTouchClose() => GameManager.Instance.Pop<UICheatBattlePopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfStepSlot);
    }
}
