using static Orvane.Game.Directions;
using Effect = Orvane.VNBackgroundData.kEFFECT;

namespace Orvane.Game;

/// <summary>The picture behind a story. Every step waits for its direction before anything else appears.</summary>
public partial class UIBaseBackground : UIBaseVNLayer
{
    const float kLIMITED_ROTATE_TIME = 1;
    const float kHALF_TURN_PER_FRAME = 0.03f;
    const float kLOOK_CENTER_MOVE_SPEED = 0.45f, kLOOK_WAIT_TIME = 0.3f, kLOOK_LEFT_RIGHT_MOVE_SPEED = 0.7f;

    protected VNBackgroundData? m_Data;

    /// <summary>The camera that a tilt moves.</summary>
    Camera m_Camera = null!;

    /// <summary>How far the picture moves for a look to the left.</summary>
    protected float Side => m_Texture.Width / 4;

    protected Node View => m_Texture.Node;

    public static bool IsDefineEffect(VNBackgroundData data) => Enum.IsDefined(data.EFFECT);

    public override void Initialization()
    {
        base.Initialization();
        m_Camera = World.Camera;
        DisposeDummyTexture();
    }

    /// <summary>A record without a picture changes nothing, and ends at once.</summary>
    public virtual void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        if (!Begin(data, endCallback))
            return;

        if (data.EFFECT is Effect.Transition01 or Effect.Transition02)
        {
            StartTransition(data);
            return;
        }

