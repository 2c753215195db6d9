// A card's kind as the game reads it from CARD_INFO.
global using CardKind = Orvane.Common.CardRankCodes.kTYPE;

namespace Orvane.Content;

/// <summary>The codes that formulas rely on; docs/content.md lists their ranges.</summary>
static class Codes
{
    public const int Crystal = (int)kITEM.Crystal;
    public const int Gold = (int)kITEM.Gold;
    public const int MagicPoint = (int)kITEM.MagicPoint;
    public const int UserExp = (int)kITEM.UserExp;
    public const int CardExp = (int)kITEM.CardExp;
    public const int FirstWizard = (int)kCHARACTER_CODE.Arcturus;
    public const int WizardCount = kCHARACTER_CODE.Sirius - kCHARACTER_CODE.Arcturus + 1;

    public static IEnumerable<int> Wizards => Enumerable.Range(FirstWizard, WizardCount);

    public static int Piece(int card) => card + 10_000;

    public static int Icon(int card) => card + 60_000;

    /// <summary>Growth materials, oils and wicks come in the tiers 1 to TopTier.</summary>
    public const int TopTier = 3;

    public static int Material(kATTRIBUTE element, int tier) => 240003 + 3 * (element - kATTRIBUTE.Wind) + tier;

    public static int Oil(int tier) => 240000 + tier;

    public static int Wick(int tier) => 240018 + tier;

    public static int Seal(int wizard) => 240020 + wizard;

    public static int Stardust(int tier) => 240027 + tier;

    /// <summary>The nearest round figure, so that prices read well.</summary>
    public static int Round(double amount, int unit) => (int)Math.Round(amount / unit) * unit;
}
