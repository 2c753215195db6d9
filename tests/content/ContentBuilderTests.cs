/*
 * Runs content builds in a temporary folder and checks the files, counts and faults that come out.
 * Build makes a new ContentBuilder each time over the same content, output and cache folders, so
 * no builder object carries over between runs. Manifest follows the written catalogue to the pack
 * list it names and checks that file's hash on the way.
 */
using System.Text.Json.Nodes;
using Orvane.Content;

namespace Orvane.Tests.Content;

public sealed class ContentBuilderTests : IDisposable
{
    const string Hello = """{"7": {"en": "Hello", "ko": "안녕"}}""";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void MakesOnlyWhatChangedAndDropsWhatIsGone()
    {
        folder.Write("content/templates/UI/Box.xml", "<node/>");
        // A template under packs/spine goes into the spine pack as Figure.prefab, while UI/Box
        // lands under builtin.
        folder.Write("content/templates/packs/spine/Figure.xml", "<node/>");
        folder.Write("content/text/shop.json", Hello);
        Assert.Equal(4, Build().Made);
        // Nothing changed since the first build, so nothing is made again.
        Assert.Equal(0, Build().Made);
        Assert.True(File.Exists(folder["out/builtin/UI/Box.prefab"]));
        // Taken before the sources change, because the next build replaces the catalogue.
        var before = Manifest();

        File.Delete(folder["content/templates/UI/Box.xml"]);
        folder.Write("content/text/shop.json", Hello.Replace("Hello", "Good evening"));
        // Only the edited text counts as made; the deleted template loses its prefab without
        // adding to the count.
        Assert.Equal(1, Build().Made);

        Assert.False(File.Exists(folder["out/builtin/UI/Box.prefab"]));
        // Except compares name and hash together, so a pack is left over only if it is new or its
        // hash changed. The spine pack keeps its hash and drops out.
        Assert.Equal(["scripts"], Manifest().Except(before).Select(pack => pack.Name));
        Assert.All(Manifest(), pack => Assert.Equal(pack.Hash, PackHash.Of(File.ReadAllBytes(folder[$"out/packs/{pack.Name}"]))));
        using var scripts = new Pack("scripts", folder["out/packs/scripts"]);
        Assert.Equal("""[{"INDEX":7,"SCRIPT":{"KOREAN":"안녕","ENGLISH":"Good evening"}}]""", scripts.Load<TextAsset>("scripts/string_server")!.Text);
        using var spine = new Pack("spine", folder["out/packs/spine"]);
        Assert.Equal(["Figure.prefab"], spine.Paths);
    }

    [Theory]
    [InlineData("templates/Bad.xml", "<a>\n<b>\n</a>", "Bad.xml:3:")]
    [InlineData("text/more.json", "{\n\"7\": {\"en\": \"a\", \"ko\": \"b\"}}", "more.json:2: text 7 is also at")]
    [InlineData("text/more.json", "{\n\n\"8\": {\"en\": \"a\"}}", "more.json:3: text 8 has no \"ko\"")]
    [InlineData("text/more.json", "{\n\"8\": {\"en\" \"a\"}}", "more.json:2:")]
    [InlineData("files/scripts/scripts/string_server.json", "[]", "is made more than once")]
    [InlineData("files/nowhere/a.txt", "", "no pack named 'nowhere'")]
    public void RefusesBadContentEveryTime(string file, string text, string fault)
    {
        folder.Write("content/text/first.json", Hello);
        folder.Write($"content/{file}", text);
        // Single also demands that one mistake gives exactly one fault.
        Assert.Contains(fault, Assert.Single(Build().Faults));
        // The second build finds the same folders and must report the fault again, so a failed
        // build may not leave the bad file marked as done.
        Assert.Single(Build().Faults);
    }

    BuildResult Build() =>
        new ContentBuilder(folder["content"], folder["out"], folder["cache"]).Build([new TemplateSource(), new PlainFileSource(), new TextSource()]);

    IReadOnlyList<(string Name, PackHash Hash)> Manifest()
    {
        var catalogue = JsonNode.Parse(File.ReadAllText(folder["out/packs/BundleData.json"]))!;
        var file = folder[$"out/packs/{catalogue["MANIFEST_NAME"]}"];
        // The catalogue's hash must be that of the pack list it names, so each call also proves
        // that the two agree.
        Assert.Equal((string?)catalogue["HASH"], PackHash.Of(File.ReadAllBytes(file)).ToString());
        using var pack = new Pack("manifest", file);
        return PackManifest.From(pack)!.Packs;
    }
}
