/*
 * Builds the stage maps from the step designs. Run takes the steps floor by floor and splits each
 * floor into its normal and hard map; AddMap then adds the rows for the steps and the ways between
 * floors, works out what unlocks each, and collects their positions. Both maps of a floor write
 * into one set of places, which becomes the floor's layout. Steps are taken in the order of the
 * design file, which decides parents and positions. Battles also get their rewards from
 * DropFormula.
 */
using StepType = Orvane.Common.StageStepCodes.kTYPE;

namespace Orvane.Content;

/// <summary>STAGE_MAP and its layouts. The ways up and down are added to each map.</summary>
static class StageFormula
{
    const int Left = -380;
    const int Stride = 190;
    const int BranchY = 150;
    const int UpOffset = 10;
    /// <summary>
    /// Counted against 1 for any other monster.
    /// </summary>
    const int BossShare = 2;
    /// <summary>
    /// The road's heights, repeated every four steps to make it wind.
    /// </summary>
    static readonly int[] RoadY = [-110, -20, -90, 0];
    /// <summary>
    /// Matched by place with a step's attributes: 0.3 for the first, 0.15 for the second.
    /// </summary>
    static readonly decimal[] AttributeBonus = [0.3m, 0.15m];

    /// <summary>
    /// Season.Names takes the layout names from here and Run fills them, so both must go through
    /// Layout; a name that is not filled faults as a missing table.
    /// </summary>
    public static IEnumerable<string> Layouts(List<StepDesign> steps) => steps.Select(step => Layout(step.Floor)).Distinct();

    public static void Run(Season season)
    {
        var steps = season.Design<StepDesign>("steps");
        foreach (var floor in steps.GroupBy(step => step.Floor))
        {
            var places = new Dictionary<int, (int Code, int X, int Y)>();
            foreach (var map in floor.GroupBy(step => step.Hard))
                AddMap(season, steps, [.. map], places);
            season.AddLayout(Layout(floor.Key), floor.First().Origin, places.Values);
        }
    }

    static string Layout(int floor) => $"StagePosition/STAGE{floor}";

    static void AddMap(Season season, List<StepDesign> all, List<StepDesign> map, Dictionary<int, (int Code, int X, int Y)> places)
    {
        var first = map[0];
        var boss = map.Find(step => step.Kind == StepKind.Boss) ?? throw first.Origin.Fault("this map has no boss");

        // A hard map waits for the floor's normal boss, a normal map for the boss below.
        var gate = all.Find(step => step is { Kind: StepKind.Boss, Hard: false } && step.Floor == first.Floor - (first.Hard ? 0 : 1));
        // Zero stands for no way down, and then also serves as the root of the first step.
        var down = first.Floor > 1 ? first.MapIndex : 0;
        if (down != 0)
        {
            AddWay(down, first.Hard ? StepType.HardDown : StepType.Down, "D", 0, first.Floor - 1, first.Level);
            places[down] = (down, Left - Stride + 30, RoadY[^1]);
        }

        foreach (var (position, step) in map.Index())
        {
            // A step without After follows the one before it in the file, and the first has no
            // parent. After names a step by its Order within the same map.
            var parent = step.After == default ? map.ElementAtOrDefault(position - 1)
                : map.Find(other => other.Order == step.After) ?? throw step.Origin.Fault($"this map has no step {step.After}");
            // The parent is where the step hangs on the map, but not always what unlocks it: the
            // first step of a branch waits for the boss, later ones for their parent.
            var needs = parent == null ? gate : step.IsBranch && !parent.IsBranch ? boss : parent;
            season.Add("STAGE_MAP", step.Origin, StepRow(season, step, parent?.Index ?? down, needs));
            // A branch is placed from its parent's position, so the parent must come earlier in
            // the file. Road steps stand at -380 + 190 * position, so position 2 is at x = 0, y =
            // -90. Position counts branch steps as well.
            places[step.Index] = step.IsBranch
                ? (step.Index, places[parent!.Index].X + (parent.IsBranch ? Stride : Stride / 2), BranchY)
                : (step.Index, Left + Stride * position, RoadY[position % RoadY.Length]);
            // This comes after StepRow, whose check on attributes the drops rely on.
            if (step.Kind != StepKind.Story)
                DropFormula.AddRewards(season, step);
            if (step != boss)
                continue;

            // Straight after the boss, because it must be the boss's first child.
            var up = step.MapIndex + UpOffset;
            // The way up asks for the level of the first step listed for the next floor, or 0 if
            // none is listed.
            var level = all.Find(above => above.Floor == step.Floor + 1)?.Level ?? 0;
            AddWay(up, step.Hard ? StepType.HardUp : StepType.Up, "U", step.Index, step.Floor + 1, level);
            places[up] = (up, places[step.Index].X + Stride, RoadY[(position + 1) % RoadY.Length]);
        }

        // With root 0 the way has no condition; otherwise the root must be cleared first.
        void AddWay(int index, StepType type, string order, int root, int target, int level) => season.Add("STAGE_MAP", first.Origin, new
        {
            INDEX = index,
            FLOOR = first.Floor,
            LIMIT_MIN_LEVEL = level,
            TYPE = type,
            IF_STEP = root == 0 ? [] : new[] { new { INDEX = root } },
            ORDER = order,
            ROOT_INDEX = root,
            MOVE_FLOOR = target,
        });
    }

