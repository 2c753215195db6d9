using Flow = Orvane.Game.TutorialData.kTYPE;

namespace Orvane.Game;

/// <summary>
/// Starts the tutorial's flows, records their start and clear, keeps the steps left when another screen interrupts one and brings
/// them back afterwards.
/// </summary>
public sealed class TutorialManager : SingletonGameObject<TutorialManager>
{
    Flow m_Type = Flow.None;
    Flow m_FinisheType = Flow.Flow5;
    List<TutorialData> m_ListOfCurrentTutorialData = [];
    List<TutorialData>? m_TutorialSaveData;
    List<Item> m_ListOfCurrentItem = [];
    readonly List<Item> m_ListOfGetItem = [];
    readonly List<TutorialData> m_ListOfRewardLog = [];
    bool m_IsBattleSkill;
    // The step that waits for a battle's first skill gauge, kept or on screen, until the flow moves past it.
    TutorialData? m_BattleSkillStep;

    static DataManager Data => DataManager.Instance;

    public Flow Type { get => m_Type; set => m_Type = value; }

    public Flow FinisheType => m_FinisheType;

    public List<TutorialData> ListOfCurrentTutorialData { get => m_ListOfCurrentTutorialData; set => m_ListOfCurrentTutorialData = value; }

    /// <summary>The reward of the step on screen; each one set also counts among the flow's collected items.</summary>
    public List<Item> ListOfCurrentItem
    {
        get => m_ListOfCurrentItem;
        set
        {
            m_ListOfCurrentItem = value;
            m_ListOfGetItem.AddRange(value);
        }
    }

    public List<Item> ListOfGetItem => m_ListOfGetItem;

    public List<TutorialData> ListOfRewardLog => m_ListOfRewardLog;

    public Action? ActionOfRewardEvent { get; set; }

    public bool IsBattleSkill { get => m_IsBattleSkill; set => m_IsBattleSkill = value; }

    /// <summary>Whether the overlay is registered, which quiets several touches below it.</summary>
    public static bool IsShown => GameManager.Instance.HasKey<UITutorial>();

    /// <summary>Whether the first flow is the one under way.</summary>
    public static bool IsFirstFlow => HasInstance && Instance.m_Type == Flow.Flow1;

    public void Initialization()
    {
        m_Type = Flow.None;
        m_FinisheType = Flow.Flow5;
        m_TutorialSaveData = null;
        m_BattleSkillStep = null;
        m_ListOfCurrentTutorialData = [];
        ClearRewards();
    }

    /// <summary>Whether a flow may start now: it has steps, is not cleared, and nothing else holds the overlay.</summary>
    public static bool GetIsCanPlay(Flow type)
    {
        var user = Data.UserData;
        return !user.IS_TUTORIAL_CHEAT_ACTIVE && !IsShown
            && TableManager.Instance.GetTutorialData().Exists(row => row.TYPE == type)
            && !user.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Contains(FlowName(type));
    }

    /// <summary>Starts a flow; None plays the one under way.</summary>
    public void Play(Flow type)
    {
        if (type == Flow.None)
            type = m_Type;
        if (!GetIsCanPlay(type))
            return;

        NetworkManager.Instance.ReqTutorialStart(type, () =>
        {
            m_Type = type;
            if (!IsShown)
                GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(type), Constants.kPREFAB_UI_TUTORIAL);
        });
    }

    /// <summary>
    /// The first main flow not cleared yet, from the one last started on; None once the main flows are done. A feature flow last
    /// started is the one that plays.
    /// </summary>
    public Flow GetResumeFlow(Flow current)
    {
        if (current > m_FinisheType)
            return current;

        var cleared = Data.UserData.TUTORIAL.TUTORIAL_CLEAR_GROUPS;
        for (var type = current < Flow.Flow1 ? Flow.Flow1 : current; type <= m_FinisheType; type++)
        {
            if (!cleared.Contains(FlowName(type)))
                return type;
        }

        return Flow.None;
    }

    /// <summary>
    /// The lobby's way back into the main chain: the flow last started plays from its first step, or the first main flow after it not
    /// cleared yet, since that one may have been cleared just before the game was left.
    /// </summary>
    public void Resume(Flow current) => Play(GetResumeFlow(current));

    /// <summary>Takes the overlay down. Without a list the step on screen is dropped and the rest kept for later.</summary>
    public void Pause(List<TutorialData>? saveData = null)
    {
        m_BattleSkillStep = null;
        if (saveData is not null)
            m_TutorialSaveData = saveData;
        else if (m_ListOfCurrentTutorialData.Count > 0)
            m_TutorialSaveData = [.. m_ListOfCurrentTutorialData.Skip(1)];
        else
            return;

        GameManager.Instance.Pop<UITutorial>();
    }

    /// <summary>
    /// Takes the overlay down inside a battle and lets the battle run on. Until a skill gauge has filled in it, the next step is the
    /// one that gauge brings back.
    /// </summary>
    public void PauseInBattle()
    {
        Pause();
        if (!m_IsBattleSkill && m_TutorialSaveData is { Count: > 0 } saved)
            m_BattleSkillStep = saved[0];
        BattleManager.Instance.IsBattleStop = false;
    }

    /// <summary>
    /// The battle's result is in: the battle holds the steps back no more. A battle that ended before its first skill was used has no
    /// skill button left, so the step for it is passed, kept or on screen, and the flow goes on with the one after.
    /// </summary>
    public void EndBattle()
    {
        if (m_BattleSkillStep is { } step)
        {
            m_BattleSkillStep = null;
            if (m_TutorialSaveData is { Count: > 0 } saved && saved[0] == step)
                m_TutorialSaveData = [.. saved.Skip(1)];
            else
                GameManager.Instance.GetObject<UITutorial>()?.PassStep(step);
        }

        m_IsBattleSkill = false;
        Continue();
    }

    /// <summary>Brings back the steps a pause kept, halting a battle under them.</summary>
    public void Continue()
    {
        if (m_Type == Flow.None || Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            return;
        if (m_TutorialSaveData is not { Count: > 0 } saved || m_IsBattleSkill || IsShown)
            return;

        m_TutorialSaveData = null;
        // Halted first: a step without a line lets the battle run on as soon as it shows.
        if (GameManager.Instance.HasKey<UIBattle>())
            BattleManager.Instance.IsBattleStop = true;
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI(saved), Constants.kPREFAB_UI_TUTORIAL);
    }

    public void ClearRewards()
    {
        m_ListOfCurrentItem = [];
        m_ListOfGetItem.Clear();
        m_ListOfRewardLog.Clear();
        ActionOfRewardEvent = null;
    }

    public static string FlowName(Flow type) => type.ToString().ToUpperInvariant();
}
