namespace Orvane.Game;

/// <summary>Keeps its node's progress bar drawn and its sprite filled to a value that a clip can animate.</summary>
public sealed class UIWidgetUpdate : Component
{
    ProgressBar? m_ProgressBar;
    Sprite? m_Sprite;
    [Bind] float m_SpriteGauge;

    protected override void OnCreate() => (m_ProgressBar, m_Sprite) = (Node.Get<ProgressBar>(), Node.Get<Sprite>());

    protected override void OnUpdate()
    {
        m_ProgressBar?.SetSilently(m_ProgressBar.Value);
        m_Sprite?.FillAmount = Math.Clamp(m_SpriteGauge, 0, 1);
    }
}
