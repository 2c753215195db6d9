namespace Orvane.Game;

// A runner that paces itself overrides both frame hooks.
public abstract partial class VNScriptManager<TClass>
{
    const float kDRAG_DISTANCE = 10;

    bool m_IsTouch;
    Vector2 m_PrevTouchPos;

    /// <summary>Steps advance only in these states; a choice waits for its answer.</summary>
    protected bool IsTalking => m_State is kSTATE.Talk or kSTATE.SelectTalk;

    /// <summary>True while something else has the player's attention.</summary>
    public virtual bool OnTouchIgnore() => false;

    protected override void OnUpdate()
    {
        if (!World.Input.WentDown)
            return;

        m_IsTouch = IsTalking && m_Auto == kAUTO.None && !OnTouchIgnore();
        m_PrevTouchPos = World.Input.Position;
    }

    protected override void OnLateUpdate()
    {
        if (!IsTalking)
            return;

        if (m_Auto != kAUTO.None)
            AdvanceByItself();
        else if (m_IsTouch)
            FollowTouch();
    }

    /// <summary>Auto-play never ends an episode: it leaves the last line up for a tap.</summary>
    void AdvanceByItself()
    {
        if (!IsEnableDirection() && !OnTouchIgnore() && !MoveToNext(false))
            Auto = kAUTO.None;
    }

    void FollowTouch()
    {
        var input = World.Input;
        m_IsTouch = input.IsHeld && Math.Abs(input.Position.X - m_PrevTouchPos.X) < kDRAG_DISTANCE;
        if (!input.WentUp || OnTouchIgnore())
            return;

        if (IsEnableDirection())
            FinishDirection();
        else if (!MoveToNext(false))
            FinishEpisode(m_EscapeType, false);
    }
}
