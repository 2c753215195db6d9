namespace Orvane.Game;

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
