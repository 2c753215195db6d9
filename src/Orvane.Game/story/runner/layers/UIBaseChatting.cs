namespace Orvane.Game;

/// <summary>Shows lines as chat bubbles. A subclass presents the line and calls <see cref="FinishDirection"/> when it is done.</summary>
public class UIBaseChatting : UIBaseVNLayer
{
    public virtual void UpdateUI(VNScriptData data, Action? endCallback) => BeginDirection(endCallback);

    public override void FinishDirection()
    {
        if (EnableDirection)
            EndDirection();
    }
}
