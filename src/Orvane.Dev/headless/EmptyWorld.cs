/*
 * Gives a world its packs and texts without starting the game: Start mounts the packs and provides
 * texts read from the repository's content. Both tables are read once, on first use, and the pack
 * table is searched before the local one.
 */
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>What templates need of a world in which no game has started.</summary>
public static class EmptyWorld
{
    static readonly Lazy<SortedDictionary<int, TextEntry>> PackTable = new(() => TextSource.Read(Repository.Content, local: false));
    static readonly Lazy<SortedDictionary<int, TextEntry>> LocalTable = new(() => TextSource.Read(Repository.Content, local: true));

    public static IReadOnlyDictionary<int, TextEntry> Texts => PackTable.Value;

    public static IReadOnlyDictionary<int, TextEntry> LocalTexts => LocalTable.Value;

    public static TextEntry? FindText(int code) => Texts.GetValueOrDefault(code) ?? LocalTexts.GetValueOrDefault(code);

    public static void Start()
    {
        BuiltPacks.MountAll();
        World.Current.Provide<ITextProvider>(new SourceTexts());
    }

    sealed class SourceTexts : ITextProvider
    {
        /// <summary>
        /// An unknown code or a missing translation gives an empty string, with no fallback to the
        /// other language.
        /// </summary>
        public string Text(int code) => (Device.Language == "ko" ? FindText(code)?.Korean : FindText(code)?.English) ?? "";
    }
}
