using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine;

/// <summary>
/// All of a skeleton but its pixels. Rig space is picture space: y runs down and angles are degrees clockwise.
/// </summary>
/// <param name="Bones">Parents come before their children.</param>
/// <param name="Slots">From back to front.</param>
/// <param name="Skins">By skin name, then by attachment name. The first skin is worn at the start.</param>
public sealed record Rig(
    IReadOnlyList<Bone> Bones,
    IReadOnlyList<Slot> Slots,
    IReadOnlyList<HitRegion> Regions,
    IReadOnlyDictionary<string, Motion> Motions,
    IReadOnlyDictionary<string, IReadOnlyDictionary<string, Attachment>> Skins)
{
    public static JsonSerializerOptions Format { get; } = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };
}

public sealed record Bone(string Name, string? Parent, float X, float Y, float Angle = 0, float ScaleX = 1, float ScaleY = 1);

/// <param name="Attachment">What it shows while no motion says otherwise; empty for nothing.</param>
public sealed record Slot(string Name, string Bone, string Attachment);

/// <summary>A picture and the box that it fills in its bone's space.</summary>
public sealed record Attachment(string Picture, float X, float Y, float Width, float Height);

/// <param name="Points">The polygon's corners in the bone's space: x, y, x, y...</param>
public sealed record HitRegion(string Bone, float[] Points)
{
    public bool Contains(Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = Points.Length - 2; i < Points.Length; j = i, i += 2)
        {
            var (a, b) = (new Vector2(Points[i], Points[i + 1]), new Vector2(Points[j], Points[j + 1]));
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }
}

public sealed record Motion(string Name, float Length, IReadOnlyList<BoneCurve> Curves, IReadOnlyList<SlotSwitch> Switches);

public enum BoneChannel { X, Y, Angle, ScaleX, ScaleY }

/// <summary>What a motion adds to one of a bone's numbers. The values are spread evenly over the motion and eased between.</summary>
public sealed record BoneCurve(string Bone, BoneChannel Channel, float[] Values)
{
    public float At(float share)
    {
        var position = share * (Values.Length - 1);
        var index = Math.Min((int)position, Values.Length - 1);
        return float.Lerp(Values[index], Values[Math.Min(index + 1, Values.Length - 1)], Smooth(position - index));
    }

    internal static float Smooth(float share) => share * share * (3 - (2 * share));
}

/// <summary>From each of the times on, the slot shows the attachment that goes with it.</summary>
public sealed record SlotSwitch(string Slot, float[] Times, string[] Attachments)
{
    public string At(float time) => Attachments[Math.Max(0, Array.FindLastIndex(Times, start => start <= time))];
}
