using static Orvane.Game.Directions;

namespace Orvane.Game;

/// <summary>The game's background: a tint, a side position or a shake lasts one step, and there are a few effects more.</summary>
public sealed class UIBackground : UIBaseBackground
{
    /// <summary>How far a shake moves the picture, in design pixels; the strong one goes no further than the medium one.</summary>
    const float kMEDIUM_SHAKING_MIN = -70, kMEDIUM_SHAKING_MAX = 70, kSTRONG_SHAKING_MIN = -70, kSTRONG_SHAKING_MAX = 70;

    static readonly Color kSHADOW_COLOR = Grey(65 / 255f);

    /// <summary>As a share of the picture's width.</summary>
    const float kREFRACTION_MAX = 0.01f;

    /// <summary>A clip of the template, if it has one; a tap stops it, whatever the layer is doing.</summary>
    [Bind] readonly Animator? m_Animation = null;

    /// <summary>Where <see cref="VNBackgroundData.kEFFECT"/> has the same number (20, 21, 25, 26), its meaning holds.</summary>
    public enum kEFFECT
    {
        Shadow = 6,
        KeepLeft = 16,
        KeepRight = 20,
        Shaking = 21,
        MediumShaking = 22,
        StrongShaking = 23,
        BlurOn = 25,
        BlurOff = 26,
        RefractionOn = 27,
        RefractionOff = 28,
        KeepLeftFadeOutIn = 29,
        KeepRightFadeOutIn = 30,
    }

    public override void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        View.Position = default;
        ResetLook();
        if (data.EFFECT is >= VNBackgroundData.kEFFECT.FadeOut and <= VNBackgroundData.kEFFECT.FadeOutIn)
            GameManager.Instance.Hide<UIScreenEffect>();
        if (IsDefineEffect(data))
        {
            base.UpdateUI(data, endCallback);
            return;
        }

        if (!Begin(data, endCallback))
            return;

        if ((kEFFECT)data.EFFECT is not (kEFFECT.KeepLeftFadeOutIn or kEFFECT.KeepRightFadeOutIn))
            UpdateTexture(data);
        Direct(Direction(data, Seconds(data.DURATION)));
    }

    public override void FinishDirection()
    {
        m_Animation?.Stop();
        base.FinishDirection();
    }

    // For a template's clips to call.
    public void TextureColor(float r, float g, float b) => m_Texture.Color = new Color(r / 255, g / 255, b / 255);

    public void TexturePosition(float x, float y) => View.Position = new Vector2(x, y);

    public void TextureAlpha(float alpha) => View.Alpha = alpha;

    public void MaterialReset() => m_Texture.Refraction = 0;

    protected override void Settle(VNBackgroundData data)
    {
        base.Settle(data);
        switch ((kEFFECT)data.EFFECT)
        {
            case kEFFECT.Shadow:
                m_Texture.Color = kSHADOW_COLOR;
                break;
            case kEFFECT.MediumShaking or kEFFECT.StrongShaking:
                View.Position = default;
                break;
            case kEFFECT.KeepLeftFadeOutIn or kEFFECT.KeepRightFadeOutIn:
                UpdateTexture(data);
                StandAside(data);
                break;
        }
    }

    Steps Direction(VNBackgroundData data, float seconds) => (kEFFECT)data.EFFECT switch
    {
        kEFFECT.Shadow => Then(Dim(m_Texture, 1, kSHADOW_COLOR.R, seconds), () => m_Texture.Color = kSHADOW_COLOR),
        kEFFECT.KeepLeft => Do(() => StandAside(data)),
        kEFFECT.MediumShaking => Shake(offset => View.Position = offset, kMEDIUM_SHAKING_MIN, kMEDIUM_SHAKING_MAX, seconds),
        kEFFECT.StrongShaking => Shake(offset => View.Position = offset, kSTRONG_SHAKING_MIN, kSTRONG_SHAKING_MAX, seconds),
        kEFFECT.RefractionOn => Do(() => m_Texture.Refraction = kREFRACTION_MAX * m_Texture.Width),
        kEFFECT.KeepLeftFadeOutIn or kEFFECT.KeepRightFadeOutIn =>
            InTurn(Do(() => StandAside(data)), Dim(m_Texture, 1, 0, seconds / 2), Do(() => UpdateTexture(data)), Dim(m_Texture, 0, 1, seconds / 2)),
        _ => InTurn(),
    };

    void StandAside(VNBackgroundData data) => View.X = (kEFFECT)data.EFFECT == kEFFECT.KeepRightFadeOutIn ? -Side : Side;
}
