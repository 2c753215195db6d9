/*
 * Shows the art of one room, chosen by m_Type. UpdateUI loads the background and then the title;
 * UpdateEnable only switches the background pictures on or off and loads nothing.
 */
namespace Orvane.Game;

/// <summary>A room's page: its background pictures and its title.</summary>
public sealed class UIScoutPage : SObject
{
    [Bind] UIScout.kTYPE m_Type;
    [Bind] List<Picture> m_ListOfTextureBG = [];
    [Bind] Picture? m_TextureOfRoomName;
    [Bind] Node? m_RootOfKrTitle, m_RootOfEnTitle;

    public UIScout.kTYPE Type => m_Type;

    public void UpdateUI()
    {
        UpdateBGTexture();
        UpdateTitleTexture();
    }

    public void UpdateBGTexture() => SpriteManager.Instance.UpdateScoutBGTexture(m_ListOfTextureBG, m_Type);

    public void UpdateTitleTexture()
    {
        // These three rooms have a title node per language, and a language other than Korean or
        // English hides both. Other rooms use one picture, which may be absent.
        if (m_Type is UIScout.kTYPE.Majorarcana or UIScout.kTYPE.Minorarcana or UIScout.kTYPE.Manaroom)
        {
            var language = LocalizationSettings.Instance.GetCurrentLanguage();
            m_RootOfKrTitle?.Active = language == Constants.kKOREAN;
            m_RootOfEnTitle?.Active = language == Constants.kENGLISH;
        }
        else if (m_TextureOfRoomName is { } title)
        {
            SpriteManager.Instance.UpdateScoutTitleTexture(title, m_Type);
        }
    }

    public void UpdateEnable(bool isEnable)
    {
        foreach (var texture in m_ListOfTextureBG)
            texture.Node.Active = isEnable;
    }

    public override void DisposeObject() { }
}
