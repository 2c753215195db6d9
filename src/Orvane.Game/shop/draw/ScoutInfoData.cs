namespace Orvane.Game;

/// <summary>A row of SCOUT_INFO: a room's prices and pictures.</summary>
public partial class ScoutInfoData
{
    public kSCOUT_TYPE INDEX;
    public UIScout.kTYPE SCOUT_TYPE;
    public List<ScoutPay> PAY = [];

    /// <summary>The title picture, with {0} for the language code.</summary>
    public string TITLE_NAME = "";

    public List<BGNameData> BG = [];

    /// <summary>A background picture of the room; null past the end of its list.</summary>
    public Texture? GetBGTexture(int index) => SpriteManager.LoadTexture(kBUNDLE.BG, BG.ElementAtOrDefault(index)?.NAME);

    /// <summary>The room's title picture in the current language; null when the room has no title.</summary>
    public Texture? GetTitleTexture() =>
        SpriteManager.LoadTexture(kBUNDLE.Textures, string.IsNullOrEmpty(TITLE_NAME) ? null : string.Format(TITLE_NAME, Constants.GetCurrentAcrLanguage()));
}
