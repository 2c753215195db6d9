namespace Orvane.Content;

enum Element { Wind = 1050, Fire, Water, Soil, Light }

enum CardKind { Wizard = 1, Wish }

enum CardRarity { SSR = 3, SR, R, N }

/// <summary>The codes that formulas rely on; docs/content.md lists their ranges.</summary>
static class Codes
{
    public const int Crystal = 100;
    public const int Gold = 101;
    public const int MagicPoint = 104;
    public const int UserExp = 107;
    public const int CardExp = 108;
    public const int FirstWizard = 2;
    public const int WizardCount = 6;

    public static IEnumerable<int> Wizards => Enumerable.Range(FirstWizard, WizardCount);

    public static int Piece(int card) => card + 10_000;

    public static int Icon(int card) => card + 60_000;

    /// <summary>Growth materials come in the tiers 1 to 3.</summary>
    public static int Material(Element element, int tier) => 240003 + 3 * (element - Element.Wind) + tier;

    public static int Oil(int tier) => 240000 + tier;

    public static int Wick(int tier) => 240018 + tier;

    public static int Seal(int wizard) => 240020 + wizard;

    public static int Stardust(int tier) => 240027 + tier;

    /// <summary>The nearest round figure, so that prices read well.</summary>
    public static int Round(double amount, int unit) => (int)Math.Round(amount / unit) * unit;
}
