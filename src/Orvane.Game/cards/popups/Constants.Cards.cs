/*
 * Holds the prefab paths for the big card slot and the star row.
 */
namespace Orvane.Game;

// The card widgets' own templates.
public static partial class Constants
{
    public const string kPREFAB_UI_COMMON_CARD_BIG_SLOT = "Prefabs/UI/Common/UICardBigSlot";
    public const string kPREFAB_UI_COMMON_STAR_ROOT = "Prefabs/UI/Common/UIStarRoot";
}
