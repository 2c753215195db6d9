/*
 * Holds shared numbers, names and server codes, with small lookups that turn a character, icon
 * kind or language into an index or a file name. The lookups for the six wizards add a character's
 * distance from Arcturus to a first number, so the order of the character codes and of the
 * numbered assets must stay in step. Messenger icons fall back to the ordinary character icon,
 * which in turn falls back to the player's own icon, or to an empty string when there is no icon
 * data. The language lookup reads the current localization settings at each call.
 */
namespace Orvane.Game;

/// <summary>The fixed values that every feature shares.</summary>
public static partial class Constants
{
    /// <summary>The client's version code, sent with every request.</summary>
    public const int kVERSION = 54;

    /// <summary>
    /// The long form is what the localization settings are asked about; the short form is what
    /// GetCurrentAcrLanguage returns. Anything but Korean comes out as "en".
    /// </summary>
    public const string kKOREAN = "Korean";
    public const string kENGLISH = "English";
    public const string kKR = "kr";
    public const string kEN = "en";

    /// <summary>
    /// Birthdays are a month and a day without a year, so the two have to be compared together:
    /// Arcturus, Vega and Sirius all fall on the 15th, in different months.
    /// </summary>
    public const int kARCTURUS_BIRTH_MONTH = 6;
    public const int kARCTURUS_BIRTH_DAY = 15;
    public const int kSPICA_BIRTH_MONTH = 5;
    public const int kSPICA_BIRTH_DAY = 25;
    public const int kVEGA_BIRTH_MONTH = 8;
    public const int kVEGA_BIRTH_DAY = 15;
    public const int kALPHERATHS_BIRTH_MONTH = 11;
    public const int kALPHERATHS_BIRTH_DAY = 10;
    public const int kPOLLOX_BIRTH_MONTH = 12;
    public const int kPOLLOX_BIRTH_DAY = 14;
    public const int kSIRIUS_BIRTH_MONTH = 2;
    public const int kSIRIUS_BIRTH_DAY = 15;
    public const int kATTENDANCE_MINUS_VALUE = 1;
    public const int kDAY_BIRTH_DAY_ATTENDANCE = 3;

    public const int kUSER = 1;
    public const int kUSER_DEFAULT_ICON = 4082;
    public const int kDEFAULTS_CHARACTER_CODE = 2;
    /// <summary>
    /// Negative, so it stays distinct from the 0 that GetCharacterDefaultCostumeIndex gives for a
    /// character without a default costume. A test for one does not catch the other.
    /// </summary>
    public const int kEMPTY_CODE = -1;
    /// <summary>
    /// In seconds: 24 * 60 * 60 = 86400.
    /// </summary>
    public const int kONE_DAY = 86400;
    public const int kLAYER_POPUP = 9;
    public const int kMISSION_EVENT_INDEX = 305902;
    public const int kMISSION_EVENT_TWO_INDEX = 305913;
    public const int kSTAGE_MAX_CLEAR_POINT = 3;
    public const int kCOUNT_INTERSTITAL_COUNT = 5;
    public const int kTUTORIAL_CALL_INDEX = 5101;
    /// <summary>
    /// The English limit is twice this one, 40 against 20, so the limit has to be picked by
    /// language.
    /// </summary>
    public const int kNOTICE_MAX_LENGTH = 20;
    public const int kNOTICE_MAX_LENGTH_ENG = 40;

    public const int kSTART_BACKGROUND = 430000;
    public const int kDEFAULT_BACKGROUND_INDEX = 430046;
    public const int kCOSTUME_INDEX = 100000;
    /// <summary>
    /// First of six consecutive indices in the order of the character codes.
    /// GetCharacterDefaultCostumeIndex reads only this one and adds an offset, so changing another
    /// of the six alone does not change what it returns.
    /// </summary>
    public const int kINDEX_ARCTURUS_DEFAULT_COSTUME = 125118;
    public const int kINDEX_SPIKA_DEFAULT_COSTUME = 125119;
    public const int kINDEX_VEGA_DEFAULT_COSTUME = 125120;
    public const int kINDEX_ALPHERATS_DEFAULT_COSTUME = 125121;
    public const int kINDEX_POLLUX_DEFAULT_COSTUME = 125122;
    public const int kINDEX_SIRIUS_DEFAULT_COSTUME = 125123;

    public const int kSOS_MAX_SOS_CHANCE = 3;
    public const int kDAILY_SOS_MAX_COUNTING = 3;
    /// <summary>
    /// The three indices are consecutive, 910000 to 910002, matching the maximum of 3 above.
    /// </summary>
    public const int kINDEX_SOS_FIRST_TIME = 910000;
    public const int kINDEX_SOS_SECOND_TIME = 910001;
    public const int kINDEX_SOS_THIRD_TIME = 910002;

