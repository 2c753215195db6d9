/*
 * Keeps no flag of its own: IsOn is read from the sprite's name, and setting it changes the name
 * and the bound node's position together.
 */
namespace Orvane.Game;

/// <summary>An on/off switch. Its sprite's name is its state.</summary>
public sealed class UIToggleButton : SObject
{
    const string kACTIVE_BTN_IMAGE_NAME = "Common_Toggle_On", kDEACTIVE_BTN_IMAGE_NAME = "Common_Toggle_Off";

    [Bind] Node m_TransOfObject = null!;
    [Bind] Sprite m_SpriteOfButton = null!;
    [Bind] Vector2 kACTIVE_BTN_POSITION, kDEACTIVE_BTN_POSITION;

    public bool IsOn
    {
        // Any name but Common_Toggle_On reads as off, so a tap then switches on.
        get => m_SpriteOfButton.SpriteName == kACTIVE_BTN_IMAGE_NAME;
        set => (m_SpriteOfButton.SpriteName, m_TransOfObject.Position) =
            value ? (kACTIVE_BTN_IMAGE_NAME, kACTIVE_BTN_POSITION) : (kDEACTIVE_BTN_IMAGE_NAME, kDEACTIVE_BTN_POSITION);
    }

    public void OnTouchButton() => IsOn = !IsOn;

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
