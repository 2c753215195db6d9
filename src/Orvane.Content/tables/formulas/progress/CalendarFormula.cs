/*
 * Writes a ROUTINE_CALENDAR row for each festival in each of 40 years from 2025. The index runs on
 * through the years, so adding or moving a festival renumbers the rows that follow it.
 */
namespace Orvane.Content;

/// <param name="Type">The routine event: 1 favor, 2 gold, 3 visits, 4 experience, 5 boards.</param>
sealed record FestivalDesign(int Type, int Month, int Day, int Days) : Design;

/// <summary>ROUTINE_CALENDAR: a window for each festival of each year.</summary>
static class CalendarFormula
{
    const int FirstIndex = 360001;
    const int FirstYear = 2025;
    const int Years = 40;

    public static void Run(Season season)
    {
        var index = FirstIndex;
        var festivals = season.Design<FestivalDesign>("festivals");
        foreach (var year in Enumerable.Range(FirstYear, Years))
        {
            foreach (var festival in festivals)
            {
                var start = new DateTimeOffset(year, festival.Month, festival.Day, 0, 0, 0, TimeSpan.Zero);
                // FINISH is the last millisecond of the last day: three days from 1 May end at
                // 23:59:59.999 UTC on 3 May.
                var time = new { START = start.ToUnixTimeMilliseconds(), FINISH = start.AddDays(festival.Days).ToUnixTimeMilliseconds() - 1 };
                season.Add("ROUTINE_CALENDAR", festival.Origin, new { INDEX = index, TYPE = festival.Type, KEY_INDEX = index, TIME = time });
                index++;
            }
        }
    }
}
