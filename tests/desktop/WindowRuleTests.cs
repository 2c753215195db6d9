/*
 * Checks the rules for pace, focus, links and OpenGL without opening a window: times are passed in
 * as plain seconds, and a temporary folder takes the place of the device folder.
 */
using Orvane.Desktop;

namespace Orvane.Tests.Desktop;

public sealed class WindowRuleTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void LogicRunsSixtyFramesASecondOnAnyMonitorAndDoesNotRaceAfterAStall(double hertz)
    {
        var pacer = new FramePacer(0);
        // Ten seconds of refreshes must give about 600 frames; at 59.94 Hz the cast leaves 599
        // refreshes, the last at 9.993 s, hence the margin of one.
        Assert.InRange(Enumerable.Range(1, (int)(hertz * 10)).Sum(refresh => pacer.TakeDueFrames(refresh / hertz)), 599, 601);
        // The stall is almost an hour, some 215,400 frames at sixty a second; at most 15 are given
        // and the rest is dropped, as the next call at the same time shows.
        Assert.InRange(pacer.TakeDueFrames(3600), 1, 15);
        Assert.Equal(0, pacer.TakeDueFrames(3600));
    }

    [Fact]
    public void FocusIsLostOnlyToMinimisingAndLinksAndAlwaysComesBack()
    {
        var rule = new FocusRule();
        Assert.True(rule.HasFocus(0, hasKeyboard: false));

        rule.OpenedLink(0);
        Assert.False(rule.HasFocus(60, hasKeyboard: false));
        rule.PlayerReturned();
        Assert.True(rule.HasFocus(61, hasKeyboard: true));

        rule.OpenedLink(100);
        // Having the keyboard does not keep focus at the moment a link opens, yet three seconds
        // later focus is back without PlayerReturned.
        Assert.False(rule.HasFocus(100, hasKeyboard: true));
        Assert.True(rule.HasFocus(103, hasKeyboard: true));

        rule.IsMinimised = true;
        Assert.False(rule.HasFocus(104, hasKeyboard: false));
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("smb://host/share/run.exe", false)]
    [InlineData("run.exe", false)]
    public void OnlyWebAndMailLinksOpen(string url, bool opens) => Assert.Equal(opens, Links.MayOpen(new Uri(url, UriKind.RelativeOrAbsolute)));

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "null", "shm/" }, false)]
    [InlineData(new[] { "dri/" }, false)]
    [InlineData(new[] { "dri/renderD128" }, true)]
    [InlineData(new[] { "dri/by-path/" }, true)]
    [InlineData(new[] { "nvidia0" }, true)]
    [InlineData(new[] { "dxg" }, true)]
    public void OpenGLIsAskedOnlyWhereAGraphicsDeviceMayRunIt(string[] entries, bool asked)
    {
        using var devices = new TempFolder();
        foreach (var entry in entries)
        {
            if (entry.EndsWith('/'))
                Directory.CreateDirectory(devices[entry]);
            else
                devices.Write(entry, "");
        }
        // Off Linux the answer is true whatever the folder holds.
        Assert.Equal(asked || !OperatingSystem.IsLinux(), GraphicsDevice.MayBePresent(devices.Root));
    }
}
