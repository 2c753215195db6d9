/*
 * Loads each template of the built-in source and the mounted packs, builds it under an inactive
 * node and reports the texts and art it names that cannot be found. Run walks the sources, and
 * Check builds one template and puts each of its expanded elements to MissingText and MissingArt.
 * Faults land on the template's .xml source, which SourceFile finds by looking on disk.
 */
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>Every template loads and binds, and the texts, sprites and pictures that it names exist.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(CheckContext context) => Run(context, [.. Assets.Mounted.Prepend(Assets.BuiltIn)]);

    public static void Run(CheckContext context, IReadOnlyList<AssetSource> sources)
    {
        foreach (var source in sources)
        {
            // Ordinal order keeps the faults in the same sequence on every machine.
            foreach (var path in source.Paths.Where(path => path.EndsWith(Template.Extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
                context.Guard(SourceFile(Path.ChangeExtension(path, ".xml")), () => Check(context, source.Load<Template>(path)));
        }
    }

    static void Check(CheckContext context, Template? template)
    {
        if (template is null or { IsLibrary: true })
            return;

        // Under an inactive parent no hook of the game's runs, and none could without a game.
        var shelf = new Node("Shelf", active: false);
        try
        {
            var root = template.Instantiate(shelf);
            // The shelf is inactive, so without includeInactive the search could pass over what
            // was just built. The names are kept to be matched to elements, which know their file
            // and line.
            var missing = root.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.IsMissing).Select(sprite => sprite.SpriteName).ToList();
            foreach (var element in template.Expanded.SelfAndDescendants())
            {
                // An element gives one fault at most: its art is looked at only when its text is
                // in order.
                if ((MissingText(context, element) ?? MissingArt(element, missing)) is { } fault)
                    context.Fault(SourceFile(element.File), element.Line, fault);
            }
        }
        catch (TemplateException fault)
        {
            // Caught here because the exception knows its file and line; the guard around this
            // call would record it without a line.
            context.Fault(SourceFile(fault.File), fault.Line, fault.Fault);
        }
        finally
        {
            // The templates of a run share one world, so each is cleared away even when building
            // it failed.
            shelf.DestroyNow();
        }
    }

    static string? MissingText(CheckContext context, Element element)
    {
        // A text of "#120" gives code 120; any other text leaves the choice to textCode. Absent or
        // not a number, the parse fails and the initializers below are tried.
        if (int.TryParse(element["text"] is ['#', .. var digits] ? digits : element["textCode"], out var code))
            return EmptyWorld.FindText(code) is null ? $"no text {code}" : null;
        if (element.Name is not ("TextInitializer" or "CustomTextInitializer") || !int.TryParse(element["m_TextCode"], out code))
            return null;
        var isLocal = "Local".Equals(element["m_Type"], StringComparison.OrdinalIgnoreCase);
        return (isLocal ? context.LocalTexts : context.Texts).ContainsKey(code) ? null : $"no {(isLocal ? "local " : "")}text {code}";
    }

    static string? MissingArt(Element element, List<string> missingSprites)
    {
        if ((element["sprite"] ?? element["spriteName"]) is { } sprite && missingSprites.Contains(sprite))
            return $"no sprite {sprite}";
        if (element["texture"] is { } texture && Assets.TryLoad<Texture>(texture) is null)
            return $"no picture {texture}";

        var pack = Assets.Pack(element["m_BundleName"] ?? "");
        // Joining absent attributes gives an empty string, not null.
        var (picture, atlas) = (element["m_TexturePath"] + element["m_TextureName"], element["m_Path"] + element["m_AtlasName"]);
        // A pack that is not found makes both comparisons below differ from true, so it is
        // reported as missing art.
        return element.Name switch
        {
            "BundleTextureInitializer" when pack?.Has<Texture>(picture) != true => $"no picture {picture} in the pack {element["m_BundleName"]}",
            "BundleSpriteInitializer" when pack?.TryLoad<Atlas>(atlas)?.Contains(element["m_SpriteName"] ?? "") != true =>
                $"no sprite {element["m_SpriteName"]} in {atlas} of the pack {element["m_BundleName"]}",
            _ => null,
        };
    }

    /// <summary>A built template knows its name within its pack, but not which pack that is.</summary>
    static string SourceFile(string name) => Assets.Mounted.Select(pack => $"packs/{pack.Name}").Prepend("")
        .Select(folder => Path.Combine(Repository.Content, "templates", folder, name))
        .FirstOrDefault(File.Exists) ?? name;
}
