using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>Where each way of bringing in a background leaves its picture: run to its end, cut short by a tap, or given no time.</summary>
public sealed class BackgroundTests : IDisposable
{
    public enum kEND { Run, Tap, AtOnce }

    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    /// <param name="side">The picture's x as a share of a quarter of its width.</param>
    /// <param name="grey">The picture's red, green and blue, 0 to 255.</param>
    [Theory]
    [InlineData(1, 0, -1f, kEND.AtOnce, 1f, 1f, 0, 255)] // FadeOut without time leaves the alpha as it was
    [InlineData(2, 0, -1f, kEND.AtOnce, 0f, 1f, 0, 255)] // FadeIn without time leaves the new picture unseen
    [InlineData(2, 0, 3f, kEND.Tap, 1f, 1f, 0, 255)]
    [InlineData(3, 0, 3f, kEND.Tap, 0f, 1f, 0, 255)] // FadeInOut
    [InlineData(8, 0, 0f, kEND.Run, 1f, 2f, 0, 255)] // ZoomIn: 2 when VALUE is 0, over 1 s when DURATION is 0
    [InlineData(10, 0, 0.2f, kEND.Run, 1f, 4f, 0, 255)] // ZoomIn3Step runs to 4 ...
    [InlineData(10, 0, 3f, kEND.Tap, 1f, 3f, 0, 255)] // ... and a tap leaves it at 3
    [InlineData(12, 0, 3f, kEND.Tap, 1f, 5f, 0, 255)] // ExtremeZoomIn
    [InlineData(17, 0, 0.5f, kEND.Run, 1f, 1f, 1, 255)] // LookLeft
    [InlineData(18, 0, 3f, kEND.Tap, 1f, 1f, -1, 255)] // LookRight
    [InlineData(19, 0, 1f, kEND.Run, 1f, 1f, 0, 255)] // LookAround
    [InlineData(6, 0, -1f, kEND.AtOnce, 1f, 1f, 0, 65)] // Shadow without time tints at once
    [InlineData(6, 0, 0.5f, kEND.Run, 1f, 1f, 0, 65)]
    [InlineData(16, 0, 3f, kEND.AtOnce, 1f, 1f, 1, 255)] // KeepLeft
    [InlineData(23, 0, -1f, kEND.Tap, 1f, 1f, 0, 255)] // StrongShaking shakes until a tap puts it back
    [InlineData(30, 0, 3f, kEND.Tap, 1f, 1f, -1, 255)] // KeepRightFadeOutIn: a tap leaves the new picture aside ...
    [InlineData(30, 0, 0.5f, kEND.Run, 1f, 1f, 0, 255)] // ... its full run in the middle
    [InlineData(21, 0, 3f, kEND.AtOnce, 1f, 1f, 0, 255)] // the engine's TransitionOff, not a shake
    public void APictureEndsWhereItsDirectionLeavesIt(int effect, float value, float duration, kEND end, float alpha, float scale, int side, int grey)
    {
        var entry = new VNBackgroundData { IMAGE_NAME = "BG_Market_01", EFFECT = (VNBackgroundData.kEFFECT)effect, VALUE = value, DURATION = duration };
        var (layer, picture) = Show(entry, wait: end == kEND.AtOnce ? 0 : 0.1f);
        if (end == kEND.Tap)
            layer.FinishDirection();
        else if (end == kEND.Run)
            driver.Wait(8);

        Assert.Equal(
            (alpha, scale, side * picture.Width / 4, grey / 255f, true, false),
            (picture.Node.Alpha, picture.Node.Scale.X, picture.Node.X, picture.Color.R, picture.Enabled, layer.EnableDirection));
    }

