using SkiaSharp;

namespace Orvane.Content;

/// <summary>A member of the cast in one costume.</summary>
sealed class Figure(CastMember member, int costume, PartSheet sheet) : PartBox(sheet)
{
    const float EyeApart = 34;
    const float EyeLevel = 165;

    /// <summary>The parts that make the outline, which moonlight picks out against a dark place.</summary>
    static readonly string[] RimLit = ["hair.back", "hair.front", "mantle", "cape"];

    public CastMember Member => member;
    public int Costume => costume;
    public SKColor Theme => Sheet.Colour("theme")!.Value;

    /// <param name="small">With the big head and short body of battles and maps.</param>
    /// <param name="turn">From -1, looking left, to 1, looking right.</param>
    public RigPose Strike(string face, string pose, bool small = false, float turn = 0)
    {
        var posed = new RigPose(member.Rig);
        Motion Find(string name) => member.Rig.Motions.GetValueOrDefault(name) ?? throw member.Sheet.Fault($"there is no motion \"{name}\"");
        posed.Add(Find(PuppetRig.Face + face), time: 0);
        posed.Add(member.Rig.Motions.GetValueOrDefault(PuppetRig.Still + pose) ?? Find(PuppetRig.Pose + pose), time: float.MaxValue);
        posed.Add(Find(PuppetRig.Turned), time: 0, weight: turn);
        if (small)
            posed.Add(Find(PuppetRig.Small), time: 0);
        posed.Solve();
        return posed;
    }

    /// <summary>Draws in rig space.</summary>
    public void Draw(SKCanvas canvas, RigPose pose)
    {
        foreach (var slot in member.Rig.Slots.Where(slot => pose.ShownIn(slot.Name) != ""))
        {
            var anchor = PuppetRig.AnchorOf(slot.Bone);
            canvas.DrawPicture(this[pose.ShownIn(slot.Name)], (Matrix3x2.CreateTranslation(-anchor) * pose.MatrixOf(slot.Bone)).ToSkia());
        }
    }

    /// <summary>"eyes.open" is a pair of "eye.open", shaped for this face; "eyes.open/happy" is one of each.</summary>
    protected override void Paint(SKCanvas canvas, string part)
    {
        if (!part.StartsWith(PuppetRig.Eyes, StringComparison.Ordinal))
        {
            base.Paint(canvas, part);
            if (RimLit.Contains(part))
                PaintRim(canvas, part);
            return;
        }

        var kinds = part[PuppetRig.Eyes.Length..].Split('/');
        var shape = member.Sheet.Numbers("eyes")!;
        foreach (var (side, kind) in new[] { (-1, kinds[0]), (1, kinds[^1]) })
        {
            canvas.Save();
            canvas.Scale(side, 1);
            canvas.Translate(EyeApart, EyeLevel);
            canvas.RotateDegrees(shape[2]);
            canvas.Scale(shape[0], shape[1]);
            base.Paint(canvas, "eye." + kind);
            canvas.Restore();
        }
    }

    void PaintRim(SKCanvas canvas, string part)
    {
        using var light = new SKPaint
        {
            BlendMode = SKBlendMode.SrcATop,
            ColorFilter = SKColorFilter.CreateBlendMode(Sheet.Colour("shine")!.Value.WithAlpha(180), SKBlendMode.SrcIn),
        };
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        var saved = canvas.SaveLayer(light);
        base.Paint(canvas, part);
        canvas.SaveLayer(cut);
        canvas.Translate(1.2f, 4);
        base.Paint(canvas, part);
        canvas.RestoreToCount(saved);
    }
}
