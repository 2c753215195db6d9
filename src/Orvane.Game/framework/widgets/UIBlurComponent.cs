/*
 * Routes both switches through one method that writes the bound sprite's backdrop flag, keeping no
 * state.
 */
namespace Orvane.Game;

/// <summary>Switches the blur behind a sprite.</summary>
public sealed class UIBlurComponent : Component
{
    [Bind] Sprite m_Sprite = null!;

    public void UpdateBlur(bool isOn) => m_Sprite.BlursBackdrop = isOn;

    public void OnBlur() => UpdateBlur(true);

    public void OffBlur() => UpdateBlur(false);
}
