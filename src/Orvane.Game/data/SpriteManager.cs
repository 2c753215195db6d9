/*
 * Loads atlases and pack textures by name and assigns them to widgets. Sprite calls meet in
 * UpdateSprite, which sets the atlas, then the sprite name, then the size; the item and common
 * helpers choose the atlas for it. Most picture calls go through UpdateBundleTexture and
 * LoadTexture, while the scout screens take textures from their table row. No state is kept here:
 * names come from the tables and from the user record.
 */
namespace Orvane.Game;

/// <summary>Puts pictures from the packs on widgets. A picture that is missing leaves the widget empty.</summary>
public sealed class SpriteManager : SingletonObject<SpriteManager>
{
    /// <summary>
    /// The member's name becomes part of the path, so Item loads "Atlas/Item"; renaming a member
    /// changes which atlas is asked for.
    /// </summary>
    public enum kATLAS { Common, Banner, Battle, Contents, Emotion, Item, Player, Scout, Talk, Textures, UICharacter }

    /// <summary>The picture "Textures/PACK/NAME" of a pack; null for an empty name.</summary>
    internal static Texture? LoadTexture(kBUNDLE bundle, string? textureName) => string.IsNullOrEmpty(textureName)
        ? null
        : ResourceManager.Instance.LoadBundle<Texture>(bundle, string.Format(Constants.kBUNDLE_IMAGE_PATH, bundle, textureName), ".png");

    /// <summary>
    /// Replaces the atlas alone. The sprite name, size and enabled state stay as they were, so
    /// callers that need a new picture set the name as well.
    /// </summary>
    public void UpdateAtlas(Sprite sprite, kATLAS atlasName) =>
        sprite.Atlas = ResourceManager.Instance.LoadBundle<Atlas>(kBUNDLE.Atlas, $"Atlas/{atlasName}", Atlas.Extension);

    /// <summary>
    /// Unlike UpdateSprite, this also enables the widget and fits it to the picture.
    /// </summary>
    public void UpdateAtlas(Sprite sprite, kATLAS atlasName, string spriteName)
    {
        sprite.Enabled = true;
        UpdateSprite(atlasName, sprite, spriteName, isMakePixelPerfect: true);
    }

    /// <param name="size">The side of a square that the widget is shrunk to fit; 0 for none.</param>
    public void UpdateSprite(kATLAS atlas, Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0)
    {
        // The atlas comes before the name and the fit, so that the fit measures the new picture.
        // The size limit comes last, or the fit would undo it.
        UpdateAtlas(sprite, atlas);
        sprite.SpriteName = spriteName;
        if (isMakePixelPerfect)
            sprite.FitToSprite();
        if (size != 0)
            UpdateMaxSize(sprite, size);
    }

    public void UpdateCommon(Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0) =>
        UpdateSprite(kATLAS.Common, sprite, spriteName, isMakePixelPerfect, size);

    public void UpdateItem(Sprite sprite, string spriteName, bool isMakePixelPerfect = false, int size = 0) =>
        UpdateSprite(kATLAS.Item, sprite, spriteName, isMakePixelPerfect, size);

    /// <summary>
    /// The decimal code is the sprite's name: item 110 asks for sprite "110" of the Item atlas.
    /// </summary>
    public void UpdateItem(Sprite sprite, int itemCode, bool isMakePixelPerfect = false, int size = 0) =>
        UpdateItem(sprite, itemCode.ToString(), isMakePixelPerfect, size);

    /// <summary>Shrinks the widget, in proportion, until it fits a square.</summary>
    public void UpdateMaxSize(Sprite sprite, int size) =>
        sprite.Size = Vector2.Truncate(UtilManager.Instance.FixedToMaxSize(size, size, sprite.Width, sprite.Height));

