using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ChatEpisodeRowTests
{
    /// <summary>A chat starts only through the messenger: asked to start itself, free or unpaid, it stores nothing and offers nothing.</summary>
    [Fact]
    public void AChatRowAskedToStartItselfDoesNothing()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201, 6202)));
        var played = 0;
        foreach (var index in new[] { 6201, 6202 })
            TableManager.Instance.GetTalkSeqData(index)!.StartStory(false, kSTORY_TYPE.Talk, () => played++, false);
        driver.Wait(1);

        driver.ExpectNo(nameof(UIBuyStoryPopup));
        Assert.Equal(0, played);
        Assert.All(driver.User.TALK.Where(talk => talk.INDEX is 6201 or 6202), talk => Assert.Equal((0L, 0L), (talk.FIRST_CLEAR_DT, talk.PAY_DT)));
    }
}
