/*
 * Makes one wide picture for each row of the story's list, with backdrop and cast drawn together.
 * Each row is staged as a Tableau at once, but it is drawn and encoded when the item's Build runs.
 * With no Keepers the list is not read and nothing is yielded.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The story's pictures of the cast, from illustrations.json.</summary>
public sealed class IllustrationSource : IContentSource
{
    const string ListFile = "illustrations.json";

    /// <summary>Wide enough for the widest window.</summary>
    static readonly SKSizeI Size = new(1600, 720);

    sealed record Illustration(string Name, string Setting, string Light, string Motif, string? Strewn, Actor[] Actors);

    public IEnumerable<ContentItem> Items(string root)
    {
        var (troupe, places) = (new Troupe(root), new Places(root));
        foreach (var (index, row) in (troupe.Keepers.Count == 0 ? [] : troupe.Read<Illustration[]>(ListFile)).Index())
        {
            // The row's position is the seed, so putting a row in the middle gives all later
            // pictures a new one.
            var scene = new Tableau(troupe, Size, SKColor.Parse(row.Light), row.Motif, row.Actors, Splendour.Plain, index) { Strewn = row.Strewn };
            // Union drops repeated files, as when two actors share a Keeper's sheets.
            var inputs = row.Actors.SelectMany(actor => troupe.Named(actor.Who).Inputs).Union(places.Inputs(row.Setting));
            byte[] Build() => Stage.Shoot(SKRect.Create(Size), Size.Width, canvas =>
            {
                scene.DrawBackdrop(canvas, places[row.Setting], pan: 0.5f);
                scene.DrawCast(canvas);
            });
            yield return new ContentItem("illust", $"Textures/Illust/{row.Name}.png", [troupe.FileNamed(ListFile), .. inputs], Build);
        }
    }
}
