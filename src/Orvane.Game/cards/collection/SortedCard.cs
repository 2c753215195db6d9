namespace Orvane.Game;

/// <summary>
/// Orders cards by level, rarity, power or character. The mode is the value of the entry chosen in the sort drop-down; the values are
/// the code-unit sums of the modes' Korean labels (and <see cref="kVALUE_EN"/> those of the English ones), which the labels keep.
/// </summary>
public static class SortedCard
{
    public enum kVALUE { Level = 95408, Rare = 143744, Power = 145698, Character = 153965 }

    public enum kVALUE_EN { Level = 504, Rare = 635, Power = 718, Character = 909 }

    public const int kTEXT_ASCENDING = 50380;
    public const int kTEXT_DESCENDING = 50381;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    /// <summary>The mode that a label names, in either language; null for a label of no mode.</summary>
    public static kVALUE? ModeOf(string label)
    {
        var sum = 0;
        foreach (var unit in label)
            sum += unit;
        if (Enum.IsDefined(typeof(kVALUE), sum))
            return (kVALUE)sum;
        return Enum.IsDefined(typeof(kVALUE_EN), sum) ? Enum.Parse<kVALUE>(((kVALUE_EN)sum).ToString()) : null;
    }

    /// <summary>
    /// The order of a list of cards, or of anything that stands for one, by a mode and a direction label; checked ones lead, in
    /// reverse. Null when the mode leaves the list as it is: an empty list, or pieces by level.
    /// </summary>
    public static List<T>? SortCard<T>(kVALUE mode, string way, IReadOnlyList<T> cardSlots, Func<T, int> cardOf, bool isPieces, Func<T, bool>? isChecked = null)
    {
        if (cardSlots.Count == 0 || (mode == kVALUE.Level && isPieces))
            return null;

        var key = way == TextManager.Instance.GetBundleText(kTEXT_ASCENDING) ? 1 : -1;
        IEnumerable<T> sorted = mode switch
        {
            kVALUE.Level => cardSlots.OrderBy(item => Level(cardOf(item)) * key),
            kVALUE.Rare => cardSlots.OrderByDescending(item => (int)Rarity(cardOf(item)) * key)
                .ThenBy(item => CharCode(cardOf(item)))
                .ThenBy(item => isPieces ? -PieceCount(cardOf(item)) : -Level(cardOf(item))),
            kVALUE.Power => cardSlots.OrderBy(item => (isPieces ? Tables.GetCardAttributeValue(cardOf(item)) : Data.GetAttributeValue(cardOf(item))) * key),
            kVALUE.Character => cardSlots.OrderByDescending(item => CharCode(cardOf(item)) * key),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a sort mode"),
        };

        var list = sorted.ToList();
        if (isChecked is not null)
        {
            foreach (var item in list.Where(isChecked).ToList())
            {
                list.Remove(item);
                list.Insert(0, item);
            }
        }

        return list;
    }

    static int Level(int card) => Data.GetUserCardData(card)?.LEVEL ?? 0;

    static kCARD_RARITY Rarity(int card) => Tables.GetCardData(card)?.RANK.RARITY ?? 0;

    static int CharCode(int card) => Tables.GetCardData(card)?.CHAR_CODE ?? 0;

    static int PieceCount(int card) => Data.GetUserCardCrackCount(card);
}
