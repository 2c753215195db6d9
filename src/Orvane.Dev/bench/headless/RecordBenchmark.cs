/*
 * Builds one large sign-in answer as JSON text and times how DataManager takes it in. The answer
 * is made before the clock starts, so only reading and merging are measured. Run first signs in
 * with it and then merges the same text, and checks the counts of cards and missions before giving
 * out any figure.
 */
using System.Text.Json.Nodes;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>The record of a long-time player, from the answer's text to the merged entries.</summary>
public sealed class RecordBenchmark : IBenchmark
{
    const int Cards = 600;
    const int Missions = 2000;
    const int NodesPerCard = 10;
    const long Stamp = 1_800_000_000_000;
    const double Limit = 20;

    public IEnumerable<Figure> Run()
    {
        // The driver comes before DataManager.Instance is used and must stay alive until the last
        // merge; its empty Start adds no work of its own.
        using var game = new Driver(new DriverOptions { PacksCached = false, Start = () => { } });
        var data = DataManager.Instance;
        string answer = new JsonObject { ["DT"] = Stamp, ["CARD"] = Keyed(1, Cards, Card), ["MISSION_V2"] = Keyed(1, Missions, Mission) }.ToJson();
        // The second action meets a record that already holds each entry, so it times updating
        // where the first times signing in.
        var times = Measure.MedianMilliseconds(21, () => data.SetUserData(answer, kLOGIN_TYPE.Guest), () => data.MergeUserData(answer));
        // A merge that dropped entries would look fast, so wrong counts fail the benchmark instead
        // of giving a figure.
        if (data.UserData.CARD.Count != Cards || data.UserData.MISSION.Count != Missions)
            throw new InvalidOperationException("The record did not merge.");
        return
        [
            new($"record: sign in with {Cards} cards and {Missions} missions", times[0], "ms", Limit),
            new("record: merge all of it again", times[1], "ms", Limit),
        ];
    }

    static JsonNode Card(int index) => new JsonObject
    {
        ["INDEX"] = index,
        ["LEVEL"] = 20,
        ["MAX_LEVEL"] = 30,
        ["ACCULMATE_EXP"] = 12000,
        ["DT"] = Stamp,
        ["OBTAIN_DT"] = Json.Key(Stamp),
        ["IS_NEW"] = false,
        ["STAR_GRADE"] = 2,
        ["SKILL_LEVEL"] = 3,
        ["TEAM_SETTING"] = Keyed(0, DataManager.kTEAM_COUNT, _ => false),
        ["TEAM_SETTING_NUMBER"] = Keyed(0, DataManager.kTEAM_COUNT, _ => 999),
        ["ATTRIBUTE"] = Keyed((int)kATTRIBUTE.Wind, Enum.GetValues<kATTRIBUTE>().Length, _ => 40),
        ["MILKY_WAY"] = Keyed(1, NodesPerCard, _ => true),
    };

    /// <summary>
    /// Missions fall into groups of ten by whole division: 10 to 19 share group 1, while 1 to 9
    /// make up group 0.
    /// </summary>
    static JsonNode Mission(int index) => new JsonObject
    {
        ["INDEX"] = index,
        ["IS_CLEAR"] = true,
        ["CREATE_DT"] = Json.Key(Stamp),
        ["DT"] = Json.Key(Stamp),
        ["GROUP_CODE"] = index / 10,
        ["TYPE"] = (int)kMISSON_IF_TYPE.BattleWin,
        ["TAP"] = (int)MissionData.kGROUP_TYPE.Sorcerers,
    };

    /// <summary>
    /// Keys run from first upwards, so Keyed(1, 10, ...) gives 1 to 10. The entry function is
    /// called for each key because a JSON node can have only one parent.
    /// </summary>
    static JsonObject Keyed(int first, int count, Func<int, JsonNode> entry) =>
        new(Enumerable.Range(first, count).Select(key => KeyValuePair.Create(Json.Key(key), (JsonNode?)entry(key))));
}
