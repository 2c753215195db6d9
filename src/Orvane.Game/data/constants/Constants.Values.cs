/*
 * Gives names to the row keys through which tunable numbers are looked up. A constant here is the
 * key and not the tuned number: kVALUE_MAX_USER_LEVEL is 800015, the row to read, not a level. The
 * numbering has gaps, as between 800005 and 800008, so a key cannot be reached by counting up from
 * another. Changing a number points its readers at a different row.
 */
namespace Orvane.Game;

// Keys of the VALUE table; content/tables/VALUE.json says what each one tunes.
public static partial class Constants
{
    public const int kVALUE_LOSE_USER_EXP = 800000;
    public const int kVALUE_LOSE_CARD_EXP = 800001;
    /// <summary>
    /// The three score keys are consecutive, 800002 to 800004, one row for each.
    /// </summary>
    public const int kVALUE_STAGE_SCORE_ONE = 800002;
    public const int kVALUE_STAGE_SCORE_TWO = 800003;
    public const int kVALUE_STAGE_SCORE_THREE = 800004;
    public const int kVALUE_STAGE_REWARD_UNIT = 800005;
    public const int kVALUE_CARD_MAX_LEVEL_INDEX = 800008;
    public const int kVALUE_MAGIC_POINT_RESTORE_TIME = 800010;
    public const int kVALUE_STAGE_SOS_PROB = 800012;
    public const int kVALUE_ADD_MAGIC_POINT_QTY = 800013;
    public const int kVALUE_ADD_GOLD_QTY = 800014;
    public const int kVALUE_MAX_USER_LEVEL = 800015;
    public const int kVALUE_MAX_FAVOR_LEVEL = 800033;
    public const int kVALUE_CRACK_SSR = 800035;
    public const int kVALUE_CRACK_SR = 800036;
    public const int kVALUE_VISIT_AD_CUT_MINUTES = 800038;
    public const int kVALUE_VISIT_AD_LIMIT = 800039;
    public const int kVALUE_PATCH_NOTES_IN_VIEW = 800042;
    public const int kVALUE_FESTIVAL_A = 800049;
    public const int kVALUE_FESTIVAL_B = 800050;
    public const int kVALUE_VIP_CARD_EXP_FACTOR = 800054;
    public const int kVALUE_CHANGE_PRICE = 800057;
    public const int kVALUE_CHANGE_CAP = 800058;
    public const int kVALUE_EVENT2_CHARACTER = 800066;
    public const int kVALUE_FLOOR_MAX = 800074;
    public const int kVALUE_CAFE_RESET_CRYSTAL = 800076;
    public const int kVALUE_COSTUME_UNICORN = 800077;
}
