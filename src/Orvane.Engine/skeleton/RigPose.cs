/*
 * Sums weighted motion offsets on top of a rig's rest pose and turns them into one matrix per
 * bone. Reset zeroes the offsets and Add accumulates them, but only Solve refreshes the matrices,
 * so MatrixOf answers with the previous pose until then. What the slots show changes at once. The
 * arrays follow the rig's own order of bones and slots, and the dictionaries map names to those
 * indexes.
 */
namespace Orvane.Engine;

/// <summary>Where a rig's bones are and what its slots show: <see cref="Reset"/>, <see cref="Add"/> any motions, then <see cref="Solve"/>.</summary>
public sealed class RigPose
{
    /// <summary>
    /// Relies on ScaleY being the last channel: 4 + 1 gives 5 columns.
    /// </summary>
    const int Channels = (int)BoneChannel.ScaleY + 1;

    readonly Rig rig;
    readonly Dictionary<string, int> bones;
    readonly Dictionary<string, int> slots;
    readonly float[,] offsets;
    readonly Matrix3x2[] matrices;
    readonly string[] shown;

    public RigPose(Rig rig)
    {
        this.rig = rig;
        bones = rig.Bones.Index().ToDictionary(bone => bone.Item.Name, bone => bone.Index);
        slots = rig.Slots.Index().ToDictionary(slot => slot.Item.Name, slot => slot.Index);
        offsets = new float[bones.Count, Channels];
        matrices = new Matrix3x2[bones.Count];
        shown = new string[slots.Count];
        Reset();
        Solve();
    }

    public bool HasBone(string name) => bones.ContainsKey(name);

    /// <summary>From the bone's space to rig space.</summary>
    public Matrix3x2 MatrixOf(string bone) => matrices[bones[bone]];

    public string ShownIn(string slot) => shown[slots[slot]];

    public void Reset()
    {
        Array.Clear(offsets);
        for (var i = 0; i < shown.Length; i++)
            shown[i] = rig.Slots[i].Attachment;
    }

    /// <param name="switches">Whether it also decides what the slots show; pictures cannot be blended.</param>
    public void Add(Motion motion, float time, float weight = 1, bool switches = true)
    {
        // A time past the end holds the last frame: 3 seconds into a motion of 2 gives a share of
        // 1, as does a length of zero.
        var share = motion.Length > 0 ? Math.Clamp(time / motion.Length, 0, 1) : 1;
        foreach (var curve in motion.Curves)
            offsets[bones[curve.Bone], (int)curve.Channel] += curve.At(share) * weight;
        if (!switches)
            return;

        // Overwrites whatever an earlier motion chose, regardless of weight, so the last one added
        // wins the slot.
        foreach (var change in motion.Switches)
            shown[slots[change.Slot]] = change.At(time);
    }

    public void Solve()
    {
        for (var i = 0; i < matrices.Length; i++)
        {
            float Offset(BoneChannel channel) => offsets[i, (int)channel];
            var bone = rig.Bones[i];
            var local = Matrix3x2.CreateScale(bone.ScaleX + Offset(BoneChannel.ScaleX), bone.ScaleY + Offset(BoneChannel.ScaleY))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Angle + Offset(BoneChannel.Angle)))
                * Matrix3x2.CreateTranslation(bone.X + Offset(BoneChannel.X), bone.Y + Offset(BoneChannel.Y));
            // The parent's matrix must already be solved in this pass, which holds because parents
            // come first in the rig.
            matrices[i] = bone.Parent is null ? local : local * MatrixOf(bone.Parent);
        }
    }
}
