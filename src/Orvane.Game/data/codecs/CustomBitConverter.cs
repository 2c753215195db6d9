/*
 * Turns a card record into an array whose meaning lies in the order of its elements, and back.
 * ConvertBit writes the fields and packs groups of booleans into numbers through ToBits;
 * ConvertCardData runs one reader for each position and unpacks the numbers through Bit. The
 * writer's list and the reader's list must therefore change together. The public mask serves
 * GetIsFlag alone and has no effect on the conversion.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvane.Game;

/// <summary>
/// A card record as a short positional JSON array. The two flag numbers are written in decimal and read as hexadecimal,
/// so only those below 10 come back unchanged.
/// </summary>
public sealed class CustomBitConverter : SingletonGameObject<CustomBitConverter>
{
    /// <summary>
    /// These values are mask bits, not positions in the array. HasFlag is true for a zero value
    /// whatever the mask, so with a mask of 6 AWAKEN, DT and LEVEL pass and EXP does not.
    /// </summary>
    public enum CardDataBit
    {
        ACCULMATE_EXP = 0,
        ATTRIBUTE = 1,
        AWAKEN = 2,
        DT = 4,
        EXP = 8,
        INDEX = 16,
        IS_AWAKEN = 32,
        IS_NEW = 64,
        IS_SKILL_LEVEL_UP = 0,
        LEVEL = 0,
        MAX_LEVEL = 0,
        SKILL_LEVEL = 0,
        STAR_GRADE = 0,
        TEAM_SETTING = 0,
        TEAM_SETTING_NUMBER = 0,
    }

    /// <summary>
    /// GetValues returns the numbers in ascending order, so Wind (1050) is position 0 and Light
    /// (1054) is position 4. A new attribute with a lower number would shift the positions in
    /// stored arrays.
    /// </summary>
    static readonly int[] Attributes = [.. Enum.GetValues<kATTRIBUTE>().Select(attribute => (int)attribute)];

    /// <summary>The card fields that a caller allows.</summary>
    public CardDataBit m_BitMask;

    /// <summary>
    /// The name check comes first because Enum.Parse throws on an unknown name. It is
    /// case-sensitive, and it refuses a number given as text.
    /// </summary>
    public bool GetIsFlag(string key) => Enum.GetNames<CardDataBit>().Contains(key) && m_BitMask.HasFlag(Enum.Parse<CardDataBit>(key));

    /// <summary>Bit k is set where element k is true itself; a text "true" or a 1 is not.</summary>
    public int GetBoolArrayToBit(JsonNode? jsonNode)
    {
        // Elements true, false, true give 1 + 4 = 5; an empty input gives 0.
        int bits = 0;
        foreach (var (index, (_, value)) in jsonNode.Members().Index())
        {
            bits = GetBoolArrayToBit(value?.GetValueKind() == JsonValueKind.True, bits, index);
            Log.Debug($"{bits:X}");
        }
        return bits;
    }

    /// <summary>
    /// Here count is the position of the bit. A false flag returns the number as it was and clears
    /// nothing.
    /// </summary>
    public int GetBoolArrayToBit(bool isSet, int bit, int count) => isSet ? bit | (1 << count) : bit;

    /// <summary>
    /// A null card gives null. A crack card gives three elements in an order of their own, with
    /// INDEX first, where the full form has ACCULMATE_EXP first.
    /// </summary>
    public JsonArray? ConvertBit(UserCardData? card)
    {
        if (card is null)
            return null;
        if (card.GetIsCrackCard())
            return [card.INDEX, card.IS_NEW, card.QTY];
        // The order of these fifteen elements is the format. An attribute that the card lacks is
        // written as 0, which keeps the others in place, and an empty MILKY_WAY is written as a
        // single "0".
        return new JsonArray(
            card.ACCULMATE_EXP,
            ToArray(Attributes.Select(attribute => card.ATTRIBUTE.GetValueOrDefault(attribute))),
            card.AWAKEN,
            card.DT,
            card.EXP,
            card.INDEX,
            ToBits([card.IS_AWAKEN, card.IS_MAX, card.IS_NEW, card.IS_SKILL_LEVEL_UP]),
            card.LEVEL,
            card.MAX_LEVEL,
            card.MAX_SKILL_LEVEL,
            card.MILKY_WAY.Count > 0 ? ToArray(card.MILKY_WAY.Keys) : new JsonArray("0"),
            card.SKILL_LEVEL,
            card.STAR_GRADE,
            ToBits(card.TEAM_SETTING),
            ToArray(card.TEAM_SETTING_NUMBER));
    }

    /// <summary>Reads the full form; fields beyond the end of a short array keep their defaults.</summary>
    public UserCardData? ConvertCardData(JsonNode? jsonNode)
    {
        if (jsonNode is null)
            return null;
        var card = new UserCardData();
        // Reader n takes element n of the full form. The MILKY_WAY reader drops 0, so the "0"
        // written for an empty board reads back as empty, and it drops repeats, which would make
        // ToDictionary throw.
        Action<JsonNode?>[] readers =
        [
            value => card.ACCULMATE_EXP = value.AsInt(),
            value => card.ATTRIBUTE = Attributes.Index().ToDictionary(attribute => attribute.Item, attribute => value.At(attribute.Index).AsInt()),
            value => card.AWAKEN = value.AsInt(),
            value => card.DT = value.AsLong(),
            value => card.EXP = value.AsInt(),
            value => card.INDEX = value.AsInt(),
            value => (card.IS_AWAKEN, card.IS_MAX, card.IS_NEW, card.IS_SKILL_LEVEL_UP) =
                (Bit(value, 0), Bit(value, 1), Bit(value, 2), Bit(value, 3)),
            value => card.LEVEL = value.AsInt(),
            value => card.MAX_LEVEL = value.AsInt(),
            value => card.MAX_SKILL_LEVEL = value.AsInt(),
            value => card.MILKY_WAY = value.Members().Select(member => Decimal(member.Value)).OfType<int>().Where(node => node != 0).Distinct()
                .ToDictionary(node => node, _ => true),
            value => card.SKILL_LEVEL = value.AsInt(),
            value => card.STAR_GRADE = value.AsInt(),
            value => card.TEAM_SETTING = [.. Enumerable.Range(0, DataManager.kTEAM_COUNT).Select(team => Bit(value, team))],
            value => card.TEAM_SETTING_NUMBER = [.. Numbers(value)],
        ];
        // Zip stops at the shorter side, so elements beyond the last reader are ignored.
        foreach (var (read, member) in readers.Zip(jsonNode.Members()))
            read(member.Value);
        return card;
    }

    /// <summary>
    /// The first flag becomes bit 0, so the order of the list decides what each bit means.
    /// </summary>
    int ToBits(IEnumerable<bool> flags) => flags.Index().Aggregate(0, (bits, flag) => GetBoolArrayToBit(flag.Item, bits, flag.Index));

    /// <summary>
    /// Text "5" has bits 0 and 2 set. Text that does not parse as hexadecimal gives false for every
    /// position.
    /// </summary>
    static bool Bit(JsonNode? flags, int position) =>
        int.TryParse(flags.AsText(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int bits) && ((bits >> position) & 1) != 0;

    /// <summary>A node key as its text reads in decimal; a fraction or any other text is none.</summary>
    static int? Decimal(JsonNode? key) => int.TryParse(key.AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int node) ? node : null;

    /// <summary>
    /// Each number needs the cast to become a JSON node of its own.
    /// </summary>
    static JsonArray ToArray(IEnumerable<int> numbers) => new([.. numbers.Select(number => (JsonNode)number)]);

    static IEnumerable<int> Numbers(JsonNode? array) => array.Members().Select(member => member.Value.AsInt());
}
