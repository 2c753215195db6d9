namespace Orvane.Game;

/// <summary>
/// Orders card slots by level, rarity, power or character. The mode is recognised by the code-unit sum of its visible label, in either
/// language, so the labels of the four modes must keep those sums.
/// </summary>
public sealed class SortedCard
{
    public enum kVALUE { Level = 95408, Rare = 143744, Power = 145698, Character = 153965 }

    public enum kVALUE_EN { Level = 504, Rare = 635, Power = 718, Character = 909 }

    public const int kTEXT_ASCENDING = 50380;
    public const int kTEXT_DESCENDING = 50381;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    /// <summary>The mode of a label; null for a label of no mode.</summary>
    public static kVALUE? ModeOf(string label)
    {
        var sum = label.Sum(unit => (int)unit);
        if (Enum.IsDefined(typeof(kVALUE), sum))
            return (kVALUE)sum;
        return Enum.IsDefined(typeof(kVALUE_EN), sum) ? Enum.Parse<kVALUE>(((kVALUE_EN)sum).ToString()) : null;
    }

    /// <summary>Sorts the slots, checked ones first, names them by position and lays the grid out again.</summary>
    /// <param name="way">The direction's label: ascending or descending.</param>
    public void SortCard(string value, string way, Grid? grid, ref List<UICardSlot> cardSlots)
    {
        if (cardSlots.Count == 0 || ModeOf(value) is not { } mode)
            return;

        var isPieces = cardSlots.Exists(slot => slot.ObjectOfCrack.Active);
        if (mode == kVALUE.Level && isPieces)
            return;

        var key = way == TextManager.Instance.GetBundleText(kTEXT_ASCENDING) ? 1 : -1;
        IEnumerable<UICardSlot> sorted = mode switch
        {
            kVALUE.Level => cardSlots.OrderBy(slot => Level(slot) * key),
            kVALUE.Rare => cardSlots.OrderByDescending(slot => (int)Rarity(slot) * key)
                .ThenBy(slot => CharCode(slot))
                .ThenBy(slot => isPieces ? -PieceCount(slot) : -Level(slot)),
            kVALUE.Power => cardSlots.OrderBy(slot => (isPieces ? Tables.GetCardAttributeValue(slot.Index) : Data.GetAttributeValue(slot.Index)) * key),
            _ => cardSlots.OrderByDescending(slot => CharCode(slot) * key),
        };

        var list = sorted.ToList();
        foreach (var slot in list.Where(slot => slot.ObjectOfCheck?.Active == true).ToList())
        {
            list.Remove(slot);
            list.Insert(0, slot);
        }

        for (var i = 0; i < list.Count; i++)
            list[i].Node.Name = i.ToString("0000", System.Globalization.CultureInfo.InvariantCulture);
        cardSlots = list;
        grid?.Reposition();
    }

    static int Level(UICardSlot slot) => Data.GetUserCardData(slot.Index)?.LEVEL ?? 0;

    static kCARD_RARITY Rarity(UICardSlot slot) => Tables.GetCardData(slot.Index)?.RANK.RARITY ?? 0;

    static int CharCode(UICardSlot slot) => Tables.GetCardData(slot.Index)?.CHAR_CODE ?? 0;

    static int PieceCount(UICardSlot slot) => Data.GetUserCardCrackCount(slot.Index);
}
