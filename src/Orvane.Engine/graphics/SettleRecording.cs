using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// For a canvas that records a frame to be drawn afterwards: draws what it recorded so far onto the pixels, and goes on recording the rest
/// on a new canvas, with neither matrix nor clip, over the same pixels.
/// </summary>
public delegate (SKCanvas Canvas, SKSurface Pixels) SettleRecording();
