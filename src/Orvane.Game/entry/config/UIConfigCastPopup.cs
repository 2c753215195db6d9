namespace Orvane.Game;

/// <summary>The credits, one line a row of the CAST table. Only its close button closes it.</summary>
public sealed class UIConfigCastPopup : SLayer
{
    [Bind] Label m_LabelOfCast = null!;
    [Bind] ScrollView m_ScrollViewOfCast = null!;

    public override void Initialization()
    {
        base.Initialization();
        m_LabelOfCast.Text = string.Concat(TableManager.Instance.GetCastDataList().Select(row => row.GetText() + "\n"));
        m_ScrollViewOfCast.ResetPosition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIConfigCastPopup>();
}
