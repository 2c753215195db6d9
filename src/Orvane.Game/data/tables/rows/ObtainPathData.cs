/*
 * Turns one way of obtaining something into what a list shows: an icon sprite name and a title.
 * Both come from switches over MOVE_TYPE, and a kind that no arm matches gives an empty string,
 * not an error. Titles are looked up as bundle text through Text, some with a name or number
 * formatted in. TYPE plays no part in either switch; ItemData groups its paths by it.
 */
namespace Orvane.Game;

/// <summary>One way to come by an item or an episode.</summary>
public partial class ObtainPathData : ObtainPathCodes
{
    /// <summary>
    /// Text codes. The named mission, named draw, rank-up, draw stamps and two step texts are used
    /// as format strings, so a placeholder in them beyond the arguments passed makes string.Format
    /// throw.
    /// </summary>
    const int kTEXT_EVENT_EXCHANGE = 8001;
    const int kTEXT_STAGE = 110000;
    const int kTEXT_BOARD = 110004;
    const int kTEXT_VISIT = 110006;
    const int kTEXT_DAILY_MISSION = 110008;
    const int kTEXT_WIZARD_MISSION = 110009;
    const int kTEXT_EVENT_MISSION = 110010;
    const int kTEXT_NAMED_MISSION = 110011;
    const int kTEXT_NAMED_DRAW = 110012;
    const int kTEXT_MAJOR_DRAW = 110013;
    const int kTEXT_MINOR_DRAW = 110014;
    const int kTEXT_MANA_DRAW = 110015;
    const int kTEXT_EXCHANGE = 110017;
    const int kTEXT_NORMAL_STEP = 110018;
    const int kTEXT_BOARD_NODE = 110019;
    const int kTEXT_HARD_STEP = 110020;
    const int kTEXT_RANK_UP = 110044;
    const int kTEXT_DRAW_STAMPS = 110047;
    const int kTEXT_PACKAGE = 110059;
    const int kTEXT_WEEKLY_MISSION = 306036;

    public kOBTAIN_PATH_TYPE TYPE;
    public kMOVE_TYPE MOVE_TYPE;
    /// <summary>
    /// Its meaning follows MOVE_TYPE: the step for StageBattle, a title's text code for
    /// MissionEventOne (0 picks the general event text), and the text code of the inserted name for
    /// MissionEventTwo, ScoutA, ScoutReturn and the stamp draws.
    /// </summary>
    public int INDEX;
    public int QTY;

    /// <summary>
    /// The range arms compare the numeric values of kMOVE_TYPE, so a member numbered between two
    /// bounds takes that icon without a change here.
    /// </summary>
    public string GetIconSpriteName() => MOVE_TYPE switch
    {
        kMOVE_TYPE.StageBattle or kMOVE_TYPE.EventAppPopQuiz or kMOVE_TYPE.EventAppDevil => "App_circle_play",
        kMOVE_TYPE.MagicAcademy or kMOVE_TYPE.Milkyway => "App_circle_wizards",
        >= kMOVE_TYPE.MissionDaily and <= kMOVE_TYPE.MissionEventTwo => "App_circle_mission",
        >= kMOVE_TYPE.ScoutA and <= kMOVE_TYPE.ScoutD => "App_circle_scout",
        (>= kMOVE_TYPE.EventAcc and <= kMOVE_TYPE.DesireAcc) or kMOVE_TYPE.ScoutReturn => "App_circle_scout",
        kMOVE_TYPE.ShopItem or kMOVE_TYPE.ShopExchange or kMOVE_TYPE.ShopPackage or kMOVE_TYPE.StoreLinkageExchange => "App_circle_shop",
        kMOVE_TYPE.Visit => "App_circle_visit",
        kMOVE_TYPE.RankUp => "App_circle_rank",
        _ => "",
    };

    /// <param name="cardIndex">The card or item whose paths are shown; no title depends on it.</param>
    public string GetMoveTypeTitleName(int cardIndex) => MOVE_TYPE switch
    {
        kMOVE_TYPE.StageBattle => StepTitle(),
        kMOVE_TYPE.MagicAcademy => Text(kTEXT_BOARD),
        kMOVE_TYPE.Milkyway => Text(kTEXT_BOARD_NODE),
        kMOVE_TYPE.MissionDaily => Text(kTEXT_DAILY_MISSION),
        kMOVE_TYPE.MissionWeek => Text(kTEXT_WEEKLY_MISSION),
        kMOVE_TYPE.MissionSoccerer => Text(kTEXT_WIZARD_MISSION),
        kMOVE_TYPE.MissionEventOne => Text(INDEX != 0 ? INDEX : kTEXT_EVENT_MISSION),
        kMOVE_TYPE.MissionEventTwo => string.Format(Text(kTEXT_NAMED_MISSION), Text(INDEX)),
        kMOVE_TYPE.ScoutA or kMOVE_TYPE.ScoutReturn => string.Format(Text(kTEXT_NAMED_DRAW), Text(INDEX)),
        kMOVE_TYPE.ScoutB => Text(kTEXT_MAJOR_DRAW),
        kMOVE_TYPE.ScoutC => Text(kTEXT_MINOR_DRAW),
        kMOVE_TYPE.ScoutD => Text(kTEXT_MANA_DRAW),
        kMOVE_TYPE.ShopItem => Text(Constants.kTEXT_ITEM_SHOP),
        kMOVE_TYPE.ShopExchange => Text(kTEXT_EXCHANGE),
        kMOVE_TYPE.Visit => Text(kTEXT_VISIT),
        kMOVE_TYPE.RankUp => string.Format(Text(kTEXT_RANK_UP), QTY),
        kMOVE_TYPE.EventAcc or kMOVE_TYPE.ConstellationAcc or kMOVE_TYPE.DesireAcc => string.Format(Text(kTEXT_DRAW_STAMPS), Text(INDEX)),
        kMOVE_TYPE.ShopPackage => Text(kTEXT_PACKAGE),
        kMOVE_TYPE.StoreLinkageExchange => Text(kTEXT_EVENT_EXCHANGE),
        _ => "",
    };

    string StepTitle()
    {
        // A step the table lacks still gets a title, the plain stage text.
        if (TableManager.Instance.GetStepData(INDEX) is not { } step)
            return Text(kTEXT_STAGE);
        // Floor 3, order 5 fills the format with 3 and 5. The hard text needs both hard mode and a
        // battle, so a hard-mode step that is no battle reads as a normal one.
        return string.Format(Text(step.GetIsHardMode() && step.GetIsBattle() ? kTEXT_HARD_STEP : kTEXT_NORMAL_STEP), step.FLOOR, step.ORDER);
    }

    static string Text(int code) => TextManager.Instance.GetBundleText(code);
}
