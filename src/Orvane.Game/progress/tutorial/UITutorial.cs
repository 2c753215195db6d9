using System.Globalization;
using Flow = Orvane.Game.TutorialData.kTYPE;
using Wand = Orvane.Game.TutorialWandData;

namespace Orvane.Game;

/// <summary>
/// Shows a tutorial step above every screen: the guide and its typed line, the pointing hand, the dimming, and the one object to touch,
/// lifted out of the screen below so that only it answers.
/// </summary>
public sealed class UITutorial : UIScript
{
    public enum kNOTIFY
    {
        NextFlow = 0,
        FixedClose = 1,
        FixedOpen = 2,
    }

    public const string kTARGET_TAG = nameof(kTAG.Tutorial);
    const float kFIND_DELAY = 0.06f;
    const int kOUTSIDE_TARGET_TEXT = 780000;
    const string kTEXT_COLOR = "[1E1B4E]";

    // A step that points below this line has its guide at the top, clear of what it points at.
    const float kLOW_POINT = -140;
    const float kTALK_BOX_MARGIN = 24, kTALK_BOX_TOP = 96;
    // A toast's first row lies where the guide does at the top; the hint then takes the middle of the screen.
    const float kHINT_BELOW_TOP_GUIDE = 150;

    [Bind] Sprite? m_SpriteOfGuide;
    [Bind] Node? m_RootOfWand;
    [Bind] List<Node> m_ListOfWandPose = [];
    [Bind] Node? m_RootOfBG;
    [Bind] HitBox? m_FixedBox;
    [Bind] Node m_RootOfTarget = null!;
    [Bind] Node m_TargetButton = null!;
    [Bind] UITutorialPress m_TargetPress = null!;
    [Bind] Anchor m_AnchorOfTalkBox = null!;

    Flow m_Type = Flow.None;
    List<TutorialData> m_ListOfTutorialData = [];
    TutorialData? m_TutorialData;
    List<Action> m_TargetOnClick = [];
    Node? m_TargetObject;
    Node? m_RootOfOriginTarget;
    int m_TargetSiblingIndex;
    RenderLayer m_TargetLayer;
    TimedCall? m_FindCall;
    // How far the object lifted lies from the step's point, when it was not found there.
    Vector2? m_TargetShift;
    bool m_IsPressTarget;

    static TutorialManager Manager => TutorialManager.Instance;

    public Flow Type => m_Type;

    public TutorialData? Step => m_TutorialData;

    /// <summary>The object lifted out of the screen below for this step, if any.</summary>
    public Node? Target => m_TargetObject;

    public override void Initialization()
    {
        m_DefaultTextColor = kTEXT_COLOR;
        // Never the top screen: the back key and the top-screen checks stay with the screen below.
        IsEscapeEvent = false;
        IsTopCheckable = false;
        UpdateDepth();
    }

    public override void DisposeObject()
    {
        m_FindCall?.Cancel();
        ReleaseTarget();
        m_ListOfTutorialData = [];
        m_TutorialData = null;
        // The gifts' popup lies within the overlay and goes with it; with no step left its closing moves nothing on.
        GameManager.Instance.Pop<UITutorialRewardPopup>();
        base.DisposeObject();
    }

    public override void Notify(Enum value)
    {
        base.Notify(value);
        switch (value)
        {
            case kNOTIFY.NextFlow:
                OnTouchTarget();
                break;
            case kNOTIFY.FixedClose:
                m_FixedBox?.Enabled = false;
                break;
            case kNOTIFY.FixedOpen:
                m_FixedBox?.Enabled = true;
                break;
        }
    }

    /// <summary>Loads every step of a flow.</summary>
    public void UpdateUI(Flow type)
    {
        m_Type = type;
        m_ListOfTutorialData = TableManager.Instance.GetTutorialData().FindAll(row => row.TYPE == type);
        ShowStep();
    }

