/*
 * Works out, for each wizard's temper, the score of each gift and touch and the ending that a
 * total score leads to. Run takes the gifts from ITEM and the favorites from CHARACTER, so both
 * tables must be filled first. AddAct and AddEnd share one running index, which makes the order of
 * their calls the numbering of the rows. Group links each row to its script lines.
 */
namespace Orvane.Content;

/// <param name="Likes">The touches that the wizard welcomes; the others are put up with.</param>
/// <param name="Dislikes">The touches that cost favor.</param>
sealed record TemperDesign(int Character, int[] Likes, int[] Dislikes) : Design;

/// <summary>SOS_REACTION: how each wizard takes each gift and touch, and the three endings with their rewards.</summary>
static class SosFormula
{
    const int Ignore = (int)kITEM.Ignore;
    const int LastTouch = (int)kITEM.PattingBody;
    const int GiftUse = (int)ItemRowCodes.kUSE.SosItem;
    const int FirstFestivalKind = (int)ItemRowCodes.kKIND.SosFood_Event;
    const int Acts = 3;
    const int RewardRows = 180_000;

    /// <summary>The last two digits of a group of SOS_SCRIPT lines.</summary>
    enum Lines { LovedGift = 11, Gift, WelcomeTouch, Touch, UnwelcomeTouch, Ignored, PoorEnd = 21, FairEnd, GreatEnd, Reward = 31 }

    public static void Run(Season season)
    {
        var gifts = season["ITEM"].Where(item => item["USE"] == GiftUse).ToList();
        foreach (var temper in season.Design<TemperDesign>("tempers"))
        {
            var favorites = season.Row("CHARACTER", temper.Character).Numbers("FAVOR_ITEM.ITEM_CODE").ToList();
            // Gives each wizard a block of 1000 row numbers: wizard 2 starts at 1,802,001. Gifts,
            // touches and endings together must fit in it.
            var index = Group(temper, 0) * 10;
            foreach (var gift in gifts)
            {
                // A festival gift ends the SOS at once, so it is worth all three acts.
                var loved = favorites.Contains(gift["INDEX"]);
                // A loved festival gift scores 90 * 3 = 270, enough for the great ending; another
                // festival gift scores 150 and ends fair.
                var favor = (loved ? 90 : 50) * (gift["KIND"] >= FirstFestivalKind ? Acts : 1);
                AddAct(1, gift["INDEX"], loved ? Lines.LovedGift : Lines.Gift, favor);
            }
            AddAct(2, Ignore, Lines.Ignored, -10);
            // Relies on the touches having consecutive kITEM values, from just after Ignore up to
            // PattingBody.
            for (var touch = Ignore + 1; touch <= LastTouch; touch++)
            {
                var (lines, favor) = temper.Likes.Contains(touch) ? (Lines.WelcomeTouch, 40)
                    : temper.Dislikes.Contains(touch) ? (Lines.UnwelcomeTouch, -20)
                    : (Lines.Touch, 20);
                AddAct(2, touch, lines, favor);
            }
            // The three ranges must meet without a gap or overlap, so that each score from -999 to
            // 999 has exactly one ending.
            AddEnd(Lines.PoorEnd, -999, 49, 10);
            AddEnd(Lines.FairEnd, 50, 199, 35);
            AddEnd(Lines.GreatEnd, 200, 999, 80);

            void AddAct(int type, int code, Lines lines, int favor) => season.Add("SOS_REACTION", temper.Origin, new
            {
                INDEX = ++index,
                CHAR_CODE = temper.Character,
                IF = new { TYPE = type, INDEX = code },
                REACTION = Enumerable.Range(1, Acts).Select(order => new { ORDER = order, GROUP_CODE = Group(temper, lines), SCORE_QTY = favor }),
            });

            void AddEnd(Lines lines, int min, int max, int favor) => season.Add("SOS_REACTION", temper.Origin, new
            {
                INDEX = ++index,
                CHAR_CODE = temper.Character,
                IF = new { INDEX = 0 },
                SCORE = new
                {
                    MIN_QTY = min,
                    MAX_QTY = max,
                    SCORE_SCRIPT = Group(temper, lines),
                    REWARD_SCRIPT = Group(temper, Lines.Reward),
                    REWARD_GROUP_CODE = RewardRows + (int)lines,
                    REWARD_FAVOR_QTY = favor,
                },
            });
        }
    }

    /// <summary>
    /// Wizard 2's lines for a loved gift are group 180211. Reward groups leave out the wizard, so
    /// all wizards share 180021 to 180023.
    /// </summary>
    static int Group(TemperDesign temper, Lines lines) => 180_000 + 100 * temper.Character + (int)lines;
}
