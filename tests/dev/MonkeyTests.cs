/*
 * Tests the Monkey, which plays the game by itself, and its comparison of the player's record in
 * the game with the one on the server. The first test plays a short run from a fixed seed; the
 * others sign a player in, let the driver settle, and call RecordDifference, which gives null when
 * both sides agree and otherwise a text naming the entry.
 */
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
        // The message carries the script's file name, so that a failed run can be looked up.
        Assert.True(run.Fault is null, $"{run.Fault}\nScript: {run.ScriptFile}");
        Assert.Equal(60, run.Actions);
        Assert.Contains(isAdvanced ? nameof(Orvane.Game.UILobby) : nameof(Orvane.Game.UILogo), run.Screens);
        // A screen reached in play must also be listed in ScreenClasses.All.
        Assert.All(run.Screens, screen => Assert.Contains(screen, ScreenClasses.All));
    }

    [Fact]
    public void TheWholeRecordIsComparedEntryByEntry()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.Gold, 300)));
        driver.UntilIdle();
        var id = driver.Server.LatestUserId!;
        Assert.Null(Monkey.RecordDifference(driver, id));

        // Only the server's copy is changed, so the game still holds the 300 gold it signed in
        // with.
        driver.Server.EditRecord(id, record => record["ITEM"]!["101"]!["QTY"] = 301);
        Assert.Contains("ITEM[ITEM_CODE 101].QTY: the game holds 300, the server 301", Monkey.RecordDifference(driver, id));
        // The quantity is put back first, so that the icon, an entry which only the server has, is
        // the one difference left.
        driver.Server.EditRecord(id, record => record["ITEM"]!["101"]!["QTY"] = 300);
        driver.Server.EditRecord(id, record => record["USER_ICON"] = new System.Text.Json.Nodes.JsonObject { ["7"] = new System.Text.Json.Nodes.JsonObject { ["INDEX"] = 7 } });
        Assert.Contains("USER_ICON", Monkey.RecordDifference(driver, id));
    }

    /// <summary>
    /// The texts that the game gives a tutorial mail which has none, and a mail that has run out (gone from the inbox, though the game drops it
    /// from the record only at the next merge of mails), are the game's own.
    /// </summary>
    [Fact]
    public void WhatTheGameKeepsOfAMailForItselfIsNoDifference()
    {
        // Mail 9 runs out in 3,600,000 ms, one hour from now. The last three braces are joined on
        // as a plain string because a raw string with two dollar signs reads paired braces as the
        // bounds of an interpolation.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With(
            $$"""{"MAIL":{"8":{"MAIL_ID":8,"TYPE":4,"STDT":{{player.Now - 60_000}},"EDDT":0,"REWARD":[{"ITEM_CODE":101,"QTY":5}]},"9":{"MAIL_ID":9,"TYPE":5,"STDT":{{player.Now - 60_000}},"EDDT":{{player.Now + 3_600_000}},"REWARD":[{"ITEM_CODE":101,"QTY":5}]""" + "}}}")));
        driver.UntilIdle();
        var id = driver.Server.LatestUserId!;
        Assert.Null(Monkey.RecordDifference(driver, id));

        Assert.NotNull(Orvane.Game.DataManager.Instance.GetMailLocalization(driver.User.MAIL.Find(mail => mail.MAIL_ID == 8)));
        // Two hours take mail 9 an hour past its end. The check that it is still in the record
        // proves that the comparison passes over it, not that it has gone.
        driver.ShiftClock(TimeSpan.FromHours(2));
        driver.UntilIdle();
        Assert.Contains(driver.User.MAIL, mail => mail.MAIL_ID == 9);
        Assert.Null(Monkey.RecordDifference(driver, id));
    }
}
