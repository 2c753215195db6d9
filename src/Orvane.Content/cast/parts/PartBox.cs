using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The parts of a sheet, each drawn once and replayed at any size.</summary>
class PartBox(PartSheet sheet)
{
    static readonly SKRect Extent = new(-400, -560, 400, 1160);

    readonly ConcurrentDictionary<string, Lazy<SKPicture>> drawn = new();

    public PartSheet Sheet => sheet;

    public SKPicture this[string part] => drawn.GetOrAdd(part, _ => new(() => Record(part))).Value;

    protected virtual void Paint(SKCanvas canvas, string part) => new PartPainter(sheet, canvas).Draw(part);

    /// <summary>A layer of its own keeps a part's shadows off what lies behind it; one no larger than the part keeps that cheap.</summary>
    SKPicture Record(string part)
    {
        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(Extent, useRTree: true), part);
        using var bare = recorder.EndRecording();
        var canvas = recorder.BeginRecording(bare.CullRect);
        canvas.SaveLayer(bare.CullRect, paint: null);
        canvas.DrawPicture(bare);
        canvas.Restore();
        return recorder.EndRecording();
    }
}
