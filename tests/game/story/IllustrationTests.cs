/*
 * Hands one picture entry straight to the illustration layer and checks alpha, scale or camera
 * size once the direction is over. Both theories begin with Show, which starts a two-line episode
 * so that there is a layer to take the entry, and then either call FinishDirection or let time
 * pass.
 */
using Orvane.Dev;
using Orvane.Game;
using Effect = Orvane.VNIllustData.kEFFECT;

namespace Orvane.Tests.Game;

/// <summary>Where each way of bringing in a picture leaves it: run to its end, cut short by a tap, or given no time.</summary>
public sealed class IllustrationTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// ZoomIn3Step ends at three different scales: 4 when left to run, 3 when tapped, 1 with a
    /// negative duration. The tap comes 0.1 after the start, the time Show has waited.
    /// </summary>
    [Theory]
    [InlineData(Effect.FadeIn, 0, 2f, true, 1f, 1f)]
    [InlineData(Effect.ZoomIn, 0, 0.5f, false, 1f, 2f)]
    [InlineData(Effect.ExtremeZoomIn, 0, 2f, true, 1f, 5f)]
    [InlineData(Effect.ZoomIn3Step, 0, 0.2f, false, 1f, 4f)]
    [InlineData(Effect.ZoomIn3Step, 0, 0.2f, true, 1f, 3f)]
    [InlineData(Effect.FadeIn, 0, -1f, false, 1f, 1f)]
    [InlineData(Effect.ZoomIn3Step, 0, -1f, false, 1f, 1f)]
    [InlineData(Effect.TurnOff, 0, -1f, false, 0f, 1f)]
    public void APictureEndsWhereItsDirectionLeavesIt(Effect effect, float value, float duration, bool tap, float alpha, float scale)
    {
        var (layer, slot) = Show(new VNIllustData { IMAGE_NAME = "Illust_Welcome", EFFECT = effect, VALUE = value, DURATION = duration });
        if (tap)
            layer.FinishDirection();
        else
            driver.Wait(5);

        Assert.Equal((alpha, scale, false), (slot.Alpha, slot.Scale.X, layer.EnableDirection));
    }

    [Theory]
    [InlineData(-1f, false, 0.5f)]
    [InlineData(2f, true, 1f)]
    public void ATiltWithoutTimeStaysCloseByWhileATapDrawsBack(float duration, bool tap, float size)
    {
        var (layer, _) = Show(new VNIllustData { IMAGE_NAME = "Illust_Welcome", EFFECT = Effect.Tilt, DURATION = duration });
        if (tap)
            layer.FinishDirection();
        // Time passes after the tap too, so a tilt of 2 that went on regardless would show in the
        // camera size.
        driver.Wait(1);
        Assert.Equal((size, false), (driver.World.Camera.Size, layer.EnableDirection));
    }

    (UIIllust, Node) Show(VNIllustData entry)
    {
        driver.UseScript("Main_01", """[{ "INDEX": 1, "SCRIPT": { "ENGLISH": "Line", "KOREAN": "줄" } }, { "INDEX": 2, "SCRIPT": { "ENGLISH": "End", "KOREAN": "끝" } }]""");
        driver.StartEpisode(1102);
        var layer = GameManager.Instance.GetObject<UIIllust>()!;
        layer.UpdateUI([entry], null);
        driver.Wait(0.1f);
        // Single throws unless the layer holds exactly one slot, so Show fits one entry at a time.
        return (layer, layer.Node.GetAllInChildren<UIIllustSlot>().Single().Node);
    }
}
