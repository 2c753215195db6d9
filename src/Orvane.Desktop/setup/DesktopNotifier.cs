using System.Diagnostics;

namespace Orvane.Desktop;

/// <summary>The freedesktop notifier, where the system has one. Texts go as arguments, never through a shell.</summary>
public sealed class DesktopNotifier(string program) : IDesktopNotifier
{
    const string NotifierProgram = "notify-send";

    /// <summary>Null when no notifier is installed.</summary>
    public static DesktopNotifier? Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var path = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
        return path.Select(folder => Path.Combine(folder, NotifierProgram)).FirstOrDefault(File.Exists) is { } found ? new(found) : null;
    }

    public void Show(string title, string text)
    {
        try
        {
            using var shown = Process.Start(new ProcessStartInfo(program, ["--app-name=Lanternfall", "--", title, text]) { UseShellExecute = false });
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"{title}: {text}");
        }
    }
}
