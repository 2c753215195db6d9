/*
 * Looks up a sprite name as a texture in the UICharacter bundle and shows that, or falls back to
 * the base class's sprite when no picture is bound or no such texture is found. Each UpdateUI
 * overload passes through the string one, which leaves exactly one of picture and sprite enabled.
 */
namespace Orvane.Game;

/// <summary>An icon cell that prefers a picture of the UICharacter pack to the sprite of the same name.</summary>
public class UIIconSlot : UIBaseSpriteSlot
{
    [Bind] protected Picture? m_TextureOfOfUserIcon;
    [Bind] Label? m_LabelOfIcon;

    /// <summary>
    /// The sprite's name is emptied while a texture is shown, so the name must then come from the
    /// texture.
    /// </summary>
    public override string SpriteName => m_TextureOfOfUserIcon?.Texture?.Name ?? base.SpriteName;

    public override void UpdateUI(IconData data)
    {
        m_IconData = data;
        UpdateUI(data.IMAGE);
    }

    public override void UpdateUI(string spriteName)
    {
        var picture = m_TextureOfOfUserIcon is null ? null
            : ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.UICharacter, $"Textures/{kBUNDLE.UICharacter}/{spriteName}", Texture.Extension);
        m_LabelOfIcon?.Text = spriteName;
        m_TextureOfOfUserIcon?.Texture = picture;
        m_TextureOfOfUserIcon?.Enabled = picture is not null;
        (m_SpriteOfIcon.Enabled, m_SpriteOfIcon.SpriteName) = (picture is null, picture is null ? spriteName : "");
    }

    public override void DisposeObject()
    {
        ResetCell();
        PoolManager.Instance.Push(this);
    }
}