    /// <summary>Loads the steps a pause kept.</summary>
    public void UpdateUI(List<TutorialData> data)
    {
        m_ListOfTutorialData = [.. data];
        m_Type = data.Count > 0 ? data[0].TYPE : Flow.None;
        ShowStep();
    }

    void ShowStep()
    {
        if (m_ListOfTutorialData.Count == 0)
            return;

        // A draw's results, or a call for help over the lobby, take the screen; the steps left come back when they close.
        if (GameManager.Instance.HasKey<UIScoutResultPopup>() || IsLobbySosOpen)
        {
            Manager.Pause([.. m_ListOfTutorialData]);
            return;
        }

        m_TutorialData = m_ListOfTutorialData[0];
        Manager.ListOfCurrentTutorialData = m_ListOfTutorialData;
        var step = m_TutorialData;

        m_SpriteOfGuide?.SpriteName = step.CHARACTER.CHAR_CODE.ToString(CultureInfo.InvariantCulture);
        if (!ShowLine(step))
            return;

        PlaceTalkBox(step);

        m_RootOfBG?.Get<Sprite>()?.Enabled = !step.BLACK_BG;
        m_FindCall?.Cancel();
        ReleaseTarget();
        if (step.TARGET.X != 0 || step.TARGET.Y != 0)
            m_FindCall = After(kFIND_DELAY, () => AdoptTarget(FindTarget(step.TARGET)));

        ShowWand(step.WAND);
        ShowReward(step);
    }

    static bool IsLobbySosOpen => SOSManager.HasInstance && SOSManager.Instance.SOSState != UISos.kSTATE.None && SOSManager.Instance.IsCheckSosTimer;

    /// <summary>The guide sits at the bottom, or at the top when the step points at the bottom of the screen.</summary>
    void PlaceTalkBox(TutorialData step)
    {
        var pointsLow = step.TARGET is { X: 0, Y: 0 }
            ? step.WAND.DIRECTION != Wand.kTYPE.None && step.WAND.Y < kLOW_POINT
            : step.TARGET.Y < kLOW_POINT;
        (m_AnchorOfTalkBox.Top, m_AnchorOfTalkBox.Bottom) = pointsLow ? ((float?)kTALK_BOX_TOP, (float?)null) : (null, kTALK_BOX_MARGIN);
        m_AnchorOfTalkBox.Apply();
    }

    /// <summary>
    /// A lifted object can reach further down than the point the step names, as a wizard in battle does: the guide then moves to the
    /// top, unless it would cover the object there too.
    /// </summary>
    void KeepTalkBoxOff(Node target)
    {
        if (m_RootOfTalkBox is not { Active: true } box || m_AnchorOfTalkBox.Bottom is null || !box.WorldBox.Overlaps(target.WorldBox))
            return;

        (m_AnchorOfTalkBox.Top, m_AnchorOfTalkBox.Bottom) = (kTALK_BOX_TOP, null);
        m_AnchorOfTalkBox.Apply();
        if (!box.WorldBox.Overlaps(target.WorldBox))
            return;

        (m_AnchorOfTalkBox.Top, m_AnchorOfTalkBox.Bottom) = (null, kTALK_BOX_MARGIN);
        m_AnchorOfTalkBox.Apply();
    }

    /// <summary>Drops the step on screen and shows the next, or clears the flow after its last.</summary>
    void NextStep()
    {
        if (m_ListOfTutorialData.Count <= 1)
        {
            ClearFlow();
            return;
        }

        ReleaseTarget();
        m_ListOfTutorialData.RemoveAt(0);
        ShowStep();
    }

    /// <summary>Moves past a step that can no longer be done, when it is the one on screen.</summary>
    public void PassStep(TutorialData step)
    {
        if (m_TutorialData != step)
            return;

        m_FindCall?.Cancel();
        NextStep();
    }

