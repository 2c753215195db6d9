namespace Orvane.Game;

/// <summary>The runner's chat layer: it hands each line to the messenger and hears when its bubble is done.</summary>
public sealed class UIBaseTalk : UIBaseChatting
{
    public override void UpdateUI(VNScriptData data, Action? endCallback)
    {
        base.UpdateUI(data, endCallback);
        EnableDirection = true;
        if (GameManager.Instance.GetObject<UITalk>() is { Exists: true } screen)
            screen.InsertTalkScript(data, FinishDirection);
        else
            FinishDirection();
    }

    public override void FinishDirection()
    {
        EnableDirection = false;
        ExecuteEndCallback();
    }

    public override void DisposeObject() { }
}
