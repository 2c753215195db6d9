namespace Orvane.Game;

/// <summary>Fills a sprite from a pack's atlas when its screen is created, and then leaves.</summary>
public sealed class BundleSpriteInitializer : SObject
{
    [Bind] Sprite? m_Sprite;
    [Bind] string m_BundleName = "", m_Path = "", m_AtlasName = "", m_SpriteName = "";

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        if (m_Sprite is null)
            return;

        m_Sprite.Atlas = ResourceManager.Instance.LoadBundle<Atlas>(m_BundleName, m_Path + m_AtlasName, Atlas.Extension);
        m_Sprite.SpriteName = m_SpriteName;
        Remove();
    }
}

/// <summary>Fills a picture from a pack when its screen is created, and then leaves.</summary>
public sealed class BundleTextureInitializer : SObject
{
    [Bind] Picture? m_Texture;
    [Bind] string m_BundleName = "", m_TextureName = "", m_TexturePath = "";

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        if (m_Texture is null)
            return;

        m_Texture.Texture = ResourceManager.Instance.LoadBundle<Texture>(m_BundleName, m_TexturePath + m_TextureName, Texture.Extension);
        Remove();
    }
}
