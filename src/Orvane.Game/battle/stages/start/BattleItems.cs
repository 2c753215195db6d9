using System.Globalization;

namespace Orvane.Game;

/// <summary>The battle items: which characters they fit and how much they add.</summary>
public static class BattleItems
{
    public const int kALL = 110;
    const float kALL_FACTOR = 0.3f;
    const float kOWN_FACTOR = 0.1f;

    public static bool IsBattleItem(int code) => code is >= kALL and <= 114;

    public static float AmplificationOf(int code) => code == kALL ? kALL_FACTOR : IsBattleItem(code) ? kOWN_FACTOR : 0;

    /// <summary>Every wizard takes the shared item; the six keepers also take their own, two of them sharing one.</summary>
    public static List<int> OfferedTo(int characterCode) => characterCode switch
    {
        2 or 3 => [kALL, 111],
        4 => [kALL, 112],
        5 => [kALL, 113],
        6 or 7 => [kALL, 114],
        _ => [kALL],
    };

    public static Item? Held(int code) => DataManager.Instance.GetItemData(code);

    /// <summary>The name of a card's item sprite that holds no item.</summary>
    public const string kNONE = "0";

    /// <summary>The item that a card's item sprite names, 0 for none.</summary>
    public static int ItemOf(Sprite? sprite) =>
        sprite is not null && int.TryParse(sprite.SpriteName, NumberStyles.None, CultureInfo.InvariantCulture, out var code) && IsBattleItem(code) ? code : 0;

    /// <summary>Gives back the item a card's sprite holds.</summary>
    public static void GiveBack(Sprite? sprite)
    {
        if (sprite is null || ItemOf(sprite) == 0)
            return;

        if (Held(ItemOf(sprite)) is { } item)
            item.CLONE_QTY++;
        Clear(sprite);
    }

    /// <summary>A card's item sprite that holds nothing, and shows nothing.</summary>
    public static void Clear(Sprite sprite)
    {
        sprite.SpriteName = kNONE;
        sprite.Enabled = false;
    }
}
