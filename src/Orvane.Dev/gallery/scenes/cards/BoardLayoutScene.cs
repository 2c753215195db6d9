namespace Orvane.Dev;

/// <summary>The board layout tool, opened on the layout of SSR wizard cards.</summary>
sealed class BoardLayoutScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.Empty;

    public void Play(Driver driver, Gallery gallery)
    {
        gallery.Allow("runs off the screen");
        BoardLayoutTool.Open("MILKYWAY_SSR_WIZARD", Path.Combine(Path.GetTempPath(), "lanternfall-board-layout"));
        gallery.Shot("UIMilkyWayPosition");
    }
}