    // The SOS screen treats touches as items.
    public const int kITEM_IGNORE_INDEX = 280;
    /// <summary>
    /// Each body part takes two neighbouring numbers, touch first and patting second: head 281 and
    /// 282, shoulder 283 and 284, chest 285 and 286.
    /// </summary>
    public const int kITEM_HEAD_TOUCH_INDEX = 281;
    public const int kITEM_HEAD_PATTING_INDEX = 282;
    public const int kITEM_SHOULDER_TOUCH_INDEX = 283;
    public const int kITEM_SHOULDER_PATTING_INDEX = 284;
    public const int kITEM_CHEST_TOUCH_INDEX = 285;
    public const int kITEM_CHEST_PATTING_INDEX = 286;

    public const int kSTART_MILKYWAY_ICON = 4060;

    // Text codes of the notices about a board's nodes.
    public const int kSTAT_MILKYWAY = 50348;
    /// <summary>
    /// GetMilkyWayStringIndex picks among these by icon kind. They are text codes, not icon or node
    /// numbers.
    /// </summary>
    public const int kRANKUP_MILKYWAY = 50351;
    public const int kITEM_MILKYWAY = 50353;
    public const int kICON_MILKYWAY = 50354;
    public const int kTALK_MILKYWAY = 50355;
    public const int kCALL_MILKYWAY = 50356;
    public const int kVOICE_MILKYWAY = 50357;
    public const int kSHOOTINGSTAR_MILKYWAY = 50358;

    public const int kSHOP_INDEX_FIRST_MINI_ASTRAL_ONE = 126209;
    public const int kSHOP_INDEX_FIRST_MINI_ASTRAL_PREMIUM = 126210;
    public const int kSHOP_INDEX_MINI_ASTRAL_ONE = 126211;
    public const int kSHOP_INDEX_MINI_ASTRAL_PREMIUM = 126212;
    public const int kSHOP_INDEX_AD_REMOVE = 202;
    public const int kSHOP_INDEX_TWITTER = 310;
    public const int kSHOP_INDEX_FACEBOOK = 311;
    public const int kSHOP_LOBBY_PACKAGE_INDEX_322 = 322;
    public const int kSHOP_LOBBY_PACKAGE_INDEX_323 = 323;

    public const string kDISABLE_BUTTON_SPRITE_NAME = "Btn_default_M_3";
    public const string kBUTTON_DEFAULT_NAME = "Btn_default_M_1";
    public const string kDEFAULT_BACKGROUND = "BG_closet_01";
    public const string kDEFAULT_LOBBY_BACKGROUND = "BG_Lobby_01";
    /// <summary>
    /// The {0} and {1} in this group are format placeholders, to be filled before the string names
    /// anything; "Visit_Building{0}" with 3 becomes "Visit_Building3".
    /// </summary>
    public const string kNAME_PROLOUGE = "Intro_{0}";
    public const string kPATH_VISIT_SPRITE = "Visit_Building{0}";
    public const string kPATH_VISIT_SD_SPRITE = "{0}_0";
    public const string kBUNDLE_IMAGE_PATH = "Textures/{0}/{1}";

    /// <summary>The card art of the Character pack: icons, frames, cut-ins and the pictures of a visit's end.</summary>
    public const string kPATH_SCOUT_IMAGE = "Textures/Character/ScoutImage/";

    public const string kENEMY_TAG = "Enemy";
    public const string kPLAYER_TAG = "Play";
    /// <summary>
    /// The lobby and the shop have separate keys, so a value stored under one leaves the other as
    /// it was.
    /// </summary>
    public const string kPLAYERPREFS_SALE_KEY_LOBBY = "SaleRedDotLobby";
    public const string kPLAYERPREFS_SALE_KEY_INSHOP = "SaleRedDotShop";

    // Result codes of the game server, as the server declares them.
    public const int kERROR_NONE = ErrorCode.None;
    /// <summary>
    /// These are aliases, so a number changes only in ErrorCode. Being const, they can serve as
    /// case labels, and they need ErrorCode's members to be const as well.
    /// </summary>
    public const int kERROR_UNKNOWN = ErrorCode.Unknown;
    public const int kERROR_DUPLICATE_ACCESS = ErrorCode.DuplicateAccess;
    public const int kERROR_SERVER_CHECKING = ErrorCode.Maintenance;
    public const int kERROR_HACKING_ACCESS = ErrorCode.NotAllowed;
    public const int kERROR_INVALID_SHOP_ITEM_ACCESS = ErrorCode.InvalidShopItem;
    public const int kERROR_INVALID_MAIL_ITEM_ACCESS = ErrorCode.InvalidMailItem;
    public const int kERROR_SERVER_VERSION = ErrorCode.ClientTooOld;
    public const int kERROR_SERVER_BUNDLE_VERSION = ErrorCode.PacksOutOfDate;
    public const int kERROR_RESTORE_ACCOUNT_FAILED = ErrorCode.RestoreFailed;
    public const int kERROR_RESTORE_ACCOUNT_ALREADY = ErrorCode.RestoreUsed;
    public const int kERROR_RESTORE_ACCOUNT_EMPTY = ErrorCode.RestoreUnknown;
    public const int kERROR_RESTORE_ACCOUNT_PLATFORM = ErrorCode.RestoreNotLinked;
    public const int kERROR_RESTORE_ACCOUNT_NOT_PROVEN = ErrorCode.RestoreNotProven;
    public const int kERROR_BLACKLIST_PLAYER = ErrorCode.Barred;
    /// <summary>
    /// Taken from AckCode rather than ErrorCode, so it belongs to a different set of codes from the
    /// results above.
    /// </summary>
    public const int kACK_VALID_ACCESS = AckCode.Accepted;

