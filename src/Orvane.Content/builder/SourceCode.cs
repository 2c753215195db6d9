using System.Text.RegularExpressions;

namespace Orvane.Content;

/// <summary>
/// Tells when the code behind a source has changed, so that retuning the synthesiser does not repaint every picture.
/// It reads the copy of the code embedded in this assembly: the files on disk may be newer than what is running.
/// </summary>
sealed partial class SourceCode
{
    const string ResourcePrefix = "code/";
    const string BuilderFolder = "builder";

    sealed record CodeFile(string Name, string Text)
    {
        public string Folder { get; } = Name.Split('/')[0];
        public string[] Types { get; } = [.. TypeDeclaration().Matches(Text).Select(match => match.Groups[1].Value)];
        public HashSet<string> Words { get; } = [.. CapitalisedWord().Matches(Text).Select(match => match.Value)];
    }

    readonly CodeFile[] files =
    [
        .. typeof(SourceCode).Assembly.GetManifestResourceNames().Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal)).Select(Read)
            .Where(file => file.Folder != BuilderFolder)
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];

    /// <summary>Covers the source's own folder and every other file whose types that code names.</summary>
    public string FingerprintOf(Type source)
    {
        var folder = files.FirstOrDefault(file => file.Types.Contains(source.Name))?.Folder;
        var used = files.Where(file => folder == null || file.Folder == folder).ToList();
        for (var i = 0; i < used.Count; i++)
            used.AddRange([.. files.Where(file => file.Types.Any(used[i].Words.Contains)).Except(used)]);
        return Fingerprint.Of(used.Select(file => file.Text));
    }

    static CodeFile Read(string resource)
    {
        using var reader = new StreamReader(typeof(SourceCode).Assembly.GetManifestResourceStream(resource)!);
        return new CodeFile(resource[ResourcePrefix.Length..].Replace('\\', '/'), reader.ReadToEnd());
    }

    [GeneratedRegex(@"^(?:[a-z]+ )*(?:class|record|struct|enum|interface) ([A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex CapitalisedWord();
}
