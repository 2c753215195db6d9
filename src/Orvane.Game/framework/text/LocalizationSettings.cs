namespace Orvane.Game;

/// <summary>
/// The language that the player chose, or until then the device's. Languages go by their English names. Which are supported, which is
/// the default, and which languages the platform does not name are recognised by the device's culture, is the built-in settings file.
/// </summary>
public sealed class LocalizationSettings : SettingsAsset<LocalizationSettings>
{
    public const string kPREFERENCE_KEY = "Orvane_Localization", kASSET_PATH = "Resources", kASSET_NAME = nameof(LocalizationSettings);

    /// <summary>The name the platform gives a language it cannot tell.</summary>
    const string kUNKNOWN = "Unknown";

    public List<LocalizationData> m_List = [];
    public List<UnknownLanguageData> m_UnknownLanguageList = [];
    public string m_Language = "";

    public string GetCurrentLanguage() => GetSaveData() is { Length: > 0 } chosen ? chosen : CheckLanguage(Device.SystemLanguage);

    public bool IsCurrentLanguage(string language) => language == GetCurrentLanguage();

    public string GetDefaultLanguage() => m_List.Find(language => language.m_IsDefault)?.m_Language ?? "";

    /// <summary>The supported language of that name; a language the platform cannot tell goes by the first word of the culture's name.</summary>
    public string CheckLanguage(string? language)
    {
        if (language == kUNKNOWN)
            return Unknown(Device.CultureEnglishName.Split(' ')[0]) ?? GetDefaultLanguage();

        return m_List.Find(supported => supported.m_Language == language)?.m_Language ?? Unknown(language) ?? GetDefaultLanguage();
    }

    public void SetLanguage(string language)
    {
        if (!IsCurrentLanguage(language))
            SaveData(CheckLanguage(language));
    }

    public string GetSaveData() => PreferenceManager.Instance.LoadString(kPREFERENCE_KEY);

    public void SaveData(string language) => PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, language);

    public List<LocalizationData> GetLanguageDataList() => m_List;

    public List<UnknownLanguageData> GetUnknownLanguageDataList() => m_UnknownLanguageList;

    string? Unknown(string? language) => m_UnknownLanguageList.Find(unknown => unknown.m_Language.ToString() == language)?.m_Language.ToString();
}

public sealed class LocalizationData
{
    public string m_Language = "";
    public bool m_IsDefault;
}

public sealed class UnknownLanguageData
{
    public kLANGUAGE m_Language;

    public enum kLANGUAGE
    {
        Albanian, Amharic, Armenian, Assamese, Azerbaijani, Bangla, Bosnian, Croatian, Filipino, Galician, Hausa, Hawaiian, Hindi, Irish,
        Kalaallisut, Kazakh, Khmer, Kyrgyz, Macedonian, Malay, Mongolian, Nepali, Oromo, Pashto, Persian, Romansh, Serbian, Sinhala, Somali,
        Tibetan, Tigrinya, Turkmen, Urdu, Uzbek, Welsh, Yoruba,
    }
}
