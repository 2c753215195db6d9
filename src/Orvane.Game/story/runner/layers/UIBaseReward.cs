namespace Orvane.Game;

/// <summary>An item shown at a step. The runner neither waits for it nor settles it.</summary>
public class UIBaseReward : UIBaseVNLayer
{
    protected VNRewardData? m_Data;

    public virtual void UpdateUI(VNRewardData data)
    {
        m_Data = data;
        BeginDirection(null);
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        Hide();
        EndDirection();
    }

    public override void DisposeObject() => m_Data = null;
}
