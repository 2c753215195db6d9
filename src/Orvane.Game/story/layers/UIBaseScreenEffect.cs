using static Orvane.Game.Directions;
using Effect = Orvane.VNScreenData.kEFFECT;

namespace Orvane.Game;

/// <summary>An overlay or a shake that lasts one step. The step does not wait for it, but auto-play does.</summary>
public class UIBaseScreenEffect : UIBaseVNLayer
{
    const string kBUNDLE_NAME = "ScreenEffect";
    const string kBUNDLE_PATH = "Textures/ScreenEffect/{0}";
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
        Direct(Then(Direction(data, Seconds(data.DURATION)), () => End(data)));
    }

    public override void FinishDirection() => SettleDirection(ref m_Data, Settle);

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
        m_Data = null;
        m_Texture.Texture = null;
    }

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path);

    /// <summary>Without a picture, or with one that does not ship, the overlay stays off and only the direction's time runs.</summary>
    void UpdateTexture(string name)
    {
        if (name == "")
        {
            (m_Texture.Texture, m_Texture.Enabled) = (null, false);
            return;
        }

        (m_Texture.Color, Overlay.Alpha, Overlay.Position) = (Color.White, 1, default);
        if (m_Texture.Texture?.Name != name)
            m_Texture.Texture = GetResource(string.Format(kBUNDLE_PATH, name));
        m_Texture.Enabled = m_Texture.Texture is not null;
        m_Texture.FitToTexture();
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

    /// <summary>
    /// Where a direction leaves the overlay when it has run its time. A fade in and out, either way round, is left where its last phase
    /// put it, which without time is where the overlay started. A flicker takes its picture away.
    /// </summary>
    void End(VNScreenData data)
    {
        if (data.EFFECT is Effect.FadeInOut or Effect.FadeOutIn)
            return;

        Settle(data);
        if (data.EFFECT == Effect.Flicker)
            m_Texture.Texture = null;
    }

    void Settle(VNScreenData data)
    {
        switch (data.EFFECT)
        {
            case Effect.FadeOut or Effect.FadeInOut:
                Overlay.Alpha = 0;
                break;
            case Effect.FadeIn:
                Overlay.Alpha = 1;
                break;
            case Effect.FadeOutIn:
                (m_Texture.Color, Overlay.Alpha) = (Color.White, 1);
                break;
            case Effect.Flicker:
                m_Texture.Enabled = false;
                break;
            case Effect.FlashOut when m_Animation?.IsPlayingClip(kFLASH_OUT_CLIP) == true:
                m_Animation.JumpToEnd();
                break;
            case Effect.Bounce:
                Overlay.Scale = Vector2.One;
                break;
            case Effect.Shaking:
                World.Camera.Position = default;
                break;
        }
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
