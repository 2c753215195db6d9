using static Orvane.Game.Directions;
using Effect = Orvane.Game.VNScreenData.kEFFECT;

namespace Orvane.Game;

/// <summary>An overlay or a shake that lasts one step. The step does not wait for it, but auto-play does.</summary>
public class UIBaseScreenEffect : UIBaseVNLayer
{
    const string kBUNDLE_NAME = "ScreenEffect";
    const string kFLASH_OUT_CLIP = "FlashOut";
    const float kBOUNCE_SCALE = 1.5f;
    const float kSHAKING_RANGE = 5;

    [Bind] protected readonly Animator? m_Animation = null;
    [Bind] readonly bool m_IsUseAnimation = false;
    [Bind] readonly Picture m_Texture = null!;

    VNScreenData? m_Data;

    Node Overlay => m_Texture.Node;

    public static bool IsDefinefEffect(VNScreenData data) => Enum.IsDefined(data.EFFECT);

    public virtual void UpdateUI(VNScreenData data)
    {
        if (data is { IMAGE_NAME: "", EFFECT: Effect.None })
        {
            Hide();
            return;
        }

        FinishDirection();
        m_Data = data;
        BeginDirection(null);
        UpdateTexture(data.IMAGE_NAME);
        Direct(Then(Direction(data, Seconds(data.DURATION)), () => Settle(data)));
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        StopVNCoroutine();
        if (m_Data is { } data)
            Settle(data);
        m_Data = null;
        EndDirection();
    }

    /// <summary>Settles first: a shake that was cut off would leave the camera out of place.</summary>
    public override void Hide()
    {
        FinishDirection();
        m_Animation?.JumpToEnd();
        base.Hide();
        m_Texture.Texture = null;
    }

    public override void DisposeObject()
    {
        FinishDirection();
        m_Texture.Texture = null;
    }

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path);

    void UpdateTexture(string name)
    {
        if (m_Texture.Texture?.Name != name)
            m_Texture.Texture = name == "" ? null : GetResource($"Textures/ScreenEffect/{name}");
        m_Texture.Enabled = true;
        m_Texture.FitToTexture();
        Overlay.Alpha = 1;
    }

    Steps Direction(VNScreenData data, float seconds)
    {
        var (half, bounce) = (seconds / 2, data.VALUE.Or(kBOUNCE_SCALE));
        return data.EFFECT switch
        {
            Effect.FadeOut => Fade(Overlay, 1, 0, seconds),
            Effect.FadeIn => Fade(Overlay, 0, 1, seconds),
            Effect.FadeInOut => InTurn(Fade(Overlay, 0, 1, half), Fade(Overlay, 1, 0, half)),
            Effect.FadeOutIn => InTurn(Fade(Overlay, 1, 0, half), Fade(Overlay, 0, 1, half)),
            Effect.Flicker => Flicker(m_Texture, seconds),
            Effect.FlashOut when m_IsUseAnimation && m_Animation is not null => Flash(m_Animation),
            Effect.Bounce => InTurn(Zoom(Overlay, 1, bounce, half), Zoom(Overlay, bounce, 1, half)),
            Effect.Shaking => Shake(offset => World.Camera.Position = offset, kSHAKING_RANGE, seconds),
            _ => InTurn(),
        };

        static Steps Flash(Animator animator)
        {
            animator.Play(kFLASH_OUT_CLIP);
            yield return Wait.Until(() => !animator.IsPlaying);
        }
    }

    void Settle(VNScreenData data)
    {
        Overlay.Alpha = data.EFFECT is Effect.FadeOut or Effect.FadeInOut ? 0 : 1;
        Overlay.Scale = Vector2.One;
        m_Texture.Enabled = data.EFFECT != Effect.Flicker;
        if (data.EFFECT == Effect.Shaking)
            World.Camera.Position = default;
        if (m_Animation?.IsPlayingClip(kFLASH_OUT_CLIP) == true)
            m_Animation.JumpToEnd();
    }
}

/// <summary>Also plays the clip that a step names; a tap does not stop that.</summary>
public sealed class UIScreenEffect : UIBaseScreenEffect
{
    public override void UpdateUI(VNScreenData data)
    {
        base.UpdateUI(data);
        if (data.ANIMATION == "")
            return;

        Show();
        m_Animation?.JumpToEnd();
        m_Animation?.Play(data.ANIMATION);
    }
}
