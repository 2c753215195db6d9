namespace Orvane.Game;

// Text codes that more than one screen or manager shows, named by what they say. Those of the downloaded table come first; a screen
// that shows a text of its own alone keeps its code beside it.
public static partial class Constants
{
    public const int kTEXT_EXCHANGE_CLOSED = 8004;
    public const int kTEXT_LEVEL = 50001;
    public const int kTEXT_BIRTHDAY = 50048;
    public const int kTEXT_MAX = 50086;

    /// <summary>"{0}/{1}": a count against its whole, or a name beside another.</summary>
    public const int kTEXT_PAIR = 50101;

    public const int kTEXT_REWARD_IN_BAG = 50328;
    public const int kTEXT_TOO_LITTLE_TO_PAY = 50359;
    public const int kTEXT_TOO_FEW_ITEMS = 50379;
    public const int kTEXT_TIME_TO_GO = 50809;
    public const int kTEXT_LINK_FAILED = 50924;
    public const int kTEXT_HELD = 51366;
    public const int kTEXT_NEEDED = 51427;
    public const int kTEXT_PURCHASE_FAIL = 51454;
    public const int kTEXT_RESTOCKS_IN = 51504;
    public const int kTEXT_ITEM_SHOP = 110016;
    public const int kTEXT_OWNED = 110046;

    /// <summary>A buy popup's title around the name of what it sells.</summary>
    public const int kTEXT_BUY_TITLE = 126220;

    public const int kTEXT_REWARD_RECEIVED = 306600;
    public const int kTEXT_ROOM_CLOSED = 500004;
    public const int kTEXT_NO_MAIL = 500010;
    public const int kTEXT_NOT_OPEN_YET = 500012;
    public const int kTEXT_RENAMED = 500017;
    public const int kTEXT_ASK_RENAME = 500018;
    public const int kTEXT_SHORT_OF_CRYSTALS = 500020;
    public const int kTEXT_ON_THE_WAY_BACK = 500024;
    public const int kTEXT_WELCOME_TO_CLUB = 500028;
    public const int kTEXT_SHORT_OF_MAGIC = 500029;
    public const int kTEXT_REWARD_IN_MAILBOX = 500034;
    public const int kTEXT_CARD_LEVEL_TOO_LOW = 500040;
    public const int kTEXT_EVENT_OVER = 599007;
    public const int kTEXT_AFTER_TUTORIAL = 780001;
    public const int kTEXT_VERSION = 900204;

    /// <summary>A skill's effect text is its code plus this.</summary>
    public const int kTEXT_SKILL_EFFECT_OFFSET = 18998;

    /// <summary>Of the built-in table: the store has a newer version, and this one may no longer play.</summary>
    public const int kLOCAL_TEXT_UPDATE = 900003;
}
