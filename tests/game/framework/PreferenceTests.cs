/*
 * Checks how PreferenceManager writes records under their type name and reads them back in a given
 * coding. Tests either plant a raw string with SaveString or go through Save, then load and
 * compare with a fresh ConfigData. The driver's log separates the two ways of getting defaults: a
 * damaged record warns, a missing one does not.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class PreferenceTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    static PreferenceManager Preferences => PreferenceManager.Instance;

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The cases are JSON cut off before its closing brace, valid JSON of the wrong shape, and text
    /// that is not Base64.
    /// </summary>
    [Theory]
    [InlineData("{\"BGM_VOLUMN\":0.25", EncryptManager.kTYPE.None)]
    [InlineData("[1,2]", EncryptManager.kTYPE.None)]
    [InlineData("not base64 at all", EncryptManager.kTYPE.Base64)]
    public void ADamagedRecordIsReportedAndGivesTheDefaults(string stored, EncryptManager.kTYPE coding)
    {
        driver.Allow("The stored ConfigData cannot be read");
        Preferences.SaveString(nameof(ConfigData), stored);

        var config = Preferences.Load<ConfigData>(coding);

        // The first case holds a readable 0.25, yet the default is expected: a damaged record is
        // dropped whole.
        Assert.Equal(new ConfigData().BGM_VOLUMN, config.BGM_VOLUMN);
        Assert.Contains(driver.Host.Log.Lines, line => line.StartsWith("Warning: The stored ConfigData cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EncryptManager.kTYPE.None)]
    [InlineData(EncryptManager.kTYPE.Base64)]
    public void ASavedRecordComesBackAndAMissingOneQuietlyGivesTheDefaults(EncryptManager.kTYPE coding)
    {
        // This must come before Save, while nothing is stored yet.
        Assert.Equal(new ConfigData().BGM_VOLUMN, Preferences.Load<ConfigData>(coding).BGM_VOLUMN);
        Preferences.Save(new ConfigData { BGM_VOLUMN = 0.25f }, coding);
        Assert.Equal(0.25f, Preferences.Load<ConfigData>(coding).BGM_VOLUMN);
        Assert.DoesNotContain(driver.Host.Log.Lines, line => line.Contains("ConfigData", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSettingsAreKeptPlainWithTheLoginKindFirstAndAnOlderRecordKeepsWhatItHas()
    {
        Preferences.SaveString(nameof(ConfigData), "{\"LOGIN_TYPE\":2,\"SFX_VOLUMN\":0.75,\"IS_FIRST_LOGIN\":false,\"CHECK_DIARY\":[4]}");
        DataManager.Instance.LoadConfigData();
        var config = DataManager.Instance.ConfigData;
        // SFX_VOLUMN comes from the record, while the absent BGM_VOLUMN keeps its default of 0.5.
        Assert.Equal((kLOGIN_TYPE.Google, 0.75f, 0.5f, false, true, 1), (config.LOGIN_TYPE, config.SFX_VOLUMN, config.BGM_VOLUMN, config.IS_FIRST_LOGIN, config.VIBRATION, config.LOADING_IMAGE_INDEX));
        Assert.Equal([4], config.CHECK_DIARY);
        Assert.Empty(config.CHECK_REVIEW);

        DataManager.Instance.SaveConfigData();
        // Comparing the raw start of the text pins the field order, the login kind as a number,
        // and storage without coding.
        Assert.StartsWith("{\"LOGIN_TYPE\":2,\"BUNDLE_VERSION\":0,\"BGM_VOLUMN\":0.5,\"SFX_VOLUMN\":0.75,\"VOICE_VOLUMN\":0.5,\"PUSH\":true,", Preferences.LoadString(nameof(ConfigData)));
    }
}
