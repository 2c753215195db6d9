namespace Orvane.Game;

/// <summary>The name of the item being held, rising a little above the finger.</summary>
public sealed class UIClosetItemNameToolTip : SLayer
{
    const float kRISE_FROM = 30, kRISE_TO = 70;

    [Bind] Label m_LabelOfInformation = null!;
    [Bind] PositionTween m_TweenPosition = null!;

    /// <param name="position">The held slot; the name follows the finger instead.</param>
    public void UpdateUI(int index, Vector2 position)
    {
        var touch = UtilManager.Instance.InputPosToUIPos(World.Input.Position);
        var local = m_TweenPosition.Node.Parent?.ToLocal(World.Camera.ScreenToWorld(touch)) ?? touch;
        m_TweenPosition.Play(local + new Vector2(0, kRISE_FROM), local + new Vector2(0, kRISE_TO), m_TweenPosition.Duration);
        m_LabelOfInformation.Text = TextManager.Instance.GetBundleText(index);
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.Default);
    }
}
