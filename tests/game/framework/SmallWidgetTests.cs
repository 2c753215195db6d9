using System.Text;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The fade of a widget and the components that move a node to a screen edge.</summary>
public sealed class SmallWidgetTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty);

    public void Dispose() => driver.Dispose();

    [Theory]
    // From 0 to 1 over 0.5 s and back: forward, just turned, near the bottom, forward again.
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.6f, 0.8f)]
    [InlineData(1.0f, 0f)]
    [InlineData(1.4f, 0.8f)]
    public void APingPongFadeGoesBackAndForth(float seconds, float alpha)
    {
        var widget = Build("""<sprite size="10" fill="ink"><UITweenAlpha m_From="0" m_To="1" m_During="0.5" m_Type="PingPong" /></sprite>""").Get<Sprite>()!;
        driver.Wait(seconds);

        Assert.InRange(widget.Alpha, alpha - 0.07f, alpha + 0.07f);
    }

    [Fact]
    public void TheStartDelayHoldsOnlyAfterAResetAndAOnceFadeStopsAtItsEnd()
    {
        const string kFade = """<sprite size="10" fill="ink"><UITweenAlpha m_From="0" m_To="1" m_During="0.5" m_StartDelay="1" /></sprite>""";
        var never = Build(kFade).Get<Sprite>()!;
        var reset = Build(kFade);
        var (widget, fade) = (reset.Get<Sprite>()!, reset.Get<UITweenAlpha>()!);
        widget.Alpha = 0.7f;
        fade.ResetToPlay();

        driver.Wait(0.25f);
        Assert.InRange(never.Alpha, 0.43f, 0.57f);
        driver.Wait(0.7f);
        Assert.Equal(0.7f, widget.Alpha);

        driver.Wait(0.3f);
        Assert.InRange(widget.Alpha, 0.33f, 0.67f);
        driver.Wait(0.5f);
        Assert.Equal(1, widget.Alpha);
        Assert.False(fade.Enabled);
    }

    [Theory]
    // In landscape only the left and right kinds move; the plain kind leaves, the custom one stays and waits to be told again.
    [InlineData("""<FixedPosition m_Type="Right" />""", 110, false)]
    [InlineData("""<FixedPosition m_Type="Top" />""", 10, false)]
    [InlineData("""<CustomFixedPosition m_Type="Left" />""", -90, true)]
    [InlineData("""<CustomFixedPosition m_Type="Right" kAUTOMATIC_START="false" />""", 10, true)]
    public void AnEdgeComponentShiftsByTheAddedPixelsOnce(string component, float x, bool stays)
    {
        GameManager.Instance.FixPixel = new Vector2(100, 0);
        var node = Build($"""<node x="10">{component}</node>""");
        driver.Step();

        Assert.Equal(x, node.X);
        Assert.Equal(stays, node.Components.Any(part => part is CustomFixedPosition or FixedPosition));
    }

    static Node Build(string xml) => Template.Decode("Widget.prefab", Encoding.UTF8.GetBytes(xml)).Instantiate();
}
