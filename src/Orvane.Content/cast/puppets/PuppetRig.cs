/*
 * Turns a character's sheet and the shared acting tables into a Rig of bones, slots, touch regions
 * and motions, which Build puts together. The bones are set up in the character's own stance, and
 * motions hold only differences from that, scales included, where 0 means unchanged. A change to
 * the set-up values in Bones therefore has to be matched in Gesturing and Shrunk, which subtract
 * them. The prefix of a motion's name tells its kind, and PuppetSource uses it to leave out the
 * stills.
 */
using System.Xml.Linq;
using static Orvane.Engine.BoneChannel;

namespace Orvane.Content;

/// <summary>Builds the bones and motions of one member of the cast. Left and right in bone names are the puppet's own.</summary>
sealed class PuppetRig(XElement sheet, Acting acting)
{
    public const string Face = "FACE/";
    public const string Pose = "POSE/";
    public const string Still = "STILL/";
    public const string Small = Still + "Small";
    public const string Turned = Still + "Turned";
    public const string Eyes = "eyes.";

    const float UpperArm = 165;
    const float Forearm = 146;
    /// <summary>
    /// The height on the sheet that becomes 0 in rig space when rise is 0: the features pivot at
    /// 165 on the sheet lands at -173.
    /// </summary>
    const float SheetOrigin = 338;
    const float PoseSeconds = 1.2f;
    const float SyllableSeconds = 0.11f;

    /// <summary>The bones whose parts are drawn in place on the sheet, and where on it they pivot.</summary>
    static readonly (string Name, string? Parent, Vector2 At)[] Trunk =
    [
        ("root", null, new(0, 0)),
        ("legs", "root", new(0, 620)),
        ("body", "root", new(0, 620)),
        ("chest", "body", new(0, 420)),
        ("torso", "chest", new(0, 260)),
        ("mantle", "chest", new(0, 260)),
        ("shoulders", "chest", new(0, 322)),
        ("neck", "chest", new(0, 250)),
        ("head", "neck", new(0, 222)),
        ("features", "head", new(0, 165)),
        ("fringe", "head", new(0, 50)),
        ("locks", "head", new(0, 150)),
        ("tail", "head", new(0, 190)),
        ("SOS_sim", "head", new(112, 84)),
        ("effect_sim", "head", new(0, 170)),
    ];

    static readonly string[] Sides = ["R", "L"];

    readonly Gesture stance = acting.Stances.GetValueOrDefault(sheet.Text("stance")!) ?? throw sheet.Fault("there is no such stance");

    /// <summary>
    /// A bone that is not in Trunk, such as those of the arms, gives 0, 0, because Find then
    /// returns an empty joint. PuppetSource relies on this for parts drawn about their own pivot.
    /// </summary>
    public static Vector2 AnchorOf(string bone) => Array.Find(Trunk, joint => joint.Name == bone).At;

