namespace Orvane.Game;

/// <summary>The language that the player chose, or until then the device's. Languages go by their English names.</summary>
public sealed partial class LocalizationSettings : SingletonObject<LocalizationSettings>
{
    public const string kPREFERENCE_KEY = "Orvane_Localization";

    /// <summary>The supported languages by their two-letter codes; the first is the default.</summary>
    static readonly (string Code, string Name)[] Languages = [("en", Constants.kENGLISH), ("ko", Constants.kKOREAN)];

    public static IEnumerable<string> LanguageNames => Languages.Select(language => language.Name);

    public string GetCurrentLanguage() =>
        GetSaveData() is { Length: > 0 } chosen ? chosen : CheckLanguage(Array.Find(Languages, language => language.Code == Device.Language).Name);

    public bool IsCurrentLanguage(string language) => language == GetCurrentLanguage();

    public string GetDefaultLanguage() => Languages[0].Name;

    /// <summary>The language itself if it is supported, else the default.</summary>
    public string CheckLanguage(string? language) => Array.Find(Languages, supported => supported.Name == language).Name ?? GetDefaultLanguage();

    public void SetLanguage(string language)
    {
        if (!IsCurrentLanguage(language))
            SaveData(CheckLanguage(language));
    }

    public string GetSaveData() => PreferenceManager.Instance.LoadString(kPREFERENCE_KEY);

    public void SaveData(string language) => PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, language);
}
