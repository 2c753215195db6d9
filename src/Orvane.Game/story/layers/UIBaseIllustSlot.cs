/*
 * Shows one record on a slot and reports through m_IsProgress, which UIBaseIllust polls each
 * frame, whether its way in is still running. UpdateUI stores the record, then starts a video or
 * loads the picture and runs the steps that Direction picks for the effect. The flag falls when
 * those steps end, when the video reports its end, or when FinishDirection jumps to the final
 * state. DisposeObject clears the slot and hands it back to the pool.
 */
using static Orvane.Game.Directions;
using Effect = Orvane.VNIllustData.kEFFECT;

namespace Orvane.Game;

/// <summary>One picture or video of the illustration layer, and the way it comes in.</summary>
public class UIBaseIllustSlot : SObject
{
    const string kBUNDLE_NAME = "Illust";
    const string kBUNDLE_PATH = "Textures/Illust/";

    /// <summary>The heights of the bright line to which a picture shrinks as it is switched off.</summary>
    const float kLINE = 10, kTHIN_LINE = 4;

    [Bind] readonly Panel m_Panel = null!;
    [Bind] readonly Picture m_Texture = null!;
    [Bind] readonly Node? m_RootOfVideo = null;
    [Bind] readonly VideoPlayer? m_VideoPlayer = null;
    [Bind] readonly bool m_IsUseVideo = false;

    VNIllustData? m_Data;
    Routine? m_Coroutine;
    bool m_IsProgress;

    public static bool IsDefinefEffect(VNIllustData data) => Enum.IsDefined(data.EFFECT);

    public bool IsSame(string imageName) => m_Data?.IMAGE_NAME == imageName;

    public bool IsVideo() => m_Data?.TYPE == VNIllustData.kTYPE.Video;

    public bool IsProgress() => m_IsProgress;

    public virtual void UpdateUI(VNIllustData data)
    {
        // The layer reuses the slot of a name already shown, so an earlier routine may still be
        // moving the same node.
        m_Coroutine?.Stop();
        m_Data = data;
        m_IsProgress = true;
        DisableClipping();
        Node.Position = new Vector2(data.POS_X, data.POS_Y);
        Node.Alpha = 1;
        m_RootOfVideo?.Active = false;
        // IsVideo reads m_Data, which has to be set by now. The result also decides between
        // picture and video below.
        m_Texture.Enabled = !(m_IsUseVideo && IsVideo());
        Show();
        if (!m_Texture.Enabled)
        {
            PlayVideo(GetVideoResource(kBUNDLE_PATH + data.IMAGE_NAME));
            return;
        }

        // Has to come before Direction, which reads the picture's size as soon as it is called.
        UpdateTexture(data.IMAGE_NAME);
        m_Coroutine = StartRoutine(Then(Direction(data, Seconds(data.DURATION)), () => m_IsProgress = false));
    }

    /// <summary>
    /// Also the last step of TurnOn and TurnOff, where it stops the very routine that calls it, so
    /// it lowers m_IsProgress itself.
    /// </summary>
    public virtual void FinishDirection()
    {
        m_Coroutine?.Stop();
        m_IsProgress = false;
        DisableClipping();
        switch (m_Data?.EFFECT)
        {
            // With clipping off the whole picture would show again, so TurnOff ends by hiding the
            // node.
            case Effect.FadeOut or Effect.FadeInOut or Effect.TurnOff:
                Node.Alpha = 0;
                break;
            case Effect.FadeIn:
                Node.Alpha = 1;
                break;
            case Effect.FadeOutIn:
                (Node.Alpha, m_Texture.Color) = (1, Color.White);
                break;
            case Effect.Tilt:
                World.Camera.Reset();
                break;
            case Effect.ZoomIn or Effect.ZoomIn3Step or Effect.ExtremeZoomIn:
                Node.Scale = new Vector2(ZoomOf(m_Data));
                break;
            case Effect.ZoomOut or Effect.ZoomOut3Step:
                Node.Scale = Vector2.One;
                break;
            case Effect.RotateBottomToRight:
                m_Texture.Node.Rotation = 0;
                break;
            case Effect.AppearLeft or Effect.AppearRight:
                Node.X = m_Data.POS_X;
                break;
        }
    }