    [Theory]
    [InlineData(VNBackgroundData.kEFFECT.Flicker)]
    [InlineData(VNBackgroundData.kEFFECT.HorizontalRotate)]
    [InlineData(VNBackgroundData.kEFFECT.VerticalRotate)]
    public void AnEndlessDirectionRunsUntilATapLeavesThePictureOnAndUpright(VNBackgroundData.kEFFECT effect)
    {
        var (layer, picture) = Show(new VNBackgroundData { IMAGE_NAME = "BG_Market_01", EFFECT = effect, DURATION = -1 });
        driver.Wait(3);
        Assert.True(layer.EnableDirection);

        layer.FinishDirection();
        Assert.Equal((0f, 0f, true, false), (picture.Node.Rotation, picture.Node.Turn, picture.Enabled, layer.EnableDirection));
    }

    [Fact]
    public void AStepWithoutAPictureGoesOnAtOnceAndLeavesARunningTurnStoppedButUnsettled()
    {
        var (layer, picture) = Show(new VNBackgroundData { IMAGE_NAME = "BG_Market_01", EFFECT = VNBackgroundData.kEFFECT.HorizontalRotate, DURATION = -1 });
        driver.Wait(0.3f);
        var called = false;
        layer.UpdateUI(new VNBackgroundData(), () => called = true);
        var angle = picture.Node.Rotation;
        driver.Wait(0.5f);

        Assert.Equal((true, true, angle), (called, layer.EnableDirection, picture.Node.Rotation));
        Assert.NotEqual(0, angle);
    }

    [Fact]
    public void AHalfTurnWithoutADurationTakesThirtyFourFramesWhateverTheirLength()
    {
        var (layer, picture) = Show(new VNBackgroundData { IMAGE_NAME = "BG_Market_01", EFFECT = VNBackgroundData.kEFFECT.VerticalRotate }, wait: 0);
        var frames = 0;
        for (; layer.EnableDirection; frames++)
            driver.Step();

        // The first of its 34 steps runs inside the call, and the routine ends on the frame after the last.
        Assert.Equal((180f, 34), (picture.Node.Turn, frames));
    }

    /// <summary>A tap settles a layer's running direction once: the step hears of its end, and a second tap raises nothing.</summary>
    [Fact]
    public void ATapSettlesTheBackgroundAndTheScreenEffectOnceAndASecondTapRaisesNothing()
    {
        var (layer, picture) = Show(new VNBackgroundData { IMAGE_NAME = "BG_Market_01", EFFECT = VNBackgroundData.kEFFECT.FadeOut, DURATION = 3 });
        var effect = GameManager.Instance.GetObject<UIScreenEffect>()!;
        effect.UpdateUI(new VNScreenData { IMAGE_NAME = "Effect_Sparkle", EFFECT = VNScreenData.kEFFECT.FadeOut, DURATION = 3 });
        driver.Wait(0.1f);
        var (ends, settled) = (0, 0);
        layer.UpdateEndCallback(() => ends++);
        UIBaseVNLayer.OnFinishDirectionEvent += () => settled++;

        foreach (var tap in new UIBaseVNLayer[] { layer, layer, effect, effect })
            tap.FinishDirection();

        Assert.Equal((1, 2, 0f, 0f), (ends, settled, picture.Node.Alpha, effect.Node.Find("Overlay")!.Alpha));
    }

    (UIBackground, Picture) Show(VNBackgroundData entry, float wait = 0.1f)
    {
        driver.UseScript("Main_01", """[{ "INDEX": 1, "BG": { "IMAGE_NAME": "BG_Garden_01" }, "SCRIPT": { "ENGLISH": "Line", "KOREAN": "줄" } }, { "INDEX": 2, "SCRIPT": { "ENGLISH": "End", "KOREAN": "끝" } }]""");
        driver.StartEpisode(1102);
        driver.Wait(0.5f);
        var layer = GameManager.Instance.GetObject<UIBackground>()!;
        layer.UpdateUI(entry, () => { });
        driver.Wait(wait);
        return (layer, layer.Node.GetAllInChildren<Picture>().Single(picture => picture.Node.Name == "Scenery"));
    }
}
