/*
 * Builds the platform-set command, which loads the settings file, changes the values of one
 * platform and saves to the same path, sending nothing to a server. The input is checked before
 * the first assignment, so a refused command returns 1 with the file unsaved. An edit option left
 * out reads as null and keeps the stored value. Values of an app version are changed only when
 * that version is named, while the platform-wide ones are applied on each accepted run.
 */
using System.CommandLine;

namespace Orvane.Dev;

/// <summary>./dev tools server platform-set: edits one platform of the settings file, adding the app version when it is new.</summary>
static class PlatformEditCommand
{
    /// <summary>
    /// The settings option is not among those added to the command below. It is read through its
    /// own instance, so the caller must register it where parsing this command finds it.
    /// </summary>
    public static Command Create(Option<string> settings)
    {
        var platform = new Option<string>("--platform") { Description = "AOS or IOS.", DefaultValueFactory = _ => "AOS" };
        var version = new Option<string?>("--version") { Description = "The app version to change, as v1_0_0." };
        // Nullable, so that leaving the option out differs from giving 0: "--bundle-version 0" is
        // stored, an omitted one changes nothing.
        var bundle = new Option<int?>("--bundle-version") { Description = "The pack version of that app version." };
        var server = new Option<int?>("--server-version") { Description = "The server version of that app version." };
        var code = new Option<int?>("--version-code") { Description = "The version code of that app version." };
        var state = new Option<string?>("--state") { Description = "Release, Review or Test." };
        var essential = new Option<int?>("--essential-version") { Description = "The oldest version code that may play." };
        var check = new Option<PlatformVersionSetting.kCHECK_SERVER?>("--check") { Description = "Open, or Close for maintenance in the window." };
        var start = new Option<string?>("--check-start") { Description = $"The window's start, local time, {PlatformVersionSetting.WindowFormat}." };
        var end = new Option<string?>("--check-end") { Description = $"The window's end, local time, {PlatformVersionSetting.WindowFormat}." };
        var url = new Option<string?>("--url") { Description = "The store address." };
        var command = new Command("platform-set", "Edits the settings file; platform-upload sends it.")
        {
            platform, version, bundle, server, code, state, essential, check, start, end, url,
        };
        command.SetAction(given =>
        {
            var path = given.GetRequiredValue(settings);
            var setting = PlatformVersionSetting.Load(path);
            // Case does not matter, so "aos" works. Null marks an unknown name and keeps it apart
            // from false, which means IOS.
            var isAos = given.GetRequiredValue(platform).ToUpperInvariant() switch
            {
                "AOS" => true,
                "IOS" => false,
                _ => (bool?)null,
            };
            // The state is stored as its index in kARRAY_STATE, matched with exact case; an
            // unknown name gives -1 and is refused. The 0 for an omitted state only passes that
            // check and is not written.
            var stateIndex = given.GetValue(state) is { } name ? Array.IndexOf(PlatformVersionSetting.kARRAY_STATE, name) : 0;
            // Only the times actually given are checked, so one end of the window can be changed
            // alone.
            var window = new[] { given.GetValue(start), given.GetValue(end) }.Where(text => text is not null);
            if (isAos is null || stateIndex < 0 || window.Any(text => !PlatformVersionSetting.TryReadWindow(text!, out _)))
            {
                Console.Error.WriteLine($"Give AOS or IOS, a state of {string.Join(", ", PlatformVersionSetting.kARRAY_STATE)}, and times as {PlatformVersionSetting.WindowFormat}.");
                return 1;
            }

            var list = isAos.Value ? setting.m_ListOfAosVersionData : setting.m_ListOfIosVersionData;
            // Pack version, server version, version code and state belong to a single app version,
            // so they take effect only together with --version.
            if (given.GetValue(version) is { } versionName)
            {
                // A new entry is in the list before its values are set; the assignments below
                // reach it through the same reference. Values not given keep the defaults of
                // BaseVersionData.
                if (list.Find(entry => entry.VERSION_NAME == versionName) is not { } entry)
                    list.Add(entry = new BaseVersionData { VERSION_NAME = versionName });
                entry.BUNDLE_VERSION = given.GetValue(bundle) ?? entry.BUNDLE_VERSION;
                entry.SERVER_VERSION = given.GetValue(server) ?? entry.SERVER_VERSION;
                entry.VERSION_CODE = given.GetValue(code) ?? entry.VERSION_CODE;
                // The option is looked at again because stateIndex is 0 both for an omitted state
                // and for the first name; without this test, a stored 2 would become 0 on an edit
                // of the pack version alone.
                entry.STATE = given.GetValue(state) is null ? entry.STATE : stateIndex;
            }

            if (isAos.Value)
            {
                setting.m_AosEssentialVersion = given.GetValue(essential) ?? setting.m_AosEssentialVersion;
                setting.m_AosServerCheckType = given.GetValue(check) ?? setting.m_AosServerCheckType;
                // The window is stored as the text that was typed, not as the parsed time.
                setting.m_AosServerStartCheck = given.GetValue(start) ?? setting.m_AosServerStartCheck;
                setting.m_AosServerEndCheck = given.GetValue(end) ?? setting.m_AosServerEndCheck;
                setting.m_AosURL = given.GetValue(url) ?? setting.m_AosURL;
            }
            else
            {
                // Mirrors the branch above field by field, so a new platform-wide option needs a
                // line in both.
                setting.m_IosEssentialVersion = given.GetValue(essential) ?? setting.m_IosEssentialVersion;
                setting.m_IosServerCheckType = given.GetValue(check) ?? setting.m_IosServerCheckType;
                setting.m_IosServerStartCheck = given.GetValue(start) ?? setting.m_IosServerStartCheck;
                setting.m_IosServerEndCheck = given.GetValue(end) ?? setting.m_IosServerEndCheck;
                setting.m_IosURL = given.GetValue(url) ?? setting.m_IosURL;
            }
            // The whole document is written back, including the other platform's values as they
            // were loaded.
            setting.Save(path);
            Console.WriteLine($"saved {path}");
            return 0;
        });
        return command;
    }
}
