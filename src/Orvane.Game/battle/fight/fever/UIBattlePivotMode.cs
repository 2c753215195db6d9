namespace Orvane.Game;

/// <summary>
/// The fever that some battles offer once: a target shows at a random second, and tapping it in time starts a run of targets,
/// each tap a share of the team's strength taken from the enemy.
/// </summary>
public sealed class UIBattlePivotMode : SLayer
{
    const int kPIVOT = 17;
    const int kFIRST_FIRE_TIME = 10;
    const int kBOSS_HOLD_TIME = 35, kHOLD_TIME = 25, kLAST_TIME = 5;
    const float kSTEP_TIME = 0.4f;
    const int kLONG_PIVOT_PROB = 10;

    [Bind] Node m_ObjectOfStartFever = null!;
    [Bind] readonly List<Node> m_ObjectOfLongPivot = [];

    int m_FireTime;
    readonly List<UIBattlePivot> m_ListOfPivot = [];

    public List<UIBattlePivot> ListOfPivot => m_ListOfPivot;

    static BattleManager Battle => BattleManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
        PoolManager.Instance.Create<UIBattlePivot>(Constants.kPREFAB_UI_BATTLE_PIVOT);
        PoolManager.Instance.Create<UIBattlePivotDamage>(Constants.kPREFAB_UI_BATTLE_PIVOTDAMAGE);
        m_ObjectOfLongPivot.ForEach(group => group.Active = false);
        Every(0, Time.FixedStep, PivotTimeCheck);
    }

    /// <summary>Draws the second at which the start target shows: at least 10, and below the seconds left.</summary>
    public void PivotTimeCheck()
    {
        if (Battle.Screen is not { } screen)
            return;

        var left = screen.PlayeTime;
        var hold = Battle.PlayingData?.GetIsBoss() == true ? kBOSS_HOLD_TIME : kHOLD_TIME;
        // The draw waits only for a clock that is both above the hold and in its last seconds, which never happens.
        if (left > hold && left < kLAST_TIME)
            return;

        m_FireTime = Rng.Range(kFIRST_FIRE_TIME, left);
        screen.CallBackPivot += CreateStartPivot;
        CancelCalls(PivotTimeCheck);
    }

    public void CreateStartPivot()
    {
        if (Battle.Screen is not { } screen || screen.PlayeTime != m_FireTime)
            return;

        SpawnPivot(screen, StartFever);
    }

    void SpawnPivot(UIBattle screen, Action? callback)
    {
        if (PoolManager.Instance.Pop<UIBattlePivot>(screen.EffectRoot) is not { } pivot)
            return;

        m_ListOfPivot.Add(pivot);
        pivot.CallBack = callback;
        pivot.Show();
    }

    void StartFever()
    {
        if (Battle.Screen is { } screen)
            screen.StartRoutine(screen.StartPivotTIme(StartPivotTime));
    }

    public void StartPivotTime()
    {
        if (Battle.Screen is not { } screen)
            return;

        screen.ObjectOfAlpha.Active = false;
        StartRoutine(PlayFeverTime());
        m_ObjectOfStartFever.Active = false;
        Battle.IsBattleStop = false;
    }

    public IEnumerator<Wait> PlayFeverTime()
    {
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_FEVERSTART);
        Battle.Screen?.ObjectOfFever.Active = true;
        var wait = new CustomCoroutine(kSTEP_TIME, Battle.IsBattleStopValue);
        wait.AddCondition(Battle.IsCheckingValue);
        wait.AddCondition(Battle.IsUseSkillValue);
        var step = 1;
        while (step <= kPIVOT)
        {
            while (UtilManager.Instance.CheckRandom(1, 100, kLONG_PIVOT_PROB))
            {
                if (m_ObjectOfLongPivot.Exists(group => group.Active) || m_ObjectOfLongPivot.Count == 0)
                    break;

                var group = Rng.Pick(m_ObjectOfLongPivot);
                group.Active = true;
                group.GetAllInChildren<UIBattlePivot>().ForEach(pivot => pivot.ShowInGroup());
                if (++step > kPIVOT)
                    break;
            }

            if (step > kPIVOT || Battle.Screen is not { } screen)
                break;

            SpawnPivot(screen, null);
            yield return Wait.Steps(wait);
            step++;
        }

        EndFever();
    }

    void EndFever()
    {
        Battle.Screen?.EndPivotTime();
        GameManager.DisposeObjectList(m_ListOfPivot);
    }

    /// <summary>A target that goes leaves the list, so that nothing returns it to its pool twice.</summary>
    public void Forget(UIBattlePivot pivot) => m_ListOfPivot.Remove(pivot);

    public override void DisposeObject()
    {
        if (Battle.Screen is { } screen)
        {
            screen.EndPivotTime();
            screen.CallBackPivot -= CreateStartPivot;
        }

        GameManager.DisposeObjectList(m_ListOfPivot);
        CancelCalls(PivotTimeCheck);
        base.DisposeObject();
    }
}
