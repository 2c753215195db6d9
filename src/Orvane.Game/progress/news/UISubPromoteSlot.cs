/*
 * Shows a small promotion's banner and runs the caller's action on a tap; UpdateUI fills the slot
 * and DisposeObject empties it for the pool.
 */
namespace Orvane.Game;

/// <summary>A small promotion beside the large ones.</summary>
public sealed class UISubPromoteSlot : SObject
{
    [Bind] Picture m_TextureOfView = null!;

    Action? m_OnTouchCallback;

    AnnounceData? m_Data;

    public void UpdateUI(AnnounceData? data, Action? callback)
    {
        if (data is null)
            return;
        m_Data = data;
        m_TextureOfView.Texture = UIMainPromoteSlot.LoadBanner(data.IMAGE);
        m_OnTouchCallback = callback;
    }

    public void OnTouchSlot()
    {
        if (m_OnTouchCallback is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnTouchCallback();
    }

    /// <summary>
    /// Drops the action before pooling, so that a reused slot ignores taps until UpdateUI gives it
    /// a new one.
    /// </summary>
    public override void DisposeObject()
    {
        (m_Data, m_OnTouchCallback) = (null, null);
        PoolManager.Instance.Push(this);
    }
}