    /// <summary>False when the step has no line where one is needed and the flow waits for the screen below instead.</summary>
    bool ShowLine(TutorialData step)
    {
        var line = TableManager.Instance.GetTutorialCurrentScript(step.INDEX);
        if (line is not null && line.GetText().Length > 0)
        {
            UpdateUI(line, false, null);
            return true;
        }

        if (GameManager.Instance.IsActive<UICallScript>() || TalkManager.Instance.IsPlayingStory)
        {
            Manager.Pause();
            return false;
        }

        if (!GameManager.Instance.HasKey<UIBattle>() || GameManager.Instance.HasKey<UIStageRewardPopup>())
        {
            m_RootOfTalkBox?.Active = false;
            return true;
        }

        Manager.PauseInBattle();
        return false;
    }

    void ShowWand(Wand wand)
    {
        if (m_RootOfWand is null)
            return;

        m_RootOfWand.Active = wand.DIRECTION != Wand.kTYPE.None;
        if (!m_RootOfWand.Active)
            return;

        m_RootOfWand.Position = new Vector2(wand.X, wand.Y);
        m_RootOfWand.Rotation = GetWandAngle(wand.DIRECTION);
        for (var i = 0; i < m_ListOfWandPose.Count; i++)
            m_ListOfWandPose[i].Active = i == (int)wand.ANIM;
    }

    /// <summary>The turn of the hand, in degrees, for each way it can point.</summary>
    public static float GetWandAngle(Wand.kTYPE direction) => direction switch
    {
        Wand.kTYPE.Down => 180,
        Wand.kTYPE.Left => 90,
        Wand.kTYPE.Right => 270,
        Wand.kTYPE.HalfUpLeft => 45,
        Wand.kTYPE.HalfUpRight => -45,
        Wand.kTYPE.HalfDownLeft => 135,
        Wand.kTYPE.HalfDownRight => -135,
        _ => 0,
    };

    void ShowReward(TutorialData step)
    {
        if (step.REWARD.Count == 0)
            return;

        Manager.ListOfCurrentItem = [.. step.REWARD];
        Manager.ListOfRewardLog.Add(step);
        Manager.ActionOfRewardEvent = OnTouchScreen;
        // Taken into the overlay and drawn above it, so that its own buttons close it and the flow goes on.
        GameManager.Instance.Push<UITutorialRewardPopup>(Constants.kPREFAB_UI_TUTORIAL_REWARD_POPUP, () =>
        {
            var action = Manager.ActionOfRewardEvent;
            Manager.ActionOfRewardEvent = null;
            action?.Invoke();
        }, Node);
        if (GameManager.Instance.GetObject<UITutorialRewardPopup>() is { } popup)
        {
            var above = (m_Panel?.SortingOrder ?? 0) + 1;
            foreach (var panel in popup.Node.GetAllInChildren<Panel>(includeInactive: true))
                panel.SortingOrder = above;
        }
        GameManager.Instance.Show<UITutorialRewardPopup>();
    }

    /// <summary>
    /// The tagged box under a point of this overlay, covered ones too. A plain widget wins at once; of puppets, cards and step
    /// nodes, which lie under what they hold, the last one met.
    /// </summary>
    /// <remarks>
    /// The steps name points on a screen of the design's width. On a wider one, what is held to a side has moved out with it: when
    /// nothing is at the point, the point is looked for as far out as that side went.
    /// </remarks>
    Node? FindTarget(TutorialTargetData target)
    {
        m_TargetShift = null;
        var point = new Vector2(target.X, target.Y);
        if (TargetAt(point) is { } found)
            return found;

        var outwards = MathF.Sign(target.X) * MathF.Max(0, (Node.Width - GameManager.Instance.GameScreenSize.X) / 2);
        if (outwards != 0 && TargetAt(point + new Vector2(outwards, 0)) is { } moved && SideShift(moved) == outwards)
            return moved;

        return ReadySkill(point);
    }

