/*
 * Checks the two compact forms of user data: cards packed into JSON arrays by CustomBitConverter,
 * and sections compressed into text by DataCompress. Both are tested as round trips, so reading
 * and writing have to change together. DataCompress works in a shared static buffer, whose size
 * outlives a single call.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public class CodecTests : RecordFixture
{
    [Fact]
    public void ACardSurvivesItsCompactForm()
    {
        const string compact = """[1,[0,7,0,0,9],2,1900000000000,3,200001,6,4,20,10,["0"],5,6,5,[0,999,2,999,999]]""";
        var converter = CustomBitConverter.Instance;
        var card = converter.ConvertCardData(Json.Parse(compact))!;
        Assert.Equal((true, true, false, 9, 0), (card.IS_MAX, card.IS_NEW, card.IS_AWAKEN, card.ATTRIBUTE[1054], card.MILKY_WAY.Count));
        Assert.Equal([true, false, true, false, false], card.TEAM_SETTING);
        // The key list ["0"] reads as no nodes at all, and an empty set is written back as ["0"].
        Assert.Equal(compact, converter.ConvertBit(card).ToJson());

        // The first flag is the lowest bit: 1 + 4 = 5. The text "true" and the number 1 do not
        // count as true, or they would add 8 and 16.
        Assert.Equal(5, converter.GetBoolArrayToBit(Json.Parse("""[true,false,true,"true",1]""")));
    }

    [Fact]
    public void OnlyNodeKeysThatReadAsWholeDecimalNumbersAreReleased()
    {
        var card = CustomBitConverter.Instance.ConvertCardData(Json.Parse("""[0,[],0,0,0,0,0,0,0,0,["12",7,"1.5",2.5,"0","x","12"]]"""))!;
        // The repeated "12" counts once, and "0" is dropped although it is a whole number.
        Assert.Equal([12, 7], card.MILKY_WAY.Keys);
    }

    [Fact]
    public void TheWorkBufferGrowsToTheLongestTextAndNeverShrinks()
    {
        int start = DataCompress.buffer.Length;
        // Syllables that vary, each three bytes long: a long run of one letter is the slowest text there is to compress.
        string text = new([.. Enumerable.Range(0, start / 3 + 1).Select(i => (char)('가' + i * 31 % 11172))]);
        Assert.Equal(text, DataCompress.Decompress(DataCompress.Compress(text)));
        // At three bytes a syllable, start / 3 + 1 syllables just exceed the old buffer, which
        // grows to exactly the needed size.
        Assert.Equal(text.Length * 3, DataCompress.buffer.Length);
        Assert.Equal("ab", DataCompress.Decompress(DataCompress.Compress("ab")));
        Assert.Equal(text.Length * 3, DataCompress.buffer.Length);
    }

    [Fact]
    public void OnlyObjectsAndArraysAreCompressed()
    {
        const string text = """{"CARD":{"NAME":"별빛"},"DT":5}""";
        var tree = Json.Parse(text)!;
        string[] keys = ["CARD", "DT", "MISSING"];
        Array.ForEach(keys, key => DataCompress.TryCompress(tree, key));
        // A compressed section is base64 text of bzip2 data, which begins with "BZh9".
        Assert.Equal("BZh9"u8, Convert.FromBase64String(tree["CARD"].AsText()).AsSpan(0, 4));
        Array.ForEach(keys, key => DataCompress.TryDecompress(tree, key));
        Assert.Equal(text, tree.ToJson());
    }
}
