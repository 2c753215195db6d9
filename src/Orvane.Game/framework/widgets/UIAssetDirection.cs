/*
 * Fills the sprite by item code and the label by quantity, both through Json.Key, then shows
 * itself.
 */
namespace Orvane.Game;

/// <summary>An item's icon with an amount.</summary>
public sealed class UIAssetDirection : SObject
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfQty = null!;

    public void UpdateUI(int itemCode, int qty)
    {
        (m_SpriteOfItem.SpriteName, m_LabelOfQty.Text) = (Json.Key(itemCode), Json.Key(qty));
        Show();
    }

    public override void DisposeObject() { }
}
