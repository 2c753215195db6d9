namespace Orvane.Game;

/// <summary>The number of a fever tap. It goes by itself after a second.</summary>
public sealed class UIBattlePivotDamage : SObject
{
    const float kLIFE_TIME = 1;

    [Bind] Label m_LabelOfPivotDamage = null!;

    public override void Show()
    {
        base.Show();
        CancelCalls();
        After(kLIFE_TIME, DisposeObject);
    }

    public void LabelChange(int damage) => m_LabelOfPivotDamage.Text = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void DisposeObject()
    {
        CancelCalls();
        PoolManager.Instance.Push(this);
    }
}