    /// <summary>
    /// The battle's skill step points at the leader's skill, but the gauge that fills first, and so brings the step, may be another
    /// wizard's. The battle stays stopped under the step, so the leader's would never fill: with nothing at the point, the skill that is
    /// ready is lifted, and the hand goes with it.
    /// </summary>
    Node? ReadySkill(Vector2 point)
    {
        if (!Manager.IsBattleSkill || !GameManager.Instance.HasKey<UIBattle>() || GameManager.Instance.HasKey<UIStageRewardPopup>())
            return null;
        if (BattleManager.Instance.ListOfPlayer.Select(unit => unit.ObjectOfSkill)
            .FirstOrDefault(skill => skill is { IsActiveInHierarchy: true, Tag: kTARGET_TAG }) is not { } ready)
            return null;

        m_TargetShift = Node.ToLocal(ready.WorldBox.Center) - point;
        return ready;
    }

    /// <summary>
    /// How far a wide screen has carried a box sideways from where the design put it: a box held to one side of a screen that is wider
    /// than the design goes out with that side, by half the extra width.
    /// </summary>
    static float SideShift(Node node)
    {
        var design = GameManager.Instance.GameScreenSize.X;
        for (var at = node; at.Parent is { } parent; at = parent)
        {
            // An anchor looks through plain groups to the nearest box with a size, as the header's buttons do.
            var frame = parent;
            while (frame is { Size.X: 0, Size.Y: 0, Parent: { } above })
                frame = above;
            if (frame.Width <= design)
                continue;

            var extra = (frame.Width - design) / 2;
            return at.Get<Anchor>() is { } anchor && (anchor.Left is null) != (anchor.Right is null)
                ? anchor.Right is null ? -extra : extra
                : 0;
        }

        return 0;
    }

    Node? TargetAt(Vector2 point)
    {
        var world = Node.ToWorld(point);
        Node? fallback = null;
        foreach (var box in World.Input.PickAll(World.Camera.WorldToScreen(world)))
        {
            var node = box.Node;
            if (node.Tag != kTARGET_TAG || node.IsWithin(Node))
                continue;
            if (node.Get<UISpineCharacterSlot>() is null && node.Get<UICardSlot>() is null && node.Get<UIStageStepSlot>() is null)
                return node;
            fallback = node;
        }

        return fallback;
    }

    void AdoptTarget(Node? target)
    {
        if (target is null || m_TutorialData is not { } step)
            return;

        // The hand goes with the object when a wide screen has carried it to a side, or when it was found away from the point.
        if (m_RootOfWand is { Active: true } wand)
            wand.Position = new Vector2(step.WAND.X, step.WAND.Y) + (m_TargetShift ?? new Vector2(SideShift(target), 0));

        var pressed = target.GetInParents<ITutorialPressTarget>();
        var isGift = target.GetInParents<UISosItemSlot>() is not null && GameManager.Instance.HasKey<UISos>();
        m_TargetObject = target;
        m_TargetLayer = target.Layer;
        (m_RootOfOriginTarget, m_TargetSiblingIndex) = (target.Parent, target.SiblingIndex);
        target.SetParent(m_RootOfTarget, keepScreenPosition: true);
        target.Layer = Node.Layer;
        if (target.Get<UISpineCharacterSlot>() is null)
        {
            target.Active = false;
            target.Active = true;
        }

        m_TargetButton.Active = true;
        m_TargetButton.Position = target.Position;
        m_TargetButton.Scale = target.Scale;
        m_TargetButton.Size = target.Size;
        m_TargetButton.Pivot = target.Pivot;
        KeepTalkBoxOff(m_TargetButton);

        var hit = target.Get<HitBox>();
        // A gift is taught by carrying it onto the character: the button over it lets the press through to the gift itself.
        m_TargetButton.Get<HitBox>()?.Enabled = !isGift;
        if (pressed is not null)
        {
            // Such an object is taught by a long press: the button over it passes presses on and ignores taps.
            m_IsPressTarget = true;
            hit?.Enabled = false;
            m_TargetPress.SetPressEvent(pressed.OpenItemInformation, () => pressed.IsItemInformationOpen);
            m_TargetPress.SetEndPressEvent(() =>
            {
                pressed.CloseItemInformation();
                OnTouchTarget();
            });
            return;
        }

        hit?.Enabled = true;
        m_TargetOnClick = step.TARGET.IS_EVENT && hit is not null ? [.. hit.OnClick] : [];
        if (step.WAND.ANIM == Wand.kANIM_TYPE.Stroke)
            m_TargetPress.SetStrokeEvent(OnTouchTargetButton);
    }

