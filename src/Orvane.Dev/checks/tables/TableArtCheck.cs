/*
 * Looks for the art and sound files, and the atlas sprites, that rows of the content tables name,
 * and reports a fault at the row when one is missing. Run first gathers the asset sources, the
 * sprite names of their atlases and the codes that belong to cards. Two lists of fields then drive
 * the plain cases, with Names turning a field into row and name pairs, while items, shop products
 * and closet entries follow rules of their own. NeedFile and NeedSprite do the final lookup.
 */
using Orvane.Content;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>Every picture, sprite and voice that a table names ships, in both languages where its name has a "{0}".</summary>
sealed class TableArtCheck : IContentCheck
{
    /// <summary>The path of an asset, with * for the name, and the fields that give the name.</summary>
    static readonly (string Path, string[] Fields)[] Files =
    [
        ("Textures/BG/*.png", ["FLOOR.BG_NAME", "FLOOR.HARD_BG_NAME", "SCOUT_INFO.BG.NAME", "FLASH_SALE.BG_NAME", "ATTENDANCE.BG_NAME"]),
        ("Textures/BG/*_Icon.png", ["CARD_INFO.IMAGE.BACKGROUND"]),
        ("Textures/BG/*_Frame.png", ["CARD_INFO.IMAGE.BACKGROUND"]),
        ("Textures/Character/ScoutImage/*_Icon.png", ["CARD_INFO.IMAGE.CHARACTER"]),
        ("Textures/Character/ScoutImage/*_Frame.png", ["CARD_INFO.IMAGE.CHARACTER"]),
        ("Textures/Character/Enemy/*.png", ["MONSTER.IMAGE_NAME"]),
        ("Textures/UICharacter/*.png", ["ICON_INFO.IMAGE"]),
        ("Textures/Banner/*.png", ["BANNER.IMAGE", "ANNOUNCE_POPUP.IMAGE", "MISSION_INFO.BG_NAME"]),
        ("Textures/Textures/*.png", ["SCOUT_INFO.TITLE_NAME", "MISSION_INFO.TITLE_NAME", "ATTENDANCE.TITLE_NAME"]),
        ("Sounds/Voice/*.ogg", ["LOBBY_SCRIPT.SOUND.VOICE", "SOS_SCRIPT.SOUND.VOICE", "CLOSET_SCRIPT.SOUND.VOICE"]),
    ];

    /// <summary>
    /// Fields whose values are sprite names, looked up in the atlases together and not as files.
    /// </summary>
    static readonly string[] Sprites =
    [
        "ATTRIBUTE.ICON_IMAGE_NAME", "CARD_SKILL.SKILL_INDEX", "TALK_GROUP.ICON_INDEX", "LOBBY_POPUP.ICON", "SHOP_CAFE.IMAGE_NAME",
        "FLASH_SALE.TITLE_NAME", "FLASH_SALE.ICON_NAME",
    ];

    public void Run(CheckContext context)
    {
        var season = new Season(Repository.Content);
        // A file counts as present when any one source has it, built in or mounted.
        var sources = Assets.Mounted.Prepend(Assets.BuiltIn).ToList();
        var sprites = sources
            .SelectMany(source => source.Paths.Where(path => path.StartsWith("Atlas/", StringComparison.Ordinal)).Select(source.Load<Atlas>))
            .SelectMany(atlas => atlas?.SpriteNames ?? [])
            .ToHashSet();
        // Items and products whose code is a card or a card piece are left out of the sprite
        // checks below.
        var cards = season["CARD_INFO"].SelectMany(card => new[] { card["INDEX"], card["PIECE_INDEX"] }).ToHashSet();

        foreach (var (path, fields) in Files)
        {
            foreach (var (row, name) in fields.SelectMany(Names))
                NeedFile(row, path.Replace("*", name));
        }
        foreach (var (row, name) in Sprites.SelectMany(Names))
            NeedSprite(row, name);
        foreach (var item in season["ITEM"].Where(item => !cards.Contains(item["INDEX"])))
            NeedSprite(item, $"{item["INDEX"]}");
        // IMAGE_NAME wins where the product has one; otherwise its INDEX, as text, is the sprite
        // name.
        foreach (var product in season["SHOP"].Where(product => !cards.Contains(product["REWARD.ITEM_CODE"])))
            NeedSprite(product, (product.Members["IMAGE_NAME"] ?? product.Members["INDEX"]).AsText());
        foreach (var (row, name) in Names("CLOSET_SEQ.FILE_NAME"))
        {
            // A voice needs one sound file, while any other type needs both the background and its
            // BG_ icon.
            var isVoice = row["TYPE"] == ClosetData.kVOICE;
            NeedFile(row, isVoice ? $"Sounds/Voice/{name}.ogg" : $"Textures/BG/{name}.png");
            if (!isVoice)
                NeedFile(row, $"Textures/BG/BG_{name}_Icon.png");
        }

        // CARD_INFO.IMAGE.BACKGROUND reads the path IMAGE.BACKGROUND in each row of CARD_INFO.
        // Empty names are dropped, and a name with {0} comes out once for each language, so both
        // versions must exist.
        IEnumerable<(TableRow Row, string Name)> Names(string field) =>
            from row in season[field.Split('.')[0]]
            from name in row.Values(field.Split('.', 2)[1]).Select(Json.AsText)
            where name != ""
            from language in new[] { Constants.kKR, Constants.kEN }
            select (row, name.Replace("{0}", language));

        void NeedFile(TableRow row, string path)
        {
            if (!sources.Exists(source => source.Contains(path)))
                context.Fault(row.File, row.Line, $"there is no {path}");
        }

        void NeedSprite(TableRow row, string name)
        {
            if (!sprites.Contains(name))
                context.Fault(row.File, row.Line, $"no atlas has a sprite {name}");
        }
    }
}
