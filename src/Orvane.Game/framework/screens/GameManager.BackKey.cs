namespace Orvane.Game;

/// <summary>Marks a screen during which the back key does nothing at all.</summary>
public interface IBlocksBackKey;

public sealed partial class GameManager
{
    readonly List<SLayer> m_EscapePopupQueue = [];

    /// <summary>Message popups take the back key before any screen, the oldest first.</summary>
    public void AddPopup(SLayer layer) => m_EscapePopupQueue.Add(layer);

    public void RemovePopup(SLayer layer) => m_EscapePopupQueue.Remove(layer);

    public bool IsActivePopup() => m_EscapePopupQueue.Count > 0;

    void RouteBackKey()
    {
        if (m_Dic.Values.Any(layer => layer is IBlocksBackKey && layer.Node.Active))
            return;

        if (m_EscapePopupQueue is [{ Exists: true, IsEscapeEvent: true } popup, ..])
            popup.OnEscapeEvent();
        else if (!UIDepthManager.Instance.PlayTopLayerEscapeEvent() && GetTopLayer() is { IsEscapeEvent: true } top)
            top.OnEscapeEvent();
    }
}