    void ReleaseTarget()
    {
        m_TargetOnClick = [];
        m_TargetPress.Clear();
        m_IsPressTarget = false;
        m_FixedBox?.Enabled = true;
        m_TargetButton.Get<HitBox>()?.Enabled = true;
        m_TargetButton.Active = false;
        if (m_TargetObject is not { } target)
            return;

        m_TargetObject = null;
        if (target.IsDestroyed)
            return;

        target.Get<HitBox>()?.Enabled = true;
        target.Layer = m_TargetLayer;
        // Back in its old place among its siblings, so that it draws, and takes the pointer, beneath what it did before.
        if (m_RootOfOriginTarget is { IsDestroyed: false } origin)
        {
            target.SetParent(origin, keepScreenPosition: true);
            target.SiblingIndex = m_TargetSiblingIndex;
        }
        else
            target.Destroy();
        target.Active = false;
        target.Active = true;
        m_RootOfOriginTarget = null;
    }

    /// <summary>A tap on the button over the lifted object; one taught by a long press ignores it.</summary>
    public void OnTouchTargetButton()
    {
        if (!m_IsPressTarget)
            OnTouchTarget();
    }

    /// <summary>The highlighted object was touched: it does its own job, and the tutorial moves on.</summary>
    public void OnTouchTarget()
    {
        var actions = m_TargetOnClick;
        ReleaseTarget();
        foreach (var action in actions)
            action();
        if (!Exists)
            return;

        if (m_ListOfTutorialData.Count > 1)
        {
            m_ListOfTutorialData.RemoveAt(0);
            ShowStep();
        }
        else if (!GameManager.Instance.HasKey<UIBattleIntro>())
        {
            ClearFlow();
        }
    }

    /// <summary>A touch anywhere else: finishes the typing, or moves on unless the step waits for its object.</summary>
    public void OnTouchScreen()
    {
        if (m_IsScriptDirection)
        {
            FinishDirection();
            return;
        }

        if (m_TutorialData is not { } step)
            return;

        if (step.TARGET.IS_EVENT)
        {
            // Each touch says it again. With the guide at the top, the hint keeps clear of it.
            var hint = PoolManager.Instance.Pop<UIToast>();
            hint?.Show(kOUTSIDE_TARGET_TEXT);
            if (m_AnchorOfTalkBox.Top is not null)
                hint?.Lower(kHINT_BELOW_TOP_GUIDE);
            return;
        }

        NextStep();
    }

    void ClearFlow()
    {
        var type = m_Type;
        m_TutorialData = null;
        NetworkManager.Instance.ReqTutorialFinished(type, () =>
        {
            if (type == Flow.Flow5)
            {
                AttendanceManager.Instance.CheckEnterAttendance(null, null);
                NetworkManager.Instance.ReqStartLobby(null);
            }

            var next = type + 1;
            Manager.ClearRewards();
            Manager.ListOfCurrentTutorialData = [];
            GameManager.Instance.Pop<UITutorial>();
            if (next <= Manager.FinisheType)
            {
                Manager.Play(next);
            }
            else
            {
                m_Type = Flow.None;
                Manager.Type = Flow.None;
            }
        });
    }
}
