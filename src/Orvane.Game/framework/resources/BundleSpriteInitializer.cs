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
