namespace Orvane.Game;

/// <summary>A popup that a released board node opens over the board; only its own close button takes it away.</summary>
public abstract class UIBoardStepPopup : SLayer
{
    protected static void Open<T>(string path, Enum kind, UIMilkyWayStepSlot node)
        where T : UIBoardStepPopup
    {
        GameManager.Instance.Push<T>(path);
        GameManager.Instance.Show<T>();
        GameManager.Instance.SendObject<T>(kind, node);
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }
}