    public override void DisposeObject()
    {
        // Stopped before the push, or the routine would go on changing a slot that is back in the
        // pool.
        m_Coroutine?.Stop();
        m_Data = null;
        m_Texture.Texture = null;
        m_Texture.Color = Color.White;
        m_Texture.Node.Rotation = 0;
        m_RootOfVideo?.Active = false;
        PoolManager.Instance.Push(this);
    }

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path);

    protected virtual VideoClip? GetVideoResource(string path) => VNTools.Load<VideoClip>(kBUNDLE_NAME, path);

    protected override void OnLoaded() => m_VideoPlayer?.Ended += _ => m_IsProgress = false;

    /// <summary>
    /// Direction and FinishDirection share this, so a ZoomIn cut short lands on the scale it was
    /// heading for.
    /// </summary>
    static float ZoomOf(VNIllustData data) =>
        data.VALUE.Or(data.EFFECT switch { Effect.ExtremeZoomIn => kEXTREME_ZOOM_IN, Effect.ZoomIn3Step => kSETTLED_STEP_ZOOM, _ => kZOOM });

    /// <summary>A missing clip would never report its end, so it is over at once.</summary>
    void PlayVideo(VideoClip? clip)
    {
        m_VideoPlayer?.Clip = clip;
        // Read back through the player, so a missing player counts like a missing clip: no
        // progress, and the root stays off.
        m_IsProgress = m_VideoPlayer?.Clip is not null;
        m_RootOfVideo?.Active = m_IsProgress;
    }

    void UpdateTexture(string name)
    {
        if (m_Texture.Texture?.Name != name)
            m_Texture.Texture = GetResource(kBUNDLE_PATH + name);
        m_Texture.Enabled = m_Texture.Texture is not null;
        m_Texture.FitToTexture();
        (m_Texture.Node.Pivot, m_Texture.Node.X) = (Pivots.Center, 0);
    }

    Steps Direction(VNIllustData data, float seconds)
    {
        // Two-phase effects give each phase half the time. For an 800 by 600 picture, TurnOn
        // widens a strip from 1x10 to 800x10, then opens it from 800x4 to 800x600; TurnOff runs
        // the reverse. On a screen 1920 wide, AppearLeft with POS_X 100 slides from -860 to 100.
        // An effect without a case has no steps.
        var (half, size, halfScreen) = (seconds / 2, m_Texture.Size, GameManager.Instance.GameScreenSize.X / 2);
        return data.EFFECT switch
        {
            Effect.FadeOut => Fade(Node, 1, 0, seconds),
            Effect.FadeIn => Fade(Node, 0, 1, seconds),
            Effect.FadeInOut => InTurn(Dim(m_Texture, 0, 1, half), Dim(m_Texture, 1, 0, half)),
            Effect.FadeOutIn => InTurn(Dim(m_Texture, 1, 0, half), Dim(m_Texture, 0, 1, half)),
            Effect.Tilt => Tilt(World.Camera, seconds),
            Effect.ZoomIn or Effect.ExtremeZoomIn => Zoom(Node, 1, ZoomOf(data), seconds),
            Effect.ZoomOut => Zoom(Node, ZoomOf(data), 1, seconds),
            Effect.ZoomIn3Step => ZoomInSteps(Node, seconds),
            Effect.ZoomOut3Step => ZoomOutSteps(Node, seconds),
            Effect.TurnOn => InTurn(Do(() => EnableClipping(size)), Clip(new(1, kLINE), new(size.X, kLINE), half), Clip(new(size.X, kTHIN_LINE), size, half), Do(FinishDirection)),
            Effect.TurnOff => InTurn(Do(() => EnableClipping(size)), Clip(size, new(size.X, kTHIN_LINE), half), Clip(new(size.X, kLINE), new(1, kLINE), half), Do(FinishDirection)),
            Effect.RotateBottomToRight => SwingUp(seconds),
            Effect.AppearLeft => Slide(Node, data.POS_X - halfScreen, data.POS_X, seconds),
            Effect.AppearRight => Slide(Node, data.POS_X + halfScreen, data.POS_X, seconds),
            _ => InTurn(),
        };
    }

    /// <summary>Shows only the region, centred on the picture, with a hard edge.</summary>
    void EnableClipping(Vector2 region) => (m_Panel.Clips, m_Panel.Node.Size) = (true, region);

    void DisableClipping() => m_Panel.Clips = false;

    Steps Clip(Vector2 from, Vector2 to, float seconds) => Blend(seconds, t => m_Panel.Node.Size = Vector2.Lerp(from, to, t));

    /// <summary>Hinged at its left edge, which stays where the picture will lie.</summary>
    Steps SwingUp(float seconds)
    {
        // A left pivot at minus half the width covers the same area as a centre pivot at 0: 800
        // wide spans -400 to 400 either way. At rotation 0 the picture therefore lies in place
        // without moving the pivot back.
        var picture = m_Texture.Node;
        (picture.Pivot, picture.X) = (Pivots.Left, -picture.Width / 2);
        return Blend(seconds, t => picture.Rotation = -90 * (1 - t));
    }
}

public sealed class UIIllustSlot : UIBaseIllustSlot;
