using System.Globalization;

namespace Orvane.Game;

/// <summary>An experience gain of the stage results, with its plus sign.</summary>
public sealed class UILabelExpUp : SObject
{
    [Bind] Label m_LabelOfExpUp = null!;

    public void UpdateUI(int plusExp) => m_LabelOfExpUp.Text = "+" + plusExp.ToString(CultureInfo.InvariantCulture);

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
