namespace Orvane.Game;

/// <summary>A small promotion beside the large ones.</summary>
public sealed class UISubPromoteSlot : SObject
{
    [Bind] Picture m_TextureOfView = null!;

    Action? m_OnTouchCallback;

    public AnnounceData? Data { get; private set; }

    public void UpdateUI(AnnounceData? data, Action? callback)
    {
        Data = data;
        if (data is null)
            return;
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

    public override void DisposeObject()
    {
        (Data, m_OnTouchCallback) = (null, null);
        PoolManager.Instance.Push(this);
    }
}