    static object StepRow(Season season, StepDesign step, int root, StepDesign? needs)
    {
        var fights = step.Kind != StepKind.Story;
        // Exactly two attributes, because AttributeBonus and the drops go by their place in the
        // list.
        if (fights && (step.Attributes?.Length != AttributeBonus.Length || step.Monsters is not { Length: >= 1 and <= 3 }))
            throw step.Origin.Fault("a battle has two attributes and one to three monsters");
        return new
        {
            INDEX = step.Index,
            FLOOR = step.Floor,
            LIMIT_MIN_LEVEL = step.Level,
            TYPE = step.Kind switch
            {
                StepKind.Story => step.Hard ? StepType.HardStory : StepType.Story,
                StepKind.Boss => step.Hard ? StepType.HardBattleBoss : StepType.BattleBoss,
                _ => step.Hard ? StepType.HardBattle : StepType.Battle,
            },
            ATTRIBUTE = (step.Attributes ?? []).Zip(AttributeBonus, (element, bonus) => new { TYPE = element, SCORE = bonus }),
            IF_STEP = needs == null ? [] : new[] { new { INDEX = needs.Index } },
            PAY = new { ITEM_CODE = fights ? Codes.MagicPoint : 0, QTY = fights ? DropFormula.Cost(step) : 0 },
            ORDER = step.Order.ToString(),
            ROOT_INDEX = root,
            SOS_ACCESS = step.Kind == StepKind.Battle,
            MONSTER = Monsters(season, step),
            SOS_GROUP = Codes.Wizards.Where(_ => step.Kind == StepKind.Battle).Select(wizard => new { CHAR_CODE = wizard }),
        };
    }

    /// <summary>Shares the step's power out among its monsters; a boss, who stands first, takes a double share.</summary>
    static IEnumerable<object> Monsters(Season season, StepDesign step)
    {
        var monsters = step.Monsters ?? [];
        // A boss with two companions gets the shares 2, 1 and 1, so half of the power.
        var shares = monsters.Select((_, place) => step.Kind == StepKind.Boss && place == 0 ? BossShare : 1).ToArray();
        return monsters.Zip(shares, (code, share) =>
        {
            // The monster's attributes are summed with the step's bonus. An attribute the step
            // lacks has the place -1, for which ElementAtOrDefault gives 0, so it counts plainly.
            var strength = season.Row("MONSTER", code).Values("ATTRIBUTE").Sum(entry =>
            {
                var place = Array.IndexOf(step.Attributes!, (kATTRIBUTE)entry["INDEX"].AsInt());
                return entry["QTY"].AsInt() * (1 + AttributeBonus.ElementAtOrDefault(place));
            });
            // STATE scales the monster's strength to its share: with power 1200, share 2 of 4 and
            // strength 300 it is 1200 * 2 / 300 / 4 = 2.
            var state = Math.Round(step.Power * share / strength / shares.Sum(), 2);
            return new { INDEX = code, STATE = state, SKILL_LEVEL = step.Floor + (step.Hard ? 3 : 0) };
        });
    }
}
