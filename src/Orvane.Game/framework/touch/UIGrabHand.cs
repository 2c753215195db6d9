/*
 * Shows a hand sprite with an optional item icon; Open pushes the layer, fetches it, dresses it
 * through UpdateUI and returns it for the caller to move.
 */
namespace Orvane.Game;

/// <summary>The hand that follows a gesture, perhaps holding an item.</summary>
public sealed class UIGrabHand : SLayer
{
    const int kICON_SIZE = 100;

    [Bind] string kGRAB_IMAGE_NAME = "", kNOGRAB_IMAGE_NAME = "";
    [Bind] Sprite m_Sprite = null!;
    [Bind] UIBaseSpriteSlot m_Slot = null!;

    /// <summary>The caller places it.</summary>
    public static UIGrabHand? Open(string? itemCode, bool isGrab)
    {
        GameManager.Instance.Push<UIGrabHand>(Constants.kPREFAB_UI_COMMON_GRAB_HAND);
        var hand = GameManager.Instance.GetObject<UIGrabHand>();
        hand?.UpdateUI(itemCode, isGrab);
        hand?.Show();
        return hand;
    }

    public void UpdateUI(string? itemCode, bool isGrab)
    {
        // A null or empty code hides the icon slot, leaving the bare hand.
        m_Slot.Node.Active = !string.IsNullOrEmpty(itemCode);
        m_Slot.UpdateUI(itemCode ?? "", kICON_SIZE, kICON_SIZE);
        m_Sprite.SpriteName = isGrab ? kGRAB_IMAGE_NAME : kNOGRAB_IMAGE_NAME;
    }

    /// <summary>
    /// Returns the hand to its empty, non-grabbing look, so no earlier icon stays on it.
    /// </summary>
    public override void DisposeObject() => UpdateUI(null, false);
}
