/*
 * Turns score files into arranged scores. Read gathers a file's lines into blocks, each a heading
 * with its indented lines, sets the style and speaker blocks aside, and hands the others to an
 * Arranger, once for each score. Read is an iterator, so the file is read and its faults are
 * thrown only while the scores are enumerated.
 */
using System.Globalization;

namespace Orvane.Content;

/// <summary>Reads the notation described in docs/sound.md.</summary>
public static class ScoreFile
{
    public static IEnumerable<Score> ReadFolder(string folder) => ContentFolder.Files(folder, "*.score").SelectMany(found => Read(found.File));

    public static IEnumerable<Score> Read(string file)
    {
        var blocks = Blocks(file);
        // Styles and speakers are gathered before any score is made, so they may stand below the
        // blocks that use them.
        var styles = blocks.Where(block => block.Kind == "style").ToDictionary(block => block.Names[0], block => block.Lines);
        var speakers = blocks.Where(block => block.Kind == "speaker").Select(block => block.Heading).ToList();
        foreach (var block in blocks.Where(block => block.Kind is not ("style" or "speaker")))
        {
            if (block.Kind is not ("sound" or "music" or "voice") || block.Names.Length == 0)
                throw block.Heading.Fault("expected sound, music, voice, style or speaker, and a name");
            foreach (var name in block.Names)
            {
                if (block.Kind != "voice")
                    yield return new Arranger(block, styles, null).Arrange(name);
                // A voice yields one score per name and admitted speaker: "hello_{0}" becomes
                // "hello_3" for the speaker whose second head word is 3.
                foreach (var speaker in speakers.Where(speaker => block.Kind == "voice" && Speaks(speaker, block)))
                    yield return new Arranger(block, styles, speaker).Arrange(name.Replace("{0}", speaker.Head[1]));
            }
        }
    }

    /// <summary>
    /// Without an "only" setting a voice admits every speaker, and the speaker's code is not parsed
    /// at all.
    /// </summary>
    static bool Speaks(ScoreLine speaker, ScoreBlock voice) =>
        !voice.Heading.Settings.TryGetValue("only", out var code) || code == int.Parse(speaker.Head[1], CultureInfo.InvariantCulture);

    static List<ScoreBlock> Blocks(string file)
    {
        var blocks = new List<ScoreBlock>();
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            if (text.Trim() is "" or ['#', ..])
                continue;
            var line = ScoreLine.Parse(file, index + 1, text);
            // Settings are not head words, so a line with nothing else before its colon is refused
            // too.
            if (line.Head.Length == 0 || (text[0] == ' ' && blocks.Count == 0))
                throw line.Fault("this line belongs to nothing");
            if (text[0] == ' ')
                blocks[^1].Lines.Add(line);
            else
                blocks.Add(new ScoreBlock(line, []));
        }
        return blocks;
    }
}
