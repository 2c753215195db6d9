namespace Orvane.Desktop;

/// <summary>Whether OpenGL could run on a graphics card here, told without loading it.</summary>
public static class GraphicsDevice
{
    /// <summary>
    /// On Linux every driver for a graphics card opens a device under /dev (the kernel's render and card nodes, the proprietary one's own,
    /// or the one a Windows host lends); without any OpenGL can only be a rasteriser in software. Elsewhere only asking OpenGL tells.
    /// </summary>
    public static bool MayBePresent(string devices = "/dev")
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(devices))
            return true;
        var kernel = Path.Combine(devices, "dri");
        return (Directory.Exists(kernel) && Directory.EnumerateFileSystemEntries(kernel).Any())
            || File.Exists(Path.Combine(devices, "nvidia0")) || File.Exists(Path.Combine(devices, "dxg"));
    }
}