    /// <summary>
    /// The numbers down to kSCHEDAR_TALK_ICON are written out in digits as sprite names, so 600017
    /// stands for a sprite called "600017".
    /// </summary>
    const int kBROADCAST_ICON = 600017;
    const int kMYSTERY_ICON = 600018;
    /// <summary>
    /// Start of a run of six, 600023 to 600028, one for each wizard in code order; Sirius, five
    /// past Arcturus, gets 600028. The next number, 600029, is already Giyena's, so the run has no
    /// room for a seventh.
    /// </summary>
    const int kFIRST_TALK_ICON = 600023;
    const int kGIYENA_TALK_ICON = 600029;
    const int kKASTRO_TALK_ICON = 600030;
    const int kSCHEDAR_TALK_ICON = 600031;

    /// <summary>The six wizards, in the order of their codes.</summary>
    public static readonly IReadOnlyList<kCHARACTER_CODE> MainCharacters =
    [
        kCHARACTER_CODE.Arcturus, kCHARACTER_CODE.Spica, kCHARACTER_CODE.Vega,
        kCHARACTER_CODE.Alpheratz, kCHARACTER_CODE.Pollux, kCHARACTER_CODE.Sirius,
    ];

    /// <summary>
    /// An inclusive range test, which holds only while the six codes stay together with Arcturus
    /// first and Sirius last. A code placed between them would count as a wizard here and in the
    /// icon and costume lookups, without being in MainCharacters.
    /// </summary>
    public static bool IsMainCharacter(kCHARACTER_CODE code) => code is >= kCHARACTER_CODE.Arcturus and <= kCHARACTER_CODE.Sirius;

    /// <summary>
    /// Vega is two past Arcturus, so the result is 125118 + 2 = 125120, the same as
    /// kINDEX_VEGA_DEFAULT_COSTUME. The range test comes first because the offset means nothing for
    /// other characters; they get 0.
    /// </summary>
    public static int GetCharacterDefaultCostumeIndex(kCHARACTER_CODE nameCode) =>
        IsMainCharacter(nameCode) ? kINDEX_ARCTURUS_DEFAULT_COSTUME + (nameCode - kCHARACTER_CODE.Arcturus) : 0;

    /// <summary>
    /// An icon kind without an arm of its own gets the stat notice instead of an exception, so a
    /// newly added kind shows that text until it is given an arm.
    /// </summary>
    public static int GetMilkyWayStringIndex(kICON icon) => icon switch
    {
        kICON.RankUp => kRANKUP_MILKYWAY,
        kICON.Talk => kTALK_MILKYWAY,
        kICON.Item => kITEM_MILKYWAY,
        kICON.Icon => kICON_MILKYWAY,
        kICON.ShootingStar => kSHOOTINGSTAR_MILKYWAY,
        kICON.Voice => kVOICE_MILKYWAY,
        _ => kSTAT_MILKYWAY,
    };

    /// <summary>The language as it appears in file names and server keys. It is always the current one, whatever settings are passed.</summary>
    public static string GetCurrentAcrLanguage(LocalizationSettings? settings = null) =>
        LocalizationSettings.Instance.IsCurrentLanguage(kKOREAN) ? kKR : kEN;

    /// <summary>A character's icon; whoever has none is shown with the player's.</summary>
    public static string GetCharacterSpriteName(kCHARACTER_CODE code) => code switch
    {
        _ when IsMainCharacter(code) => $"{(int)kCHARACTER_ICON.Character1 + (code - kCHARACTER_CODE.Arcturus)}",
        kCHARACTER_CODE.BroadCasting => $"{kBROADCAST_ICON}",
        kCHARACTER_CODE.Mystery => $"{kMYSTERY_ICON}",
        _ => DataManager.Instance.GetUserIconData()?.IMAGE ?? "",
    };

    /// <summary>A character's icon in the messenger.</summary>
    public static string GetCharacterTalkSpriteName(kCHARACTER_CODE code) => code switch
    {
        _ when IsMainCharacter(code) => $"{kFIRST_TALK_ICON + (code - kCHARACTER_CODE.Arcturus)}",
        kCHARACTER_CODE.Schedar => $"{kSCHEDAR_TALK_ICON}",
        kCHARACTER_CODE.Kastro => $"{kKASTRO_TALK_ICON}",
        kCHARACTER_CODE.Giyena => $"{kGIYENA_TALK_ICON}",
        _ => GetCharacterSpriteName(code),
    };
}
