using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Plays and draws a skeleton, with the rig's origin at its node. Higher tracks add to lower ones and win the slots they switch.</summary>
public sealed class SkeletonView : Widget
{
    const int TrackCount = 5;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly Vector2 FlipY = new(1, -1);

    /// <summary>Setting it starts afresh: empty tracks and the first skin.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            Pose = value is null ? null : new RigPose(value.Rig);
            Skin = value?.Rig.Skins.Keys.FirstOrDefault();
            ClearTracks();
            Invalidate();
        }
    }

    public IReadOnlyList<MotionTrack> Tracks { get; } = [.. Enumerable.Range(0, TrackCount).Select(_ => new MotionTrack())];
    public string? Skin { get; private set; }
    public RigPose? Pose { get; private set; }

    protected internal override bool StaysInBox => false;

    public Motion? FindMotion(string? name) => name is null ? null : Data?.Rig.Motions.GetValueOrDefault(name);

    /// <summary>False, and no change, when there is no such skin.</summary>
    public bool Wear(string skin)
    {
        if (Data?.Rig.Skins.ContainsKey(skin) != true)
            return false;

        Skin = skin;
        Invalidate();
        return true;
    }

    public void ClearTracks()
    {
        foreach (var track in Tracks)
            track.Clear();
    }

    /// <summary>In this node's space; null when there is no such bone.</summary>
    public Vector2? BonePosition(string bone) => Pose?.HasBone(bone) == true ? Pose.MatrixOf(bone).Translation * FlipY : null;

    /// <summary>The middle of a region as it now lies, in this node's space.</summary>
    public Vector2 CenterOf(HitRegion region)
    {
        var middle = region.Points.Chunk(2).Aggregate(Vector2.Zero, (sum, point) => sum + new Vector2(point)) / (region.Points.Length / 2);
        return Vector2.Transform(middle, Pose?.MatrixOf(region.Bone) ?? Matrix3x2.Identity) * FlipY;
    }

    /// <param name="point">In this node's space.</param>
    public bool Hits(HitRegion region, Vector2 point) =>
        Pose is not null && Matrix3x2.Invert(Pose.MatrixOf(region.Bone), out var toBone) && region.Contains(Vector2.Transform(point * FlipY, toBone));

    /// <summary>Moves every track on; each frame does so by itself.</summary>
    public void Advance(float seconds)
    {
        if (Pose is null)
            return;

        Pose.Reset();
        foreach (var track in Tracks)
        {
            track.Advance(seconds);
            track.AddTo(Pose);
        }

        Pose.Solve();
        Invalidate();
    }

    protected override void OnLateUpdate() => Advance(Time.Delta);

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        alpha *= Alpha;
        if (Data is null || Pose is null || Skin is null || alpha <= 0)
            return;

        // A fading figure fades as a whole, or its joints would show through it.
        using var veil = alpha < 1 ? new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) } : null;
        var saved = veil is null ? canvas.Save() : canvas.SaveLayer(veil);
        var skin = Data.Rig.Skins[Skin];
        foreach (var slot in Data.Rig.Slots)
        {
            if (!skin.TryGetValue(Pose.ShownIn(slot.Name), out var part))
                continue;

            canvas.Save();
            canvas.Concat(Pose.MatrixOf(slot.Bone).ToSkia());
            canvas.DrawImage(Data.Pictures[part.Picture].Image, SKRect.Create(part.X, part.Y, part.Width, part.Height), Smooth);
            canvas.Restore();
        }

        canvas.RestoreToCount(saved);
    }
}
