namespace Orvane.Game;

/// <summary>The hand under the pointer while it pats a character or carries a gift. It takes no touches itself.</summary>
public sealed class UIGrabHand : SLayer
{
    [Bind] readonly string kGRAB_IMAGE_NAME = "";
    [Bind] readonly string kNOGRAB_IMAGE_NAME = "";
    [Bind] readonly Sprite m_Sprite = null!;
    [Bind] readonly Sprite m_Slot = null!;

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
        m_Slot.Node.Active = !string.IsNullOrEmpty(itemCode);
        m_Slot.SpriteName = itemCode ?? "";
        m_Sprite.SpriteName = isGrab ? kGRAB_IMAGE_NAME : kNOGRAB_IMAGE_NAME;
    }

    public override void DisposeObject() => UpdateUI(null, isGrab: false);
}
