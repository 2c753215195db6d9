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

/// <summary>The lobby's back key asks before the game ends.</summary>
public sealed class UIExitGamePopup : SLayer
{
    public void OnTouchExitPopup()
    {
        PushManager.Instance.RegistAll();
        UtilManager.Instance.KillApp();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIExitGamePopup>();

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        GameManager.Instance.Pop<UILockerPopup>();
        GameManager.Instance.Pop<UIExitGamePopup>();
    }
}
