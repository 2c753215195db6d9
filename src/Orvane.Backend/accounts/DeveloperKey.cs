/*
 * Takes the key from developer.key on first use, or creates it there, then keeps it in memory, so
 * later edits to the file go unnoticed by this object.
 */
namespace Orvane.Backend;

/// <summary>This server's key to the developer functions.</summary>
sealed class DeveloperKey
{
    readonly Lazy<string> value;

    public DeveloperKey(string folder)
    {
        File = Path.Combine(folder, "developer.key");
        // A blank file counts as no key and is overwritten with a new one.
        value = new Lazy<string>(() => Read() is { Length: > 0 } key ? key : Create());
    }

    public string File { get; }

    public string Value => value.Value;

    /// <summary>
    /// A null key fails before Value is read, so it never creates the file.
    /// </summary>
    public bool Matches(string? key) => key is not null && Secrets.AreEqual(key, Value);

    string Read() => System.IO.File.Exists(File) ? System.IO.File.ReadAllText(File).Trim() : "";

    string Create()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var key = Secrets.NewToken();
        using var writer = new StreamWriter(File, options);
        writer.Write(key);
        return key;
    }
}
