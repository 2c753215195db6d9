using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortMonkeyFindsNothingWrong(bool isAdvanced)
    {
        var run = new Monkey(seed: 7, actions: 60, isAdvanced).Play();
        Assert.True(run.Fault is null, $"{run.Fault}\nScript: {run.ScriptFile}");
        Assert.Equal(60, run.Actions);
        Assert.Contains(isAdvanced ? nameof(Orvane.Game.UILobby) : nameof(Orvane.Game.UILogo), run.Screens);
        Assert.All(run.Screens, screen => Assert.Contains(screen, ScreenClasses.All));
    }
}
