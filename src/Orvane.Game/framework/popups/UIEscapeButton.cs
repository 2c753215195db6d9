/*
 * Runs the action last given to UpdateUI when touched; closing drops that action and returns the
 * button to its pool.
 */
namespace Orvane.Game;

public sealed class UIEscapeButton : SLayer
{
    Action? m_TouchCallback;

    public void UpdateUI(Action? callback) => m_TouchCallback = callback;

    public void OnTouchButton() => m_TouchCallback?.Invoke();

    public override void DisposeObject()
    {
        m_TouchCallback = null;
        PoolManager.Instance.Push(this);
    }
}
