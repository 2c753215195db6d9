/*
 * Plays each episode listed in STORY_SEQ.json once per option position and compares the step
 * numbers that were shown with what the step and option tables call for. Episodes supplies the
 * numbers, and the theory works out the expected steps for each pass. The passes of one episode
 * share a driver and its record, so the clear date is checked once, after the last pass.
 */
using Orvane.Content;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>Plays every shipped main-story episode to its end, once down each option of its choices.</summary>
public sealed class EpisodeTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    public static TheoryData<int> Episodes()
    {
        var rows = RowFile.Read(Path.Combine(Repository.Content, "tables", "STORY_SEQ.json"));
        return [.. rows.Select(row => row["INDEX"])];
    }

    [Theory]
    [MemberData(nameof(Episodes))]
    public void PlaysToItsEndDownEveryOption(int episode)
    {
        var steps = TableManager.Instance.GetEpisodeDataList(episode, kSTORY_TYPE.MainStory)!;
        var options = TableManager.Instance.ReadTable<VNSelectData>("SELECT");
        var groups = steps.Where(step => step.SELECT.GROUP_CODE != 0).Select(step => step.SELECT.GROUP_CODE).ToList();
        var mine = options.FindAll(option => groups.Contains(option.GROUP_CODE));
        var labels = mine.Select(option => option.BUTTON_INDEX).ToHashSet();
        // The group with the most options sets the number of passes: groups of two and three
        // options give 3, no group gives 1.
        var places = groups.Count == 0 ? 1 : groups.Max(group => mine.Count(option => option.GROUP_CODE == group));

        for (var place = 1; place <= places; place++)
        {
            driver.StartEpisode(episode);
            var shown = driver.PlayToTheEnd(place);

            Assert.Empty(shown.Intersect(labels));
            Assert.Empty(steps.Where(step => step.SCRIPT.SELECT_TYPE == 0 && step.INDEX <= shown[^1]).Select(step => step.INDEX).Except(shown));
            foreach (var group in groups)
            {
                var rows = mine.FindAll(option => option.GROUP_CODE == group);
                // A group with fewer options than the current place uses its last one: place 3 of
                // two options gives rows[1].
                var taken = rows[Math.Min(place, rows.Count) - 1];
                var branch = steps.Find(step => step.INDEX == taken.BUTTON_INDEX)!.SCRIPT.SELECT_TYPE;
                var others = steps.Where(step => step.SCRIPT.SELECT_TYPE is not 0 && step.SCRIPT.SELECT_TYPE != branch && Offers(step, group)).Select(step => step.INDEX);
                Assert.Empty(shown.Intersect(others));
            }
            // Without a marked ending, the step with the highest INDEX has to be the last one
            // shown.
            var last = steps.Find(step => step.ESCAPE != VNStoryData.kESCAPE.None) ?? steps.MaxBy(step => step.INDEX)!;
            Assert.Equal(last.INDEX, shown[^1]);
        }

        Assert.NotNull(driver.Record()["STORY"]?[$"{episode}"]?["CLEAR_DT"]);

        // The steps of a group lie between its choice step and the next choice step.
        bool Offers(VNStoryData step, int group)
        {
            var start = steps.Find(candidate => candidate.SELECT.GROUP_CODE == group)!.INDEX;
            // Both bounds are exclusive: choices at 3 and 10 give steps 4 to 9. After the last
            // choice, int.MaxValue leaves the range open.
            var next = steps.Where(candidate => candidate.INDEX > start && candidate.SELECT.GROUP_CODE != 0).Select(candidate => candidate.INDEX).DefaultIfEmpty(int.MaxValue).Min();
            return step.INDEX > start && step.INDEX < next;
        }
    }
}
