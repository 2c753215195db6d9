/*
 * Checks that preferences outlive a restart and that an unreadable store is put aside, by running
 * a Driver and looking at the file in its host's profile folder.
 */
using Orvane.Dev;

namespace Orvane.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    string StoreFile => Path.Combine(driver.Host.ProfileFolder, Preferences.FileName);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ReachTheDiskUnaskedAndAtTheEnd()
    {
        Preferences.Current.SetString("name", "별");
        Preferences.Current.SetInt("gone", 1);
        driver.Step();
        Preferences.Current.SetInt("volume", 77);
        driver.Wait(0.6f);
        Assert.Contains("77", File.ReadAllText(StoreFile));

        // No step follows the delete, so the removal must be stored as the run ends. Read back,
        // "name" holds text, so GetInt gives the fallback, -1.
        Preferences.Current.Delete("gone");
        driver.Restart();
        var stored = Preferences.Current;
        Assert.Equal(("별", 77, false, -1), (stored.GetString("name"), stored.GetInt("volume"), stored.HasKey("gone"), stored.GetInt("name", -1)));
    }

    /// <summary>
    /// The last case is valid JSON, yet a list as a value counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"a\": 1, \"b")]
    [InlineData("{\"a\": [1]}")]
    public void ADamagedFileIsSetAsideAndReported(string text)
    {
        File.WriteAllText(StoreFile, text);
        driver.Restart();
        Assert.False(Preferences.Current.HasKey("a"));
        Assert.Contains(StoreFile, Assert.Single(driver.Host.Log.TakeFaults()));
        Assert.Equal(text, File.ReadAllText(StoreFile + ".damaged"));
    }
}
