/*
 * Plays a messenger chat with a held reply and reads it again after a restart, then tests the
 * favor popup on its own. The chat's progress is checked in the player's data as well as on
 * screen.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class MessengerJourneys
{
    /// <summary>
    /// A longer limit for lines that appear only after those before them have been typed.
    /// </summary>
    const float Chat = 60;

    [Fact]
    public void AChatTypesLineByLineTakesAHeldReplyAndKeepsItInTheHistory()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");

        driver.Until("Warden! You survived*");
        driver.ExpectNo("I doubted it a little*");
        driver.Until("I doubted it a little*", Chat);
        Assert.True(driver.User.TALK.Find(talk => talk.INDEX == 6201)?.FIRST_CLEAR_DT > 0, driver.Record()["TALK"]?.ToJsonString());

        driver.Until("I'll bring the toast.", Chat);
        driver.Tap("I'll bring the toast.");
        // A tap must not send the reply; only the hold below does.
        driver.ExpectNo("I'll bring the toast. Burnt, I hear?");
        driver.Hold("I'll bring the toast.", 1.3f);
        driver.Until(nameof(UILikePopup));
        driver.Until("I'll bring the toast. Burnt, I hear?", Chat);
        driver.Until("End", Chat);
        driver.ExpectNo("That's why it's the best part*");
        driver.UntilGone(nameof(UILikePopup));
        // Single also fails if the reply was stored twice.
        Assert.Equal(6201011, driver.User.TALK.Find(talk => talk.INDEX == 6201)?.SELECT.Single().SELECT_INDEX);

        driver.Restart();
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Wait(1);
        driver.Expect("I'll bring the toast. Burnt, I hear?");
        driver.Expect("Sleep well. I'll knock twice. Loudly.");
        driver.ExpectNo("That's why it's the best part*");
        driver.ExpectNo(nameof(UITalkOption));
    }

    /// <summary>
    /// No gain, or a level already at 20, opens nothing; a gain of 240 from level 1 fills the gauge
    /// up to level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(240, 20, false)]
    [InlineData(240, 1, true)]
    public void TheFavorPopupFillsItsGaugeAndClosesOnlyAfterItsHold(int gain, int levelBefore, bool isShown)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Favor(kCHARACTER_CODE.Arcturus, 3)));
        var opened = driver.World.Now;
        UILikePopup.Open()?.UpdateUI((int)kCHARACTER_CODE.Arcturus, gain, levelBefore, 0, 2);
        if (!isShown)
        {
            driver.Step();
            driver.ExpectNo(nameof(UILikePopup));
            Assert.DoesNotContain(nameof(kSOUND.GET_FAVOR), driver.Heard);
            return;
        }

        driver.Until("Lv. 1");
        Assert.Contains(nameof(kSOUND.GET_FAVOR), driver.Heard);
        driver.Until("Lv. 3");
        driver.Expect("Level up!");
        // The tap must not cut the popup short: the time check below still asks for at least two
        // seconds.
        driver.Tap("Hurry");
        driver.UntilGone(nameof(UILikePopup));
        Assert.InRange(driver.World.Now - opened, 2, 5);
    }
}
