using Orvane.Dev;
using Orvane.Game;
using Flow = Orvane.Game.TutorialData.kTYPE;

namespace Orvane.Tests.Game;

public sealed class TutorialTests
{
    /// <summary>The lobby takes the chain up at the first main flow not cleared, from the one last started on.</summary>
    [Fact]
    public void TheLobbyResumesAtTheFirstMainFlowNotClearedYet()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var tutorial = driver.User.TUTORIAL;
        (Flow Current, string[] Cleared, Flow Expected)[] cases =
        [
            (Flow.Flow2, ["FLOW1"], Flow.Flow2),
            // Left between one flow's clear and the next one's start.
            (Flow.Flow2, ["FLOW1", "FLOW2"], Flow.Flow3),
            (Flow.Flow4, ["FLOW1", "FLOW2", "FLOW3", "FLOW4", "FLOW5"], Flow.None),
            (Flow.None, [], Flow.Flow1),
            // A screen's own flow started during the main chain is taken up as it stands.
            (Flow.Closet, ["FLOW1", "FLOW2"], Flow.Closet),
        ];
        foreach (var (current, cleared, expected) in cases)
        {
            tutorial.TUTORIAL_CLEAR_GROUPS = [.. cleared];
            Assert.Equal(expected, TutorialManager.Instance.GetResumeFlow(current));
        }
    }

    [Fact]
    public void AFlowThatIsClearedOrHasNoStepsDoesNotStart()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS = ["FLOW1"];
        Assert.False(TutorialManager.GetIsCanPlay(Flow.Flow1));
        Assert.True(TutorialManager.GetIsCanPlay(Flow.Flow2));
        Assert.True(TutorialManager.GetIsCanPlay(Flow.Flow3));
        // A flow whose screen is not taught yet has no steps.
        Assert.True(TutorialManager.GetIsCanPlay(Flow.Visit));
        TableManager.Instance.m_ListOfTutorialData.RemoveAll(row => row.TYPE == Flow.Visit);
        Assert.False(TutorialManager.GetIsCanPlay(Flow.Visit));
        Assert.False(TutorialManager.GetIsCanPlay(Flow.None));
        driver.User.IS_TUTORIAL_CHEAT_ACTIVE = true;
        Assert.False(TutorialManager.GetIsCanPlay(Flow.Flow2));
    }

    /// <summary>A step's gifts show in their popup, even when no screen before it has made the common item slots.</summary>
    [Fact]
    public void AStepWithGiftsShowsThemInItsPopup()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var step = TableManager.Instance.GetTutorialData().First(row => row.INDEX == 390001);
        step.REWARD = [new Item { ITEM_CODE = (int)kITEM.Crystal, QTY = 100 }, new Item { ITEM_CODE = (int)kITEM.Gold, QTY = 5000 }];
        Assert.False(PoolManager.Instance.HasKey<UIItemSlot>());

        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI([step]), Constants.kPREFAB_UI_TUTORIAL);
        driver.Until("UITutorialRewardPopup");
        Assert.True(driver.Shows("UITutorialRewardPopup/UIItemSlot#2"));
        Assert.False(driver.Shows("UITutorialRewardPopup/UIItemSlot#3"));
        // The popup lies within the overlay, and goes when the overlay is taken down.
        GameManager.Instance.Pop<UITutorial>();
        driver.UntilGone("UITutorialRewardPopup");
        Assert.False(GameManager.Instance.HasKey<UITutorialRewardPopup>());
    }

    /// <summary>The gifts' popup is taken into the overlay, so that its own button closes it and the flow goes on.</summary>
    [Fact]
    public void ClosingAStepsGiftsMovesTheFlowOn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var steps = TableManager.Instance.GetTutorialData().Where(row => row.TYPE == Flow.Flow2).Take(2).ToList();
        steps[0].REWARD = [new Item { ITEM_CODE = (int)kITEM.Gold, QTY = 5000 }];
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI([.. steps]), Constants.kPREFAB_UI_TUTORIAL);
        driver.Until("UITutorialRewardPopup/UIItemSlot");
        driver.Wait(3);

        driver.Tap("UITutorialRewardPopup/Confirm");
        driver.UntilGone("UITutorialRewardPopup");
        Assert.Same(steps[1], GameManager.Instance.GetObject<UITutorial>()!.Step);
    }

    /// <summary>The guide's lines open in the overlay's own ink, not in the story boxes' colour.</summary>
    [Fact]
    public void TheGuidesLineOpensInTheOverlaysInk()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var step = TableManager.Instance.GetTutorialData().First(row => row.INDEX == 390001);
        GameManager.Instance.Push<UITutorial>(screen => screen.UpdateUI([step]), Constants.kPREFAB_UI_TUTORIAL);
        Assert.Equal("[1E1B4E]", GameManager.Instance.GetObject<UITutorial>()!.GetTextQueue().First());
    }

    [Theory]
    [InlineData(TutorialWandData.kTYPE.Up, 0)]
    [InlineData(TutorialWandData.kTYPE.Down, 180)]
    [InlineData(TutorialWandData.kTYPE.Left, 90)]
    [InlineData(TutorialWandData.kTYPE.Right, 270)]
    [InlineData(TutorialWandData.kTYPE.HalfUpLeft, 45)]
    [InlineData(TutorialWandData.kTYPE.HalfUpRight, -45)]
    [InlineData(TutorialWandData.kTYPE.HalfDownLeft, 135)]
    [InlineData(TutorialWandData.kTYPE.HalfDownRight, -135)]
    public void TheHandTurnsTheWayItPoints(TutorialWandData.kTYPE direction, float degrees) =>
        Assert.Equal(degrees, UITutorial.GetWandAngle(direction));
}