    public Rig Build()
    {
        // Names must differ, or ToDictionary throws; a still called Small or Turned in the acting
        // tables would clash with the two made here.
        Motion[] motions =
        [
            Idle(),
            Shrunk(),
            Turning(),
            .. acting.Faces.Select(face => Expression(face.Key, face.Value.Split(' '))),
            .. acting.Speech.Select(speech => Talking(speech.Key, speech.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))),
            .. acting.Poses.Select(pose => Gesturing(Pose + pose.Key, pose.Value)),
            .. acting.Stills.Select(pose => Gesturing(Still + pose.Key, pose.Value)),
        ];
        // Left empty here; PuppetSource puts in the skins once the pictures are cut.
        var skins = new Dictionary<string, IReadOnlyDictionary<string, Attachment>>();
        return new Rig([.. Bones()], Slots(), Regions(), motions.ToDictionary(motion => motion.Name), skins);
    }

    /// <summary>
    /// The sides are crossed on purpose: a gesture names arms as the viewer sees them, while R is
    /// the puppet's own right, on the viewer's left. Null means the gesture leaves that arm alone.
    /// </summary>
    static ArmPose? ArmOf(Gesture gesture, string side) => (side == "R" ? gesture.Left : gesture.Right) is { } text ? ArmPose.Parse(text) : null;

    static float Outwards(string side) => side == "R" ? -1 : 1;

    static BoneCurve Curve(string bone, BoneChannel channel, params IEnumerable<float> values) => new(bone, channel, [.. values]);

    static SlotSwitch Show(string slot, string attachment) => new(slot, [0], [attachment]);

    IEnumerable<Bone> Bones()
    {
        foreach (var (name, parent, at) in Trunk)
        {
            // Sheet positions become offsets from the parent: the neck at 250 under the chest at
            // 420 gets -170.
            var offset = parent is null ? new Vector2(0, -SheetOrigin - sheet.Number("rise")) : at - AnchorOf(parent);
            yield return new Bone(name, parent, offset.X, offset.Y, name == "head" ? stance.Tilt : 0);
        }

        var size = sheet.Number("arm");
        foreach (var side in Sides)
        {
            // A stance has to give both arms, as Slots and Gesturing also count on.
            var arm = ArmOf(stance, side)!;
            // The negative X scale mirrors the puppet's right arm, so both sides share the same
            // pictures and the same angles.
            yield return new Bone($"side_{side}", "shoulders", Outwards(side) * sheet.Number("shoulder"), 0, 0, Outwards(side) * size, size);
            yield return new Bone($"arm_{side}", $"side_{side}", 0, 0, arm.Shoulder);
            // Only the picture of the upper arm hangs on the sleeve. The elbow hangs on the arm,
            // so stretching the sleeve doesn't distort the forearm and hand.
            yield return new Bone($"sleeve_{side}", $"arm_{side}", 0, 0);
            yield return new Bone($"elbow_{side}", $"arm_{side}", 0, UpperArm, arm.Elbow);
            yield return new Bone($"hand_{side}", $"elbow_{side}", 0, Forearm, arm.Wrist, 1.08f, 1.08f);
        }
    }

    /// <summary>
    /// Listed from back to front: upper arms go behind the torso, hands before it, and each forearm
    /// over its hand. The empty mood shows nothing until an expression switches it.
    /// </summary>
    Slot[] Slots() =>
    [
        new("hair.back", "locks", "hair.back"),
        new("cape", "torso", "cape"),
        new("legs", "legs", "legs"),
        .. Sides.Select(side => new Slot($"arm_{side}", $"sleeve_{side}", "arm")),
        new("neck", "torso", "collarbone"),
        new("torso", "torso", "torso"),
        new("mantle", "mantle", "mantle"),
        new("hair.tail", "tail", "hair.tail"),
        new("head", "head", "head"),
        new("nose", "features", "nose"),
        new("mood", "features", ""),
        new("eyes", "features", Eyes + "open"),
        new("mouth", "features", "mouth.calm"),
        new("hair.front", "fringe", "hair.front"),
        new("brows", "features", "brows.calm"),
        new("hat", "fringe", "hat"),
        .. Sides.SelectMany(side => new Slot[]
        {
            new($"hand_{side}", $"hand_{side}", ArmOf(stance, side)!.Shape),
            new($"forearm_{side}", $"elbow_{side}", "forearm"),
        }),
    ];

    /// <summary>"body" is the shoulders and "chest" all below them. The hands come first, so that they never take a touch meant for those.</summary>
    HitRegion[] Regions()
    {
        // Each outline is measured from the bone of the same name. That makes the seam meet: body
        // at 620 - 250 and chest at 420 - 50 are both 370 on the sheet.
        var wide = sheet.Number("shoulder") + 34;
        return
        [
            .. Sides.Select(side => new HitRegion($"hand_{side}", [-26, 0, 26, 0, 26, 78, -26, 78])),
            new("chest", [-wide, -50, wide, -50, wide - 10, 220, 10 - wide, 220]),
            new("body", [-40, -376, 40, -376, wide, -330, wide, -250, -wide, -250, -wide, -330]),
            new("head", [-56, -206, 56, -206, 100, -140, 94, -40, 40, 20, -40, 20, -94, -40, -100, -140]),
        ];
    }

    /// <summary>
    /// Each curve ends on the value it starts with, so the motion can repeat without a jump.
    /// </summary>
    static Motion Idle() => new("Idle", 7.2f,
    [
        Curve("chest", Y, 0, -3.5f, 0, -3.5f, 0),
        Curve("shoulders", Y, 0, -1.5f, 0, -1.5f, 0),
        Curve("body", Angle, -0.35f, 0.35f, -0.35f),
        Curve("neck", Angle, 0, -0.9f, 0.7f, 0),
        Curve("locks", Angle, -0.8f, 0.9f, -0.4f, 0.7f, -0.8f),
        Curve("tail", Angle, 1, -1.2f, 0.6f, 1),
        Curve("fringe", Angle, 0, 0.5f, -0.4f, 0.4f, 0),
        .. Sides.Select(side => Curve($"arm_{side}", Angle, 0, -0.9f, 0, -0.9f, 0)),
    ], []);

    /// <summary>Looking to the viewer's right, with the wind in the hair.</summary>
    static Motion Turning() => new(Turned, 0,
    [
        Curve("features", X, 7), Curve("fringe", X, 3), Curve("head", X, 3),
        Curve("locks", X, -4), Curve("locks", Angle, 7), Curve("tail", Angle, 4),
    ], []);

    /// <summary>
    /// The parts are eyes, brows and mouth in that order, then a mood if there is one; fewer than
    /// three fail on the index.
    /// </summary>
    Motion Expression(string name, string[] parts)
    {
        var eyes = Eyes + parts[0];
        var blinks = parts[0] is not ("closed" or "happy" or "dot") && !parts[0].Contains('/');

        // Each Keeper blinks in their own time, or a pair on stage would do it together.
        var blink = 1.4f + (sheet.Number("code") % 6 * 0.43f);
        // A code of 8 leaves 2, so the blink starts at 2.26 seconds. The latest start is 3.55,
        // which still ends within the 4.3. Without a mood the slot is set to empty, so that none
        // lingers from another face.
        return new Motion(Face + name, 4.3f, [],
        [
            blinks ? new("eyes", [0, blink, blink + 0.04f, blink + 0.13f, blink + 0.18f], [eyes, Eyes + "half", Eyes + "closed", Eyes + "half", eyes])
                : Show("eyes", eyes),
            Show("brows", "brows." + parts[1]),
            Show("mouth", "mouth." + parts[2]),
            Show("mood", parts.Length > 3 ? "mood." + parts[3] : ""),
        ]);
    }

    /// <summary>
    /// Three mouths switch at 0, 0.11 and 0.22 in a motion of 0.33 seconds. No mouths give a motion
    /// of no length that switches nothing.
    /// </summary>
    static Motion Talking(string name, string[] mouths) => new("MOUTH/" + name, mouths.Length * SyllableSeconds, [],
        mouths.Length == 0 ? [] : [new("mouth", [.. mouths.Select((_, i) => i * SyllableSeconds)], [.. mouths.Select(mouth => "mouth." + mouth)])]);

    Motion Gesturing(string name, Gesture gesture)
    {
        // A missing nod or shake counts as none. Likewise a Tilt of 0 keeps the stance's own tilt;
        // with a stance of 4, a Tilt of 10 adds 6 to the head.
        float[] nod = gesture.Nod ?? [0], shake = gesture.Shake ?? [0];
        List<SlotSwitch> hands = [];
        List<BoneCurve> curves =
        [
            Curve("head", Angle, shake.Select(turn => turn + (gesture.Tilt == 0 ? 0 : gesture.Tilt - stance.Tilt))),
            Curve("locks", Angle, -gesture.Tilt * 0.5f),
            Curve("tail", Angle, -gesture.Tilt * 0.6f),
            Curve("head", Y, nod.Select(dip => dip * 0.7f)),
            // The features move further than the skull, which reads as the face turning.
            Curve("features", Y, nod.Select(dip => Math.Min(dip, 10) * 0.45f)),
            Curve("features", X, shake.Select(turn => turn * 0.5f)),
            Curve("body", Angle, gesture.Lean),
            Curve("root", Y, gesture.Hop ?? [0]),
            Curve("shoulders", Y, -gesture.Shrug * 0.6f),
            Curve("mantle", Y, -gesture.Shrug * 0.5f),
            Curve("neck", Y, gesture.Shrug * 0.3f),
        ];
        foreach (var side in Sides)
        {
            if (ArmOf(gesture, side) is not { } arm)
                continue;

            var rest = ArmOf(stance, side)!;
            // The bone already stands at the stance's angle, so a shoulder of 45 over a stance of
            // 10 is written as 35.
            curves.Add(Curve($"arm_{side}", Angle, arm.Shoulder - rest.Shoulder));
            // A Reach of 0.8 shortens the sleeve by 0.2 and draws the elbow up by 33, which keeps
            // the forearm joined to it.
            curves.Add(Curve($"sleeve_{side}", ScaleY, arm.Reach - 1));
            curves.Add(Curve($"elbow_{side}", Y, (arm.Reach - 1) * UpperArm));
            curves.Add(Curve($"elbow_{side}", Angle, arm.Elbow - rest.Elbow));
            curves.Add(Curve($"hand_{side}", Angle, arm.Wrist - rest.Wrist));
            hands.Add(Show($"hand_{side}", arm.Shape));
        }

        // Curves that are zero throughout are dropped, so the motion says nothing about bones it
        // doesn't move.
        return new Motion(name, PoseSeconds, [.. curves.Where(curve => curve.Values.Any(value => value != 0))], hands);
    }

    /// <summary>
    /// A fixed pose with a big head on a short body. The numbers depend on each other: at half
    /// height the torso, hung at 260, brings the hip from 620 up to 440, and the legs move up by
    /// 180 to meet it. The chest's 180 cancels the body's -180, so only the pivot moves. The root's
    /// rise undoes the one in Bones.
    /// </summary>
    Motion Shrunk()
    {
        // Subtracted from 0.82 below, so that the arms end at that scale whatever size the sheet
        // gives them.
        var size = sheet.Number("arm");
        static BoneCurve[] Scaled(string bone, float x, float y) => [Curve(bone, ScaleX, x - 1), Curve(bone, ScaleY, y - 1)];
        return new Motion(Small, 0,
        [
            Curve("root", Y, sheet.Number("rise")),
            .. Scaled("head", 1.95f, 1.85f),
            .. Scaled("torso", 0.9f, 0.5f),
            .. Scaled("mantle", 0.86f, 0.6f),
            .. Scaled("legs", 0.9f, 0.42f),
            .. Scaled("tail", 0.9f, 0.55f),
            .. Scaled("locks", 1, sheet.Number("shortened", 1)),
            .. Scaled("features", 1.04f, 1.1f),
            Curve("body", Y, -180),
            Curve("chest", Y, 180),
            Curve("legs", Y, -180),
            Curve("neck", Y, -6),
            Curve("shoulders", Y, -24),
            .. Sides.SelectMany(side => new[]
            {
                Curve($"side_{side}", X, Outwards(side) * -14),
                Curve($"side_{side}", ScaleX, Outwards(side) * (0.82f - size)),
                Curve($"side_{side}", ScaleY, 0.82f - size),
                Curve($"sleeve_{side}", ScaleY, -0.45f),
                Curve($"elbow_{side}", Y, -0.45f * UpperArm),
                Curve($"elbow_{side}", ScaleY, -0.4f),
                Curve($"hand_{side}", ScaleY, 0.3f),
            }),
        ], []);
    }
}
