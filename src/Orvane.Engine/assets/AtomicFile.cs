namespace Orvane.Engine;

/// <summary>Writes aside and renames, so that a reader or a crash sees the old file or the new one and never half of either.</summary>
public static class AtomicFile
{
    /// <param name="durable">Flushes to the disk first; not worth its cost for files that can be made again.</param>
    /// <param name="ownerOnly">For secrets: no other user of the machine can read the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable = true, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
#pragma warning disable RS0030 // A name that no other writer picks, not a draw that a replayed run must repeat.
        var aside = $"{path}.{Guid.NewGuid():N}.tmp";
#pragma warning restore RS0030
        try
        {
            using (var file = new FileStream(aside, options))
            {
                file.Write(bytes);
                file.Flush(durable);
            }
            File.Move(aside, path, overwrite: true);
        }
        finally
        {
            File.Delete(aside);
        }
    }
}
