namespace Orvane.Dev;

/// <summary>
/// A profile folder of a driver's own, deleted when the driver ends: a new one of a random name, or one of a name given, for pictures
/// that show where the profile is.
/// </summary>
sealed class OwnProfile : IDisposable
{
    readonly FileStream? claim;

    OwnProfile(string folder, FileStream? claim) => (Folder, this.claim) = (folder, claim);

    public string Folder { get; }

    public static OwnProfile Make(string? name) => name is null ? new(Directory.CreateTempSubdirectory("lanternfall-").FullName, null) : Claim(name);

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        claim?.Dispose();
    }

    /// <summary>
    /// lanternfall-NAME in the temporary folder, or the first of lanternfall-NAME-2, -3 and on that no other run holds: a run holds its folder
    /// by keeping a file beside it open, so that a folder left behind by a run that was stopped is emptied and taken again.
    /// </summary>
    static OwnProfile Claim(string name)
    {
        for (var number = 1; ; number++)
        {
            var folder = Path.Combine(Path.GetTempPath(), number == 1 ? $"lanternfall-{name}" : $"lanternfall-{name}-{number}");
            FileStream claim;
            try
            {
                claim = new FileStream(folder + ".claim", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException)
            {
                continue;
            }

            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
            return new(folder, claim);
        }
    }
}
