namespace Orvane.Game;

/// <summary>One promotion banner, of the news popup or of a banner strip.</summary>
public sealed class UIMainPromoteSlot : SObject
{
    [Bind] Picture m_TextureOfView = null!;

    Action? m_OnTouchCallback;

    /// <summary>A "{0}" in the name stands for the language; no name, no picture.</summary>
    public static Texture? LoadBanner(string? imageName) => string.IsNullOrEmpty(imageName) ? null : ResourceManager.Instance.LoadBundle<Texture>(
        kBUNDLE.Banner, $"Textures/{kBUNDLE.Banner}/{string.Format(imageName, Constants.GetCurrentAcrLanguage())}", Texture.Extension);

    public void UpdateUI(string? imageName, Action? callback)
    {
        if (string.IsNullOrEmpty(imageName))
            return;

        (m_TextureOfView.Texture, m_OnTouchCallback) = (LoadBanner(imageName), callback);
        m_TextureOfView.FitToTexture();
    }

    public void OnTouchSlot()
    {
        if (m_OnTouchCallback is null || GameManager.Instance.HasKey<UIMenu>())
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnTouchCallback();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
