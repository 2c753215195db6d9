/*
 * Shows a choice as a grid of slots and gives each slot the look it starts with. An Initialize
 * notice has to come before UpdateUI, since it fixes the story type and loads the stored answers
 * that the rows are compared with. A slot being held calls back to block the others, an early
 * release opens them again, and a finished choice hides the layer through the slot's MoveIndex.
 * The delayed hint runs as the layer's coroutine, so a redraw, Hide and DisposeObject stop it
 * first.
 */
namespace Orvane.Game;

/// <summary>The game's choice layer: it marks what was chosen in an earlier play, and after a while tells how to choose.</summary>
public class UISelect : UIBaseSelect
{
    const float kHINT_DELAY = 3;

    [Bind] protected Layout m_RootOfGrid = null!;
    [Bind] protected Node? m_RootOfLabel;
    [Bind] protected Particles? m_Ps;

    protected kSTORY_TYPE m_StoryType;

    /// <summary>The answers stored for the playing episode, taken from the user record when the episode begins.</summary>
    protected List<VNUserSelectData> m_SelectDataList = [];

    public enum kNOTIFY
    {
        OnHideMode, OffHideMode, InitializeStory, InitializeTalk, InitializeCall, InitializeDiary, InitializeVisit, ActiveSelectPopup,
        NoActiveSelectPopup,
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY.OnHideMode or kNOTIFY.OffHideMode)
            Node.Active = value is kNOTIFY.OffHideMode;

        kSTORY_TYPE? storyType = value switch
        {
            kNOTIFY.InitializeStory => kSTORY_TYPE.MainStory,
            kNOTIFY.InitializeTalk => kSTORY_TYPE.Talk,
            kNOTIFY.InitializeCall => kSTORY_TYPE.Call,
            kNOTIFY.InitializeDiary => kSTORY_TYPE.Diary,
            kNOTIFY.InitializeVisit => kSTORY_TYPE.Visit,
            _ => null,
        };
        // Hide notices and the two popup values end here, so the story type and the stored answers
        // stay as they were.
        if (storyType is not { } type)
            return;

        m_StoryType = type;
        Initialization();
        // With no playing story the lookup uses index 0, and a null result becomes an empty list,
        // which makes the options look Normal.
        m_SelectDataList = DataManager.Instance.GetUserStorySelectList(Runner?.PlayingStory?.INDEX ?? 0, type) ?? [];
    }

    public override void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        StopHint();
        // The row goes in before the state, because drawing a state reads the label from the
        // slot's row.
        foreach (var row in list)
            AddSlot(row, m_RootOfGrid.Node).UpdateUI(StateOf(row));
        SoundManager.Play(kSOUND.SELECT_PRINT);
        m_RootOfGrid.Reposition();
        BeginDirection(null);
        m_Coroutine = StartRoutine(ShowHint());
    }

    public void ActiveTouchSlot()
    {
        foreach (var slot in m_List.OfType<UISelectSlot>())
            slot.IsCanTouch = true;
    }

    /// <summary>
    /// Slots are told apart by SELECT_INDEX: with options 11, 12 and 13, holding 12 blocks 11 and
    /// 13.
    /// </summary>
    public void BlockTouchOtherSlot(VNSelectData? row)
    {
        foreach (var slot in m_List.OfType<UISelectSlot>().Where(slot => slot.GetData()?.SELECT_INDEX != row?.SELECT_INDEX))
            slot.IsCanTouch = false;
    }

    public override void Hide()
    {
        StopHint();
        base.Hide();
    }

    public override void DisposeObject()
    {
        StopHint();
        base.DisposeObject();
        m_SelectDataList = [];
    }

    /// <summary>A listed button for the row, which still needs its look.</summary>
    protected UISelectSlot AddSlot(VNSelectData row, Node parent)
    {
        var slot = AddSlot<UISelectSlot>(parent);
        slot.StoryType = m_StoryType;
        slot.UpdateUI(row);
        return slot;
    }

    protected UISelectSlot.kSTATE StateOf(VNSelectData row) =>
        m_SelectDataList.Any(answer => answer.SELECT_INDEX == row.SELECT_INDEX) ? UISelectSlot.kSTATE.Comp : UISelectSlot.kSTATE.Normal;

    Steps ShowHint()
    {
        yield return Wait.Seconds(kHINT_DELAY);
        // Without a label the particles are not played either.
        if (m_RootOfLabel is null)
            yield break;

        m_Ps?.Play();
        m_RootOfLabel.Active = true;
    }

    void StopHint()
    {
        StopVNCoroutine();
        m_RootOfLabel?.Active = false;
    }
}
