/*
 * Turns the XML of a part into drawing calls on one canvas. Draw finds the part and DrawChildren
 * walks its elements; DrawPlaced sets the position of each copy, and DrawElement picks the method
 * for its tag. Groups, flats and shapes call DrawChildren again for what they contain, so nesting
 * in the sheet becomes nesting of canvas states. The canvas's matrix and clip are the shared
 * state: drawing methods may leave clips and layers behind, because DrawPlaced takes them all off
 * again.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Draws the parts of a sheet, adding the ink line, cel shadow and edge light that the sheets leave unsaid.</summary>
sealed partial class PartPainter(PartSheet sheet, SKCanvas canvas)
{
    const float InkWidth = 1.6f;
    const float Far = 4000;

    public void Draw(string part) => DrawChildren(sheet.Find(part) ?? throw new ContentException("art/cast", 0, $"there is no part \"{part}\""));

    void DrawChildren(XElement parent)
    {
        foreach (var element in parent.Elements())
        {
            // With around="3" the element is drawn at 0, 120 and 240 degrees. Without the
            // attribute it is drawn once, and with 0 not at all.
            var turns = (int)element.Number("around", 1);
            for (var turn = 0; turn < turns; turn++)
            {
                DrawPlaced(element, side: 1, 360f * turn / turns);
                if (element.Has("mirror"))
                    DrawPlaced(element, side: -1, 360f * turn / turns);
            }
        }
    }

    /// <summary>
    /// The flip comes before the move, so a mirrored twin changes sides as well as shape: at="30
    /// 10" with side -1 puts its origin at (-30, 10) in the parent's space.
    /// </summary>
    void DrawPlaced(XElement element, int side, float turn)
    {
        var saved = canvas.Save();
        canvas.Scale(side, 1);
        if (element.Numbers("at") is [var x, var y])
            canvas.Translate(x, y);
        canvas.RotateDegrees(element.Number("rotate") + turn);
        // One number scales both axes, since it is then both the first and the last; two numbers
        // scale x and y apart.
        if (element.Numbers("scale") is { } scale)
            canvas.Scale(scale[0], scale[^1]);
        // Undoes the flip for the drawing itself, while its place stays mirrored. This suits
        // things that must not read backwards.
        if (element.Has("upright"))
            canvas.Scale(Handedness, 1);
        DrawElement(element);
        // Also closes the layer that DrawGroup opens for a silhouette, which is when the
        // recoloured group reaches the canvas.
        canvas.RestoreToCount(saved);
    }

    /// <summary>-1 while drawing a mirror image. The light stays on the left either way.</summary>
    float Handedness => Math.Sign((canvas.TotalMatrix.ScaleX * canvas.TotalMatrix.ScaleY) - (canvas.TotalMatrix.SkewX * canvas.TotalMatrix.SkewY));

    void DrawElement(XElement element)
    {
        var kind = element.Name.LocalName;
        // Groups have no outline or fill of their own, and PathOf would throw for want of one, so
        // they leave before it is called.
        if (kind is "g" or "use")
        {
            DrawGroup(element);
            return;
        }

        using var path = PathOf(element);
        using var paint = PaintOf(element);
        Action<XElement, SKPath, SKPaint> draw = kind switch
        {
            "shape" => DrawShape,
            "flat" => DrawFlat,
            "shadow" => DrawShadow,
            "trim" => DrawTrim,
            "line" => DrawLines,
            "limbs" => DrawLimbs,
            "locks" => DrawLocks,
            "shine" => DrawShine,
            _ => throw element.Fault($"<{kind}> is not something that can be drawn"),
        };
        draw(element, path, paint);
    }

    void DrawGroup(XElement group)
    {
        if (group.Has("silhouette"))
        {
            // SrcIn keeps the alpha of the finished layer and replaces its colours, so the whole
            // group becomes one flat colour.
            using var flat = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Colour(group, "silhouette"), SKBlendMode.SrcIn) };
            canvas.SaveLayer(flat);
        }

        // A part named here is drawn instead of the group's own children, under the placement
        // already set for the group.
        DrawChildren(group.Text("part") is { } part ? sheet.Find(part) ?? throw group.Fault($"there is no part \"{part}\"") : group);
    }

    /// <summary>
    /// Leaves the canvas clipped to the path. That keeps the children inside it, and DrawShape
    /// needs the same clip for its edges, so the caller has to restore.
    /// </summary>
    void DrawFlat(XElement element, SKPath path, SKPaint paint)
    {
        canvas.DrawPath(path, paint);
        canvas.ClipPath(path, antialias: true);
        DrawChildren(element);
    }

    void DrawShape(XElement element, SKPath path, SKPaint paint)
    {
        canvas.Save();
        DrawFlat(element, path, paint);
        if (element.Number("shade") is var depth and not 0)
        {
            using var shadow = new SKPaint { Color = Colour(element, "tint", "shadow"), BlendMode = SKBlendMode.Multiply };
            using var light = new SKPaint { Color = new SKColor(255, 236, 214, 70) };
            // With shade="10" the copy moves 10 left and 3.5 up, which leaves a shadow along the
            // right and lower edges. Handedness turns the sideways shift round in a mirror image,
            // so the shadow stays on the right there too. The light uses the opposite shift, at
            // most 4 sideways, and is painted over the children as the shadow is.
            DrawEdge(path, -depth * Handedness, element.Has("open") ? 0 : -depth * 0.35f, shadow);
            if (!element.Has("open"))
                DrawEdge(path, Math.Min(depth / 2, 4) * Handedness, 2, light);
        }
        // The clip has to go before the ink is drawn, or it would cut off the outer half of the
        // line.
        canvas.Restore();

        // An open shape has no ink above that height, where it grows out of another.
        if (element.Has("open"))
            canvas.ClipRect(new SKRect(-Far, element.Number("open"), Far, Far));
        using var ink = Pen(InkOf(element), element.Number("line", InkWidth));
        canvas.DrawPath(path, ink);
    }

    /// <summary>Paints what a shifted copy of the path leaves uncovered.</summary>
    void DrawEdge(SKPath path, float x, float y, SKPaint paint)
    {
        // Relies on the caller's clip to the same path: DrawPaint fills all that the clip allows,
        // so without it everything outside the shifted copy would be flooded.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    void DrawShadow(XElement element, SKPath path, SKPaint paint)
    {
        paint.BlendMode = SKBlendMode.Multiply;
        canvas.DrawPath(path, paint);
    }

    void DrawTrim(XElement element, SKPath path, SKPaint paint)
    {
        // Takes the colour and alpha of the paint but not its shader or blur, so "span" and "blur"
        // have no effect on a trim.
        using var pen = Pen(paint.Color, element.Number("w"));
        canvas.DrawPath(path, pen);
    }

    void DrawLines(XElement element, SKPath path, SKPaint paint)
    {
        foreach (var curve in Strokes.Trace(path))
            Fill(Strokes.Pen(curve, element.Number("w")), paint);
    }

    void DrawLimbs(XElement element, SKPath path, SKPaint paint)
    {
        // The wider ink shows on both sides of the flesh: with w="20" the strokes are 21.6 and
        // 18.4 wide, which leaves a line of 1.6 on each side. Ink and flesh are drawn limb by
        // limb, so a later limb crosses an earlier one with its own outline.
        using var ink = Pen(InkOf(element), element.Number("w") + InkWidth);
        using var flesh = Pen(paint.Color, element.Number("w") - InkWidth);
        foreach (var curve in Strokes.Trace(path))
        {
            // Both offsets are zero, so the band folds into a bare line along the curve and the
            // round pens give it its thickness.
            using var limb = Strokes.Band(curve, _ => 0, _ => 0);
            canvas.DrawPath(limb, ink);
            canvas.DrawPath(limb, flesh);
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes of it, so callers can pass a fresh one straight
    /// from Strokes.
    /// </summary>
    void Fill(SKPath temporary, SKPaint paint)
    {
        using (temporary)
            canvas.DrawPath(temporary, paint);
    }

    /// <summary>
    /// The caller owns the result. "like" wins over "oval", which wins over "d", and it borrows the
    /// outline alone: colours and placement still come from the element itself.
    /// </summary>
    SKPath PathOf(XElement element)
    {
        if (element.Text("like") is { } other)
            return PathOf(sheet.Find(other) ?? throw element.Fault($"there is no shape \"{other}\""));
        if (element.Numbers("oval") is [var x, var y, var rx, var ry])
        {
            using var oval = new SKPathBuilder();
            oval.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
            return oval.Detach();
        }

        // A question mark is no path data, so a missing "d" ends in the same fault as a malformed
        // one.
        var path = SKPath.ParseSvgPathData(element.Text("d") ?? "?") ?? throw element.Fault("the outline is missing or malformed");
        if (!element.Has("sym"))
            return path;

        using var half = path;
        using var otherHalf = new SKPath(half);
        // Mirrors across x = 0 with a shift of 0.02. A half drawn to the right of the axis gets a
        // twin that ends at 0.02, so the two overlap by a sliver and the union has no seam.
        otherHalf.Transform(SKMatrix.CreateScaleTranslation(-1, 1, 0.02f, 0));
        return half.Op(otherHalf, SKPathOp.Union) ?? throw element.Fault("the two halves cannot be joined");
    }

    SKPaint PaintOf(XElement element)
    {
        var colour = Colour(element, "fill", "shadow");
        // The alpha must lie between 0 and 1; 0.5 becomes 127, as the cast cuts off the fraction.
        // It fades a gradient too, because Skia applies the paint's alpha to its shader.
        var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha((byte)(255 * element.Number("alpha", 1))) };
        if (element.Numbers("span") is [var top, var bottom])
            paint.Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [colour, Colour(element, "to")], SKShaderTileMode.Clamp);
        if (element.Has("blur"))
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, element.Number("blur"));
        return paint;
    }

    /// <summary>
    /// Without an "edge" the ink is the fill taken three steps into shadow: #808080 becomes (55,
    /// 44, 67), with the fraction cut off at each step.
    /// </summary>
    SKColor InkOf(XElement element) => Colour(element, "edge", element.Text("fill") + "---");

    SKColor Colour(XElement element, string attribute, string otherwise = "")
    {
        var name = element.Text(attribute) ?? otherwise;
        return sheet.Colour(name) ?? throw element.Fault($"there is no colour \"{name}\"");
    }

    public static SKPaint Pen(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