    /// <summary>Scales the widget, up or down and in proportion, to a width.</summary>
    public void UpdateMaxHorizontalSize(Sprite sprite, int size)
    {
        // The fit to a square gives the proportions, and the next step stretches them to the full
        // width. A 100 by 200 widget with size 50 fits as 25 by 50, then doubles to 50 by 100.
        var fitted = UtilManager.Instance.FixedToMaxSize(size, size, sprite.Width, sprite.Height);
        // A zero width would divide by zero, so such a widget keeps its size.
        if (fitted.X > 0)
            sprite.Size = new Vector2(size, MathF.Truncate(fitted.Y * (size / fitted.X)));
    }

    public void UpdateBundleTexture(kBUNDLE bundle, Picture texture, string? textureName, bool isMakePixelPerfect = false)
    {
        // A null or empty name gives a null texture, which clears the picture that the widget had.
        texture.Texture = LoadTexture(bundle, textureName);
        if (isMakePixelPerfect)
            texture.FitToTexture();
    }

    public void UpdateScoutBGTexture(IReadOnlyList<Picture> textures, UIScout.kTYPE scoutType)
    {
        // With no table row the pictures stay as they are, rather than being cleared.
        if (TableManager.Instance.GetScoutInfoData(scoutType) is not { } room)
            return;
        // The position in the list is the layer number, starting at 0, so callers must pass the
        // pictures in layer order.
        foreach (var (layer, texture) in textures.Index())
            texture.Texture = room.GetBGTexture(layer);
    }

    public void UpdateScoutTitleTexture(Picture texture, UIScout.kTYPE scoutType)
    {
        if (TableManager.Instance.GetScoutInfoData(scoutType) is not { } room)
            return;
        texture.Texture = room.GetTitleTexture();
        texture.FitToTexture();
    }

    public void UpdateClosetBackGroud(Picture texture, int itemCode) =>
        UpdateBundleTexture(kBUNDLE.BG, texture, TableManager.Instance.GetClosetData(itemCode)?.FILE_NAME, isMakePixelPerfect: true);

    public void UpdateClosetBackGourndItemSlot(Picture texture, int itemCode)
    {
        // FILE_NAME "Room" gives "BG_Room_Icon". An unknown code gives null, not a half-built
        // name, so the widget is cleared.
        string? icon = TableManager.Instance.GetClosetData(itemCode) is { } background ? $"BG_{background.FILE_NAME}_Icon" : null;
        UpdateBundleTexture(kBUNDLE.BG, texture, icon, isMakePixelPerfect: true);
    }

    public void UpdateUserClosetBackGround(Picture texture) =>
        UpdateBundleTexture(kBUNDLE.BG, texture, DataManager.Instance.UserData.BACKGROUND_PATH, isMakePixelPerfect: true);

    /// <summary>A card's icon. That of an SSR card follows the form that the player has chosen.</summary>
    public void UpdateCardSlotIconTexture(Picture texture, int index)
    {
        // An unknown card leaves the image name null through every step below, and the last call
        // then clears the widget.
        var card = TableManager.Instance.GetCardData(index);
        var first = card?.IMAGE.FirstOrDefault();
        string? image = first?.CHARACTER;
        Log.Debug($"Card {index} icon: CHARACTER {image}, BACKGROUND {first?.BACKGROUND}");
        // A name that is a whole number is a picture of the item pack. This is tested first, so it
        // also holds for an SSR card.
        if (int.TryParse(image, out _))
        {
            UpdateBundleTexture(kBUNDLE.item, texture, image);
            return;
        }
        // The form is at least 1, also for a card that the player does not own. SSR card 5001 at
        // AWAKEN 3 gives "ScoutImage/5001-3_Icon"; at 0 it gives "5001-1".
        if (card?.RANK.RARITY == kCARD_RARITY.SSR)
            image = $"{card.INDEX}-{Math.Max(1, DataManager.Instance.GetUserCardData(card.INDEX)?.AWAKEN ?? 1)}";
        UpdateBundleTexture(kBUNDLE.Character, texture, image == null ? null : $"ScoutImage/{image}_Icon");
    }
}
