namespace Orvane.Game;

/// <summary>After a long absence: the only way on is to quit. The registry gives the back key nothing while it is open.</summary>
public sealed class UIRestartPopup : SLayer, IBlocksBackKey
{
    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    public void OnTouchConfirm() => UtilManager.Instance.KillApp();
}
