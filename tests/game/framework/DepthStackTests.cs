/*
 * Checks how the depth manager hides, restores and closes stacked screens, using fake screens
 * decoded from small XML templates. Each test starts with a full-screen lobby at the bottom, opens
 * more screens through Open, then goes back, home or tears down. The outcome is read from Shown,
 * which lists the active screens by depth.
 */
using System.Text;
using Orvane.Game;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Game;

public sealed class DepthStackTests : Stage
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every stack starts from its own
    /// lobby.
    /// </summary>
    public DepthStackTests() => Open<FakeLobby>(full: true);

    static GameManager Screens => GameManager.Instance;

    /// <summary>
    /// Ordered from the lowest depth up, so the last name is the topmost screen.
    /// </summary>
    static string[] Shown => [.. Screens.Screens.Where(s => s.Node.Active).OrderBy(s => s.Depth).Select(s => s.GetType().Name)];

    [Fact]
    public void ClosingAFullScreenBringsBackWhatItHidInOrder()
    {
        Open<FakeFeature>(full: true);
        Open<FakePopup>(full: false);
        Open<FakeDetail>(full: true);
        Assert.Equal(["FakeDetail"], Shown);

        // Closing the detail restores both screens it covered; the next two steps close the popup
        // and then the feature.
        Driver.Back();
        Assert.Equal(["FakeFeature", "FakePopup"], Shown);
        Driver.Back();
        Driver.Back();
        Assert.Equal(["FakeLobby"], Shown);
    }

    [Fact]
    public void HomeClosesHiddenScreensToo()
    {
        Open<FakeFeature>(full: true);
        Open<FakeDetail>(full: true);
        UIDepthManager.Instance.BackToLobby();
        Assert.Equal(["FakeLobby"], Shown);
        // A closed screen must leave the list, not merely turn inactive.
        Assert.Single(Screens.Screens);
    }

    [Fact]
    public void TearingDownClosesWhatIsShownAndKeepsTheHiddenSets()
    {
        var lobby = Screens.GetObject<FakeLobby>()!;
        Open<FakeFeature>(full: true);
        UIDepthManager.Instance.ClearAllUI();
        Assert.Equal([lobby], Screens.Screens);
        // Neither opening nor tearing down calls Show on the lobby; it stays hidden until
        // ShowCachingUI.
        Assert.Equal(0, lobby.TimesShown);
        UIDepthManager.Instance.ShowCachingUI();
        Assert.Equal(["FakeLobby"], Shown);
    }

    [Fact]
    public void AScreenOfPlayStaysInViewButLeavesTheStackWithTheRest()
    {
        Open<FakePlay>(full: true, tag: "Play");
        Open<FakeFeature>(full: true);
        Assert.Equal(["FakePlay", "FakeFeature"], Shown);
        Assert.False(UIDepthManager.Instance.GetContainUI(typeof(FakePlay)));
        // A missing top layer becomes an empty list, so the assertion fails plainly instead of
        // throwing on null.
        Assert.Equal([typeof(FakeFeature)], UIDepthManager.Instance.GetTopLayer()?.LayerType is { } top ? [top] : []);
    }

    [Fact]
    public void OnlyTheTopPopupDimsTheScreen()
    {
        var lower = Open<FakePopup>(full: false).Node.Get<DepthInitialization>()!;
        Open<FakeDetail>(full: false);
        Assert.False(lower.IsActiveBlur);
        Driver.Back();
        Assert.True(lower.IsActiveBlur);
    }

    /// <summary>
    /// The type's name goes into the class attribute, so the decoded node carries T. Only screens
    /// that are not full get a dim element, which the blur test looks at.
    /// </summary>
    static T Open<T>(bool full, string tag = "") where T : SLayer
    {
        var xml = $"""<screen class="{typeof(T).Name}" full="{full}"{(tag == "" ? "" : $" tag=\"{tag}\"")}>{(full ? "" : "<dim />")}</screen>""";
        Screens.Push<T>(Template.Decode("Fake", Encoding.UTF8.GetBytes(xml)));
        return Screens.GetObject<T>()!;
    }
}

abstract class FakeScreen : SLayer
{
    public int TimesShown { get; private set; }

    public override void Show()
    {
        TimesShown++;
        base.Show();
    }

    /// <summary>
    /// Driver.Back in the tests counts on the top screen closing itself here.
    /// </summary>
    public override void OnEscapeEvent() => GameManager.Instance.Pop(this);
}

sealed class FakeLobby : FakeScreen, ILobbyScreen;

sealed class FakeFeature : FakeScreen;

sealed class FakePopup : FakeScreen;

sealed class FakeDetail : FakeScreen;

sealed class FakePlay : FakeScreen;
