/*
 * Loads an event calendar with chosen types and checks which scout room a draw mission leads to.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public class MissionGoToTests : RecordFixture
{
    [Theory]
    [InlineData(new int[0], UIScout.kTYPE.Majorarcana)]
    [InlineData(new[] { 6 }, UIScout.kTYPE.Event2)]
    [InlineData(new[] { 14 }, UIScout.kTYPE.ReturnEvent)]
    [InlineData(new[] { 6, 14 }, UIScout.kTYPE.ReturnEvent)]
    [InlineData(new[] { 0, 6, 14 }, UIScout.kTYPE.Event)]
    public void ADrawMissionGoesToTheRoomOfTheRunningEvent(int[] running, UIScout.kTYPE room)
    {
        // Each event runs from a day ago to a day ahead, so they overlap and precedence decides:
        // type 0 beats 14, and 14 beats 6.
        var rows = running.Select((type, i) => $"{{'INDEX':{i + 1},'TYPE':{type},'KEY_INDEX':1,'TIME':{{'START':{Now - Day},'FINISH':{Now + Day}}}}}");
        LoadTables(("EVENT_CALENDAR", $"[{string.Join(",", rows)}]"));
        SignIn("");
        Assert.Equal(room, UIMissionSlot.GetScoutRoom());
    }
}
