/*
 * Raises a screen-covering sprite from clear to opaque over the time given to UpdateUI, then pops
 * its own layer from OnUpdate.
 */
namespace Orvane.Game;

/// <summary>Fades the screen to an opaque colour, then closes.</summary>
public sealed class UIFade : SLayer
{
    const float kDURING = 1.5f;

    [Bind] Sprite m_SpriteBG = null!;

    float m_DuringTime, m_RemainTime;
    bool m_IsPlay;

    public void UpdateUI(bool isWhite, float duringTime)
    {
        m_SpriteBG.Color = (isWhite ? Color.White : m_SpriteBG.Color).WithAlpha(0);
        m_RemainTime = m_DuringTime = duringTime == Constants.kEMPTY_CODE ? kDURING : duringTime;
        m_IsPlay = true;
    }

    protected override void OnUpdate()
    {
        if (!m_IsPlay)
            return;

        m_RemainTime -= Time.Delta;
        // With 1.5 seconds in all and 0.6 left, alpha is 1 - 0.4 = 0.6.
        m_SpriteBG.Alpha = m_RemainTime > 0 ? 1 - (m_RemainTime / m_DuringTime) : 1;
        if (m_RemainTime <= 0)
            GameManager.Instance.Pop<UIFade>();
    }
}
