/*
 * Lists sounds as content items without producing their bytes yet: effects carry a delegate that
 * synthesises a WAVE, recordings one that reads the Ogg file. A changed music or voice score is
 * therefore heard only after Recorder has encoded it again.
 */
namespace Orvane.Content;

/// <summary>Effects are played from their scores at build; music and voices ship as recorded by <see cref="Recorder"/>.</summary>
public sealed class SoundSource : IContentSource
{
    const string Pack = "sounds";

    /// <summary>Heard before any pack is loaded.</summary>
    static readonly string[] AlsoBuiltIn = ["BUTTON_CONFIRM", "BUTTON_CANCEL", "TITLE"];

    public IEnumerable<ContentItem> Items(string root)
    {
        var effects = ScoreFile.ReadFolder(Path.Combine(root, "sound", "effects")).Select(score =>
            new ContentItem(Pack, $"Sounds/SFX/{score.Name}.wav", [score.File], () => Recorder.Wave(Synthesiser.Render(score))));
        foreach (var item in effects.Concat(Recordings(root, "music", "BGM")).Concat(Recordings(root, "voices", "Voice")))
        {
            yield return item;
            // A match goes out twice under the same path, once in the sounds pack and once built
            // in.
            if (AlsoBuiltIn.Contains(Path.GetFileNameWithoutExtension(item.Path)))
                yield return item with { Pack = ContentItem.BuiltIn };
        }
    }

    static IEnumerable<ContentItem> Recordings(string root, string folder, string shippedIn) =>
        ContentFolder.Files(Path.Combine(root, "sound", folder), "*.ogg").Select(found =>
            new ContentItem(Pack, $"Sounds/{shippedIn}/{Path.GetFileName(found.File)}", [found.File], () => File.ReadAllBytes(found.File)));
}