        if (data.EFFECT == Effect.FadeIn)
            KeepOldPicture();
        if (data.EFFECT is not (Effect.FadeOut or Effect.FadeOutIn))
            UpdateTexture(data);
        if (Direction(data, Seconds(data.DURATION)) is { } direction)
            Direct(direction);
        else if (endCallback is not null)
            EndDirection(); // without a callback to hand the step on to, the picture is shown and left directing
    }

    public override void FinishDirection() => SettleDirection(ref m_Data, Settle);

    public override void Hide()
    {
        Interrupt();
        base.Hide();
        m_Texture.Texture = null;
    }

    public override void DisposeObject()
    {
        Interrupt();
        m_Texture.Texture = null;
        DisposeParticle();
    }

    /// <summary>
    /// False when the record asks for nothing, and the step has gone on already: then a direction that was running stops where it
    /// is, still counted as running until it is settled.
    /// </summary>
    protected bool Begin(VNBackgroundData data, Action? endCallback)
    {
        if (data.IMAGE_NAME == "")
        {
            (m_EndCallback, m_Data) = (endCallback, data);
            if (Node.Active)
                StopVNCoroutine();
            ExecuteEndCallback();
            return false;
        }

        Interrupt();
        m_Data = data;
        BeginDirection(endCallback);
        return true;
    }

    protected virtual void Settle(VNBackgroundData data)
    {
        switch (data.EFFECT)
        {
            case Effect.FadeOut or Effect.FadeInOut:
                View.Alpha = 0;
                break;
            case Effect.FadeIn:
                EndCrossFade();
                break;
            case Effect.FadeOutIn:
                UpdateTexture(data);
                (m_Texture.Color, View.Alpha) = (Color.White, 1);
                break;
            case Effect.Reset:
                ResetPicture();
                break;
            case Effect.Flicker:
                m_Texture.Enabled = true;
                break;
            case Effect.Tilt:
                m_Camera.Reset();
                break;
            case Effect.ZoomIn or Effect.ZoomIn3Step or Effect.ExtremeZoomIn:
                View.Scale = new Vector2(ZoomOf(data));
                break;
            case Effect.ZoomOut or Effect.ZoomOut3Step:
                View.Scale = Vector2.One;
                break;
            case Effect.HorizontalRotate or Effect.VerticalRotate:
                (View.Rotation, View.Turn) = (0, 0);
                break;
            case Effect.LookLeft or Effect.LookRight:
                View.X = data.EFFECT == Effect.LookLeft ? Side : -Side;
                break;
            case Effect.LookAround:
                View.Position = default;
                break;
        }
    }

    static float ZoomOf(VNBackgroundData data) =>
        data.VALUE.Or(data.EFFECT switch { Effect.ExtremeZoomIn => kEXTREME_ZOOM_IN, Effect.ZoomIn3Step => kSETTLED_STEP_ZOOM, _ => kZOOM });

    static Steps Rotate(Action<float> turnTo, float seconds)
    {
        do
        {
            yield return Wait.Steps(Blend(seconds == kLIMITED ? kLIMITED_ROTATE_TIME : seconds, t => turnTo(360 * t)));
        }
        while (seconds == kLIMITED);
    }

    /// <summary>None for a record that only shows its picture.</summary>
    Steps? Direction(VNBackgroundData data, float seconds) => data.EFFECT switch
    {
        Effect.FadeOut => Fade(View, 1, 0, seconds),
        Effect.FadeIn => InTurn(Do(() => View.Alpha = 0), Fade(View, 0, 1, seconds), Do(DisposeDummyTexture)),
        Effect.FadeInOut => InTurn(Fade(View, 0, 1, seconds / 2), Fade(View, 1, 0, seconds / 2)),
        Effect.FadeOutIn => InTurn(Fade(View, 1, 0, seconds / 2), Do(() => UpdateTexture(data)), Fade(View, 0, 1, seconds / 2)),
        Effect.Flicker => Then(Flicker(m_Texture, seconds), () => m_Texture.Enabled = true),
        Effect.Tilt => Tilt(m_Camera, seconds),
        Effect.ZoomIn or Effect.ExtremeZoomIn => Zoom(View, 1, ZoomOf(data), seconds),
        Effect.ZoomOut => Zoom(View, ZoomOf(data), 1, seconds),
        Effect.ZoomIn3Step => ZoomInSteps(View, seconds),
        Effect.ZoomOut3Step => ZoomOutSteps(View, seconds),
        Effect.HorizontalRotate => Rotate(angle => View.Rotation = angle, seconds),
        Effect.VerticalRotate => data.DURATION == 0 ? TurnOver() : Rotate(angle => View.Turn = angle, data.DURATION),
        Effect.Reset => Then(Pause(data.DURATION), ResetPicture),
        Effect.LookLeft => Slide(View, 0, Side, seconds),
        Effect.LookRight => Slide(View, 0, -Side, seconds),
        Effect.LookAround => LookAround(seconds),
        _ => null,
    };

    /// <summary>To the picture's back; or, when it shows its back already, to its front.</summary>
    Steps TurnOver()
    {
        var from = View.Turn == 0 ? 0 : -180;
        for (var share = 0f; share < 1;)
        {
            share += kHALF_TURN_PER_FRAME;
            View.Turn = from + (180 * Math.Min(1, share));
            yield return Wait.Frame;
        }
    }

    Steps LookAround(float seconds) => InTurn(
        Slide(View, 0, Side, seconds / 4 * kLOOK_CENTER_MOVE_SPEED),
        Pause(seconds * kLOOK_WAIT_TIME),
        Slide(View, Side, -Side, seconds / 4 * kLOOK_LEFT_RIGHT_MOVE_SPEED),
        Pause(seconds * kLOOK_WAIT_TIME),
        Slide(View, -Side, 0, seconds / 4 * kLOOK_CENTER_MOVE_SPEED));

    /// <summary>The picture changes under the cover, and the step goes on once the cover has gone.</summary>
    void StartTransition(VNBackgroundData data)
    {
        var kind = data.EFFECT == Effect.Transition01 ? UITransition.kTYPE.Bear : UITransition.kTYPE.Brush;
        GameManager.Instance.Push<UITransition>(
            transition =>
            {
                transition.UpdateUI((int)kind, () => UpdateTexture(data));
                transition.SetDisposeCallback(() =>
                {
                    if (Exists && m_Data == data)
                        FinishDirection();
                });
            },
            Constants.kPREFAB_UI_COMMON_TRANSITION);
    }

    /// <summary>Drops a direction that is still running, such as one that outlasted the title card, telling nobody.</summary>
    void Interrupt()
    {
        if (EnableDirection && m_Data?.EFFECT == Effect.Tilt)
            m_Camera.Reset();
        StopVNCoroutine();
        DisposeDummyTexture();
        (m_Data, m_EndCallback, m_IsEnableDirection) = (null, null, false);
    }
}
