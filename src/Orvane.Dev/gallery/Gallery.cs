namespace Orvane.Dev;

/// <summary>Takes the pictures of one scene in one language, and looks each over for faults.</summary>
public sealed class Gallery
{
    const float SecondsToSettle = 0.6f;

    readonly Driver driver;
    readonly string folder;
    readonly List<string> allowed = [];

    Gallery(Driver driver, string folder) => (this.driver, this.folder) = (driver, folder);

    public List<string> Pictures { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>The classes of the screens and popups that showed in a picture.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>
    /// A scene that fails keeps the pictures it had taken, and adds one of where it stopped. Its profile's folder is named after it, so
    /// that a picture that shows the path is the same in every run.
    /// </summary>
    public static Gallery Play(IGalleryScene scene, string language, string folder)
    {
        using var driver = new Driver(scene.Options with { Language = language, ProfileName = scene.GetType().Name });
        var gallery = new Gallery(driver, folder);
        try
        {
            scene.Play(driver, gallery);
            driver.Step();
        }
        catch (Exception fault)
        {
            gallery.Faults.Add($"{scene.GetType().Name}.{language}: {(fault is DriverException ? fault.Message : fault)}");
            driver.Allow("");
            gallery.Save($"{scene.GetType().Name}.failed");
        }
        return gallery;
    }

    /// <summary>Says that findings containing this text are as intended, such as a label that overlaps another by design.</summary>
    public void Allow(string text) => allowed.Add(text);

    /// <summary>Where the pictures go.</summary>
    public string Folder => folder;

    /// <summary>Writes NAME[.STATE].LANGUAGE.png.</summary>
    /// <param name="name">The class of the screen or popup.</param>
    /// <param name="settle">Seconds to let pass first, for popups to ease in; 0 catches an effect in flight.</param>
    public void Shot(string name, string? state = null, float settle = SecondsToSettle)
    {
        if (!driver.World.Input.IsHeld)
            driver.World.Input.MovePointer(driver.Host.ScreenSize);
        driver.Wait(settle);
        var file = Save(state is null ? name : $"{name}.{state}");
        Screens.UnionWith(ScreenClasses.Showing(driver.World));
        Faults.AddRange(Findings.Of(driver).Where(finding => !allowed.Exists(finding.Contains)).Select(finding => $"{file}: {finding}"));
    }

    string Save(string name)
    {
        var file = $"{name}.{driver.Options.Language}.png";
        driver.Shot(Path.Combine(folder, file));
        Pictures.Add(Path.Combine(folder, file));
        return file;
    }
}
