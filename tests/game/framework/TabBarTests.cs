using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The tab bar's choice and looks, alone and on two screens that answer a touch on the chosen tab differently.</summary>
public sealed class TabBarTests
{
    /// <summary>Three tabs A, B, C whose looks are written down as a word: "B" is B alone on, "AB" both A and B.</summary>
    static (TabBar<string> Bar, Func<string> Looks) Bar()
    {
        string[] tabs = ["A", "B", "C"];
        var on = new HashSet<string>();
        var bar = new TabBar<string>(tabs, (tab, isOn) =>
        {
            if (isOn)
                on.Add(tab);
            else
                on.Remove(tab);
        });
        return (bar, () => string.Concat(tabs.Where(on.Contains)));
    }

    [Theory]
    // Each step: S selects a tab (or "-" none), L leaves, M marks; then the looks and the chosen tab after it.
    [InlineData("SA", "A", "A")]
    [InlineData("SA SC", "C", "C")]
    [InlineData("SB SB", "B", "B")]
    [InlineData("SB S-", "", "")]
    [InlineData("SA L MB", "B", "B")]
    // A mark without a leave keeps the tab shown before looking chosen; a later selection clears it.
    [InlineData("SA MC", "AC", "C")]
    [InlineData("SA MC SB", "B", "B")]
    public void OnlyTheChosenTabLooksChosenUnlessAMarkKeepsTheOneBefore(string steps, string looks, string current)
    {
        var (bar, shown) = Bar();
        foreach (var step in steps.Split(' '))
        {
            var tab = step[1..];
            switch (step[0])
            {
                case 'S' when tab == "-":
                    bar.Select((string?)null);
                    break;
                case 'S':
                    bar.Select(each => each == tab);
                    break;
                case 'L':
                    bar.Leave();
                    break;
                case 'M':
                    bar.Mark(tab);
                    break;
            }
        }

        Assert.Equal(looks, shown());
        Assert.Equal(current, bar.Current ?? "");
    }

    [Fact]
    public void ASelectionThatMatchesNoTabChoosesNone()
    {
        var (bar, shown) = Bar();
        bar.Select(each => each == "B");

        Assert.Null(bar.Select(each => each == "D"));
        Assert.Equal("", shown());
        Assert.Null(bar.Current);
    }

    [Fact]
    public void TheShopTellsEveryTouchOfATabWhileTheCollectionIgnoresItsChosenTab()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, level: 1, slot: 0)));
        driver.OpenShop();
        driver.UntilIdle();
        string[] tabs = ["SpecialPackage", "Crystal", "Item"];
        string ShopLooks() => string.Join(" ", tabs.Select(tab => driver.Find($"UIShop/Tabs/{tab}").Find("Select")!.Active ? tab : "-"));

        Assert.Equal("SpecialPackage - -", ShopLooks());
        driver.Tap("UIShop/Tabs/Crystal");
        driver.UntilIdle();
        Assert.Equal("- Crystal -", ShopLooks());
        driver.Heard.Clear();
        driver.Tap("UIShop/Tabs/Crystal");
        driver.UntilIdle();
        Assert.Equal("- Crystal -", ShopLooks());
        Assert.Equal([nameof(kSOUND.BUTTON_CLICK)], driver.Heard);

        UISorcerers.Open();
        driver.Until("UISorcerers");
        string CollectionLooks() => string.Concat(Enumerable.Range(1, 4).Select(tab => driver.Find($"UISorcerers/Tabs/{tab}").Find("Select")!.Active ? $"{tab}" : "-"));
        Assert.Equal("1---", CollectionLooks());
        driver.Tap("UISorcerers/Tabs/3");
        Assert.Equal("--3-", CollectionLooks());
        driver.Heard.Clear();
        driver.Tap("UISorcerers/Tabs/3");
        Assert.Equal("--3-", CollectionLooks());
        Assert.Empty(driver.Heard);
    }
}
