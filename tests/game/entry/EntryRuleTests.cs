/*
 * Checks the small rules behind the name, birthday, lobby, notice, icon and consent screens by
 * handing literal input to their static methods and comparing the result, without opening a
 * screen. The tests share no state. Those that depend on a time zone, a clock or signed-in data
 * build their own Driver before the first game call and dispose it when the test ends.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class EntryRuleTests
{
    /// <summary>
    /// Both ends of the length range count: two and eight letters pass, one and nine fail. Bare
    /// Hangul consonants pass while bare vowels do not, and an accented Latin letter is refused
    /// like a digit, space or hyphen.
    /// </summary>
    [Theory]
    [InlineData("Jo", true)]
    [InlineData("Rowan", true)]
    [InlineData("ㄱㄴ", true)]
    [InlineData("로완", true)]
    [InlineData("Abcdefgh", true)]
    [InlineData("J", false)]
    [InlineData("Abcdefghi", false)]
    [InlineData("R2D2", false)]
    [InlineData("Ro wan", false)]
    [InlineData("ㅏㅓ", false)]
    [InlineData("Röwan", false)]
    [InlineData("Ro-an", false)]
    public void ANameHasTwoToEightLatinOrHangulLetters(string name, bool isValid) =>
        Assert.Equal(isValid, UIInputNamePopup.IsValidNameText(name));

    /// <summary>
    /// The day comes before the month. The result is 1 for a date that exists and -1 otherwise, so
    /// "31" passes with month "1" but not "4", and an empty day gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("31", "1", 1)]
    [InlineData("28", "2", 1)]
    [InlineData("29", "2", -1)]
    [InlineData("31", "4", -1)]
    [InlineData("30", "4", 1)]
    [InlineData("1", "13", -1)]
    [InlineData("0", "5", -1)]
    [InlineData("", "5", -1)]
    public void ABirthdayIsADayOfTheYearWithoutTheTwentyNinthOfFebruary(string day, string month, int age) =>
        Assert.Equal(age, UIInputNamePopup.GetAge(day, month));

    /// <summary>
    /// The day's midnight read as UTC and moved to the device's time: the offset of that day counts, summer time included, not the one
    /// the record holds. Read back by taking that offset off, the same day comes back.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 3, 14)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-5, 0, 12, 31)]
    [InlineData(-5, 1, 7, 20)]
    [InlineData(5.5, 0, 2, 28)]
    public void TheBirthdayIsMidnightMovedToTheDevicesTimeOfThatDay(double hours, int summer, int month, int day)
    {
        var offset = TimeSpan.FromHours(hours);
        // Summer time adds one hour from 1 April to 1 October in every year, so 20 July falls
        // inside it and the other dates fall outside.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 1));
        // Without a rule the zone keeps its base offset all year, which is what the rows with
        // summer 0 expect.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Here", offset, "Here", "Here", "Here Summer", summer == 1 ? [rule] : []);
        using var driver = new Driver(DriverOptions.Empty with { Zone = zone });

        // GetBirthday takes no zone, so the driver carrying it has to exist before this call.
        var stored = UIInputNamePopup.GetBirthday(2027, month, day);

        // For 20 July, -5 plus 1 gives -4 hours, so the stored value is 20:00 UTC on 19 July;
        // taking -4 off again returns midnight on the 20th.
        var moved = offset + TimeSpan.FromHours(summer);
        Assert.Equal(new DateTimeOffset(2027, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds() + (long)moved.TotalMilliseconds, stored);
        var english = new DateTime(2027, month, day).ToString("MMMM d", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(english, UILobbyUserInfoPopup.GetBirthdayText(stored, (float)moved.TotalHours, false, ""));
    }

    /// <summary>
    /// Nine hours taken off midnight on 14 March leave 15:00 on the 13th, so a value stored without
    /// the zone shift shows the wrong day.
    /// </summary>
    [Fact]
    public void AMidnightAtUtcShowsThePreviousDayNineHoursEast() =>
        Assert.Equal("March 13", UILobbyUserInfoPopup.GetBirthdayText(new DateTimeOffset(2027, 3, 14, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), 9, false, ""));

    /// <summary>
    /// 45 of 120 is 0.375, shown as 37 and not rounded to 38. A requirement of zero gives an empty
    /// gauge instead of a division, and the maximum level gives a full gauge with no text, whatever
    /// the numbers.
    /// </summary>
    [Theory]
    [InlineData(45, 120, false, 0.375f, "37 %")]
    [InlineData(0, 60, false, 0f, "0 %")]
    [InlineData(10, 0, false, 0f, "0 %")]
    [InlineData(500, 120, true, 1f, null)]
    public void TheExperienceGaugeTruncatesItsPercent(int exp, int required, bool isMax, float gauge, string? percent) =>
        Assert.Equal((gauge, percent), UILobbyUserInfo.GetExpProgress(exp, required, isMax));

    /// <summary>
    /// The cap begins at 99 itself: 98 is written as it is, 99 already becomes "+99". Zero is
    /// answered by the conditional here, so GetMailCountText is called only for positive counts.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(98, "98")]
    [InlineData(99, "+99")]
    [InlineData(150, "+99")]
    public void TheMenuCountsMailUpToNinetyNine(int count, string text) => Assert.Equal(text, count == 0 ? "" : UIMenu.GetMailCountText(count));

    /// <summary>
    /// Spaces around the id are tolerated, but an id of nothing but spaces is refused. Hangul
    /// counts as letters.
    /// </summary>
    [Theory]
    [InlineData("abcDEF123", true)]
    [InlineData("  abc123  ", true)]
    [InlineData("로완123", true)]
    [InlineData("   ", false)]
    [InlineData("abc-123", false)]
    [InlineData("abc_123", false)]
    public void ARestoreIdIsLettersAndDigits(string id, bool isValid) => Assert.Equal(isValid, UIRestoreAccount.IsValidText(id));

    [Fact]
    public void TheDailyResetRefillsOnlyStepsThatHaveUsedHardTries()
    {
        // Only step 21 is due: 22 already holds the full 3 tries, and the -1 of 23 is left alone.
        FloorData floor = new() { INDEX = 2, STEP = [new() { INDEX = 21, HARD_COUNT = 0 }, new() { INDEX = 22, HARD_COUNT = 3 }, new() { INDEX = 23, HARD_COUNT = -1 }] };
        FloorData untouched = new() { INDEX = 3, STEP = [new() { INDEX = 31, HARD_COUNT = 3 }] };

        var json = NetworkManager.GetHardResetJson([floor, untouched])!;

        // The outer key is the floor's INDEX and the inner one the step's. The comparison is on
        // the exact text, so the order of the properties matters too.
        Assert.Equal("""{"2":{"21":{"HARD_COUNT":3},"INDEX":2}}""", json.ToJsonString());
        // With nothing to refill the result is null, not an empty object.
        Assert.Null(NetworkManager.GetHardResetJson([untouched]));
    }

    /// <summary>
    /// The year goes in as 10 March of that year. February ends on 29 in 2028 and 28 in 2027, no
    /// chosen month allows 31 days, and the last year offered is the one before the given date.
    /// </summary>
    [Theory]
    [InlineData(UIPrivacyDropboxPopup.kNOTIFY.Day, 2028, "2", 29)]
    [InlineData(UIPrivacyDropboxPopup.kNOTIFY.Day, 2027, "2", 28)]
    [InlineData(UIPrivacyDropboxPopup.kNOTIFY.Day, 2027, null, 31)]
    [InlineData(UIPrivacyDropboxPopup.kNOTIFY.Year, 2025, null, 2024)]
    [InlineData(UIPrivacyDropboxPopup.kNOTIFY.Age, 2025, null, 100)]
    public void ThePickerOffersTheDaysOfTheChosenMonth(UIPrivacyDropboxPopup.kNOTIFY notify, int year, string? month, int last) =>
        Assert.Equal(last, UIPrivacyDropboxPopup.GetRange(notify, new DateTime(year, 3, 10), month).Max);

    [Fact]
    public void NoticesAreListedOldestFirstAndReservedOnesWaitWhileAWholeSecondIsLeft()
    {
        using var driver = new Driver(DriverOptions.Empty);
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        NoticeUserData Notice(long dt, long reserve = 0) => new() { DT = dt, RESERVE_DT = reserve };
        // The time left is cut to whole seconds: 999 ms counts as none and the notice is listed,
        // 1,000 ms is still one second and it waits. This needs the clock to stand still between
        // reading now and the listing.
        var (late, early, soon, later) = (Notice(300), Notice(100), Notice(200, reserve: now + 999), Notice(250, reserve: now + 1_000));

        Assert.Equal([early, soon, late], UILobbyNoticePopup.GetListedNotices([late, later, soon, early]));
    }

    [Fact]
    public void AMondayEveningNoticeShowsItsTimeAndWeekday()
    {
        using var driver = new Driver(DriverOptions.Empty);
        var monday = new DateTimeOffset(2027, 3, 8, 21, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(("21:05", "Monday"), UILobbyNoticeSlot.GetTimeTexts(monday));
    }

    [Fact]
    public void IconsWithoutCardsSortAsEqualsAfterTheDefaultOnes()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        IconData Icon(int index, IconData.kTYPE type, int card = 0) => new() { INDEX = index, TYPE = type, CARD_INDEX = card, IMAGE = "x" };
        var (plainA, plainB, other) = (Icon(1, IconData.kTYPE.NoDefault), Icon(2, IconData.kTYPE.NoDefault), Icon(3, IconData.kTYPE.Default));

        // Two icons without cards must compare as 0; an answer that put either one first would
        // contradict itself when the arguments are swapped.
        Assert.Equal(0, UILobbyIconSelectPopup.OnSortSlot(plainA, plainB));
        Assert.Equal([other, plainA, plainB], UILobbyIconSelectPopup.Filter([plainA, plainB, other], IconData.kFILTER_TYPE.All, _ => false));
        // The ownership check answers false for every icon, yet the Default one stays listed.
        Assert.Equal([other], UILobbyIconSelectPopup.Filter([plainA, plainB, other], IconData.kFILTER_TYPE.Owned, _ => false));
    }

    /// <summary>
    /// Up to 15 the player's choice is overruled: 15 with true still gives no personalised adverts.
    /// From 16 the choice decides, do-not-sell is its opposite, and the age is passed through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(15, true, false, true)]
    [InlineData(12, false, false, true)]
    [InlineData(16, true, true, false)]
    [InlineData(40, false, false, true)]
    public void AChildOfFifteenOrUnderGetsNoPersonalisedAdverts(int age, bool chosen, bool isPersonalAd, bool isDoNotSell) =>
        Assert.Equal((isPersonalAd, isDoNotSell, age), UIPrivacyPopUp.GetConsent(age, chosen));
}
