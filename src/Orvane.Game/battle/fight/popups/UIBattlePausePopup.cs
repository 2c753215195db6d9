namespace Orvane.Game;

/// <summary>Halts the battle's time while it is open, and offers to go on or to give up.</summary>
public sealed class UIBattlePausePopup : SLayer
{
    public override void Initialization()
    {
        base.Initialization();
        TouchEffectManager.Instance.IsStopTouchPlay = true;
        TouchEffectManager.Instance.DisposeAllTouchEffect();
        Time.Scale = 0;
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        TouchEffectManager.Instance.IsStopTouchPlay = false;
        Time.Scale = 1;
    }

    public override void OnEscapeEvent() => OnTouchConfirm();

    public void OnTouchConfirm() => GameManager.Instance.Pop<UIBattlePausePopup>();

    /// <summary>Time runs again before the battle is torn down.</summary>
    public void OnTouchEndGame()
    {
        GameManager.Instance.Pop<UIBattlePausePopup>();
        BattleManager.Instance.EndGame();
    }
}
