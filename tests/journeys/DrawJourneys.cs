/*
 * Plays two kinds of draw from the draw screen to the stored record: ten paid draws with the full
 * show, and the free single draw that goes straight to its result. Both compare the screen with
 * the user data and then restart, so that prices, counts and the free draw's time are also seen as
 * they were kept. The steps follow the order of the screens, since each tap needs the popup or
 * scene that the wait before it brought in.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class DrawJourneys
{
    const int Crystal = (int)kITEM.Crystal, Gold = (int)kITEM.Gold;
    const int Major = (int)kSCOUT_TYPE.Majorarcana, Mana = (int)kSCOUT_TYPE.Manaroom;

    static ScoutUserData? Record(kSCOUT_TYPE type) => DataManager.Instance.GetScoutData(type);

    [Fact]
    public void TenDrawsAreJoinedByTheStarsTurnedOverAndKept()
    {
        // Ten draws cost 900, so 2,000 crystals must end at 1,100. The magic tickets are set to 0,
        // so none are held.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Crystal, 2_000).Item(kITEM.MagicTicket, 0)));
        driver.OpenDraws();
        Assert.Equal(UIScout.kTYPE.Event, driver.Find<UIScout>().EventTap);
        driver.Tap("UIScout/Majorarcana");
        Assert.Equal(UIScout.kTYPE.Majorarcana, driver.Find<UIScout>().EventTap);
        Assert.Equal("900", driver.TextOf("UIScout/TenQty"));

        driver.Tap("UIScout/Ten");
        driver.Until("UIScoutPayPopup");
        driver.Expect("UIScoutPayPopup/Check");
        driver.Tap("UIScoutPayPopup/Confirm");
        driver.Until("UIScoutPlay");
        var play = driver.Find<UIScoutPlay>();
        Assert.Equal(10, play.Cards.Count(card => card.Node.Active));
        Assert.False(play.IsDirectorStarted);

        // The cards are already laid out here, but the show starts only once the stars are joined.
        driver.JoinStars();
        Assert.True(play.IsDirectorStarted);
        var shown = driver.TapThroughCutIns();
        driver.Until("UIScoutResultPopup/Results");

        var results = driver.Find<UIScoutResultPopup>().Results.Select(result => result.Index).ToList();
        Assert.Equal(10, results.Count);
        // A card drawn more than once gets a single cut-in, so the cut-ins match the distinct
        // results in the order of their first appearance.
        Assert.Equal(results.Distinct(), shown);
        Assert.True(TableManager.Instance.GetCardData(results[0])!.RANK.RARITY <= kCARD_RARITY.SR);
        Assert.Equal(10, driver.Find<UIScoutResultPopup>().Shown.Count);
        Assert.Equal(1_100, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Equal(10, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);

        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
        driver.Restart();
        Assert.Equal(1_100, DataManager.Instance.GetUserItemCount(Crystal));
        Assert.Equal(10, Record(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);
        foreach (var code in results)
        {
            var card = TableManager.Instance.GetCardData(code)!;
            // A drawn code can be a card or its piece. When the row found for it has a different
            // INDEX, the code was not the card's own, and the holding is looked up under
            // PIECE_INDEX.
            Assert.NotNull(card.INDEX == code ? DataManager.Instance.GetUserCardData(code) : DataManager.Instance.GetUserCardData(card.PIECE_INDEX));
        }
        Assert.Equal(10, driver.Record()["SCOUT"]![Major.ToString()]!["SCOUT_COUNT"]!.GetValue<int>());
    }

    [Fact]
    public void TheManaRoomsFreeDrawSkipsThePopupAndTheShowAndComesBackADayLater()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Item(kITEM.Gold, 5_000)));
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        Assert.Equal("Free", driver.TextOf("UIScout/OneQty"));

        driver.Tap("UIScout/One");
        driver.Until("UIScoutResultPopup/OneResult");
        driver.ExpectNo("UIScoutPayPopup");
        Assert.False(GameManager.Instance.HasKey<UIScoutPlay>());
        Assert.Single(driver.Find<UIScoutResultPopup>().Results);
        driver.UntilIdle();
        Assert.Equal(5_000, DataManager.Instance.GetUserItemCount(Gold));
        // A free draw is not counted. The null checks let this pass when the whole entry is
        // missing as well as when only the count is.
        Assert.Null(driver.Record()["SCOUT"]?[Mana.ToString()]?["SCOUT_COUNT"]);

        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
        // Two readings taken two seconds apart must differ, which shows that the countdown runs;
        // it starts just below 24 hours.
        var first = driver.TextOf("UIScout/FreeTime");
        driver.Wait(2);
        Assert.NotEqual(first, driver.TextOf("UIScout/FreeTime"));
        Assert.Matches(@"^23:59:\d\d", driver.TextOf("UIScout/FreeTime"));
        Assert.Equal("1,000", driver.TextOf("UIScout/OneQty"));

        // Kept to compare twice: it must be the same after the restart, and the second free draw
        // must move it later.
        var next = Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT;
        driver.Restart();
        Assert.Equal(next, Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT);
        driver.OpenDraws();
        driver.Tap("UIScout/Manaroom");
        Assert.Equal("1,000", driver.TextOf("UIScout/OneQty"));

        // A full day makes the draw free again, and the short wait lets the open screen show it
        // without being entered anew.
        driver.ShiftClock(TimeSpan.FromDays(1));
        driver.Wait(2);
        Assert.Equal("Free", driver.TextOf("UIScout/OneQty"));
        driver.Tap("UIScout/One");
        driver.Until("UIScoutResultPopup/OneResult");
        driver.ExpectNo("UIScoutPayPopup");
        driver.UntilIdle();
        // The gold is still whole after two draws, though the shown price between them was 1,000.
        Assert.Equal(5_000, DataManager.Instance.GetUserItemCount(Gold));
        Assert.True(Record(kSCOUT_TYPE.Manaroom)!.LAST_CHARGE_DT > next);
    }
}
