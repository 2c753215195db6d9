/*
 * Pins down the JSON layer from two sides: binding text to the public fields of records, and loose
 * reading of values from trees and documents. Row and its Base supply the field kinds for the
 * binding tests, which mostly compare records by writing them back to text. The later tests put
 * the same text through Json.Parse and JsonElements.Use and demand equal answers, so a change to
 * one reader has to be matched in the other.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Tests.Engine;

public class JsonTests
{
    enum Kind { None, Some }

    class Base
    {
        public int INDEX = 7;
    }

    /// <summary>
    /// The defaults 7, 0.1 and [1] differ from zero and empty, so a field that was wrongly reset
    /// shows up in the written text. MAP and COUNT are here to be skipped: a dictionary field and a
    /// property take no part in reading or writing.
    /// </summary>
    sealed class Row : Base
    {
        public long DT;
        public float RATE = 0.1f;
        public Kind KIND;
        public string NAME = "";
        public Vector2 POS;
        public List<int> CODES = [1];
        public List<Base> ROWS = [];
        public Base? IF;
        public Dictionary<int, int> MAP = [];

        public int COUNT { get; set; }
    }

    [Fact]
    public void RecordsAreWrittenBaseFirstWithoutMapsOrProperties()
    {
        // 9 names no member of Kind and is still written as a number. MAP is filled so that its
        // absence from the text proves something.
        var row = new Row { DT = long.MaxValue, KIND = (Kind)9, NAME = "등불", POS = new(1.5f, -2), ROWS = [new()], IF = new(), MAP = { [1] = 2 } };
        const string text = """
            {"INDEX":7,"DT":9223372036854775807,"RATE":0.1,"KIND":9,"NAME":"등불","POS":{"x":1.5,"y":-2},"CODES":[1],"ROWS":[{"INDEX":7}],"IF":{"INDEX":7}}
            """;
        Assert.Equal(text, RecordJson.Write(row));
        Assert.Equal(text, RecordJson.Write(RecordJson.Clone(row)));
    }

    [Fact]
    public void AMemberFillsOnlyAFieldOfItsOwnKind()
    {
        // Quoted numbers do not fill number fields, nor does a number fill NAME. A fraction does
        // fill an int and loses its tail, 3.9 to 3. In a list, an unfitting element becomes 0 and
        // keeps its place, giving 0, 0, 6.
        var row = RecordJson.Read<Row>("""{"NAME":12,"DT":"9007199254740993","RATE":"2.5","KIND":"1","INDEX":3.9,"CODES":["4",null,6]}""");
        Assert.Equal((0L, 0.1f, Kind.None, "", 3), (row.DT, row.RATE, row.KIND, row.NAME, row.INDEX));
        Assert.Equal([0, 0, 6], row.CODES);

        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a reader that went through
        // double would return a neighbour.
        row = RecordJson.Read<Row>("""{"NAME":"12","DT":9007199254740993,"RATE":2.5,"KIND":1}""");
        Assert.Equal((9007199254740993, 2.5f, Kind.Some, "12"), (row.DT, row.RATE, row.KIND, row.NAME));
    }

    /// <summary>
    /// Covers wrong shapes, nulls, a name in the wrong case, a number too large for int, a root
    /// that is no object, and empty text. The result must equal a new Row.
    /// </summary>
    [Theory]
    [InlineData("""{"INDEX":{"INDEX":1},"CODES":{"0":5},"ROWS":3,"IF":[{"INDEX":1}],"NAME":["a"],"POS":1}""")]
    [InlineData("""{"INDEX":null,"CODES":null,"NAME":null,"IF":null,"DT":"dummy"}""")]
    [InlineData("""{"index":1,"INDEX":99999999999,"OTHER":{"DT":4}}""")]
    [InlineData("[1]")]
    [InlineData("")]
    public void UnfittingMembersChangeNothing(string json) => Assert.Equal(RecordJson.Write(new Row()), RecordJson.Write(RecordJson.Read<Row>(json)));

    [Fact]
    public void OverwriteKeepsUnnamedFieldsAndReplacesNamedLists()
    {
        var row = new Row { DT = 5, POS = new(1, 2), CODES = [1, 2, 3] };
        // POS is merged member by member, so x stays 1 while y becomes 9. CODES is replaced, not
        // appended to or merged by index.
        RecordJson.Overwrite(row, Json.Parse("""{"POS":{"y":9},"CODES":[8],"MAP":{"1":2},"COUNT":4}"""));
        Assert.Equal((5, new Vector2(1, 9), 0, 0), (row.DT, row.POS, row.MAP.Count, row.COUNT));
        Assert.Equal([8], row.CODES);
    }

    /// <summary>
    /// An unclosed list and text after the end: binding throws, while Json.Parse answers null, so
    /// callers of the two must handle failure differently.
    /// </summary>
    [Theory]
    [InlineData("""[{"INDEX":1}""")]
    [InlineData("[] x")]
    public void MalformedTextThrowsForRecordsAndGivesNoTree(string json)
    {
        Assert.ThrowsAny<JsonException>(() => RecordJson.ReadList<Row>(json));
        Assert.Null(Json.Parse(json));
    }

    [Fact]
    public void TreesReadAlikeWhetherBuiltOrParsed()
    {
        var built = new JsonObject { ["INT"] = 3, ["TEXT"] = "9007199254740993", ["FRACTION"] = -2.75f, ["FLAG"] = "True", ["GONE"] = null };
        // INT already has a parent, and a JsonNode can have just one. Put must still accept it and
        // leave INT where it was, as the checks below find it in both places.
        built.Section("ITEM").Put(100, built["INT"]);
        // The built tree is turned to text before the loop starts, so the Detach below cannot
        // reach the parsed one.
        foreach (var tree in new[] { Json.Parse(built.ToJson()), built })
        {
            // At(2) is the third member, FRACTION, and AsInt cuts -2.75 towards zero. The As
            // methods convert text, whereas TryInt below refuses both the text and the fraction.
            Assert.Equal((3, 9007199254740993, -2), (tree.Get("ITEM").Get(100).AsInt(), tree.Get("TEXT").AsLong(), tree.At(2).AsInt()));
            Assert.True(tree.Get("FLAG").AsBool() && tree.Has("GONE"));
            Assert.False(tree.Get("FRACTION").TryInt(out _) || tree.Get("TEXT").TryInt(out _) || tree.Get("INT").Has("INDEX"));
            Assert.Equal("3", tree.Detach("INT").AsText());
            Assert.Equal(["TEXT", "FRACTION", "FLAG", "GONE", "ITEM"], tree.Members().Select(member => member.Key));
        }
    }

    [Fact]
    public void DocumentsReadEveryValueAsTreesDo()
    {
        const string text = """
            {"INT":3,"BIG":"9007199254740993","FRACTION":-2.75,"HUGE":1e300,"FLAG":"True","ONE":"1","ZERO":0,"YES":true,"NONE":null,
            "WORD":"dummy","LIST":[1,null,"2"],"MAP":{"0":false,"1":"x"},"NESTED":"{\"INDEX\":5}","EMPTY":{}}
            """;
        var tree = Json.Parse(text);
        JsonElements.Use(text, document =>
        {
            foreach (var (key, node) in tree.Members())
            {
                var element = document.Get(key);
                Assert.Equal(node.TryLong(out long whole), element.TryLong(out long elementWhole));
                Assert.Equal(node.TryInt(out int number), element.TryInt(out int elementNumber));
                // The out values are compared even when the Try call failed, so both readers must
                // leave the same number behind.
                Assert.Equal((whole, number, node.AsLong(), node.AsInt(), node.AsDouble(), node.AsBool(), node.Size()),
                    (elementWhole, elementNumber, element.AsLong(), element.AsInt(), element.AsDouble(), element.AsBool(), element.Size()));
                Assert.Equal(node.Members().Select(member => (member.Key, member.Value.AsText())),
                    element.Members().Select(member => (member.Key, member.Value.ToTree().AsText())));
                Assert.Equal(node.AsTree().ToJson(), element.AsTree().ToTree().ToJson());
                Assert.Equal(node is null, element.IsNone());
            }
            Assert.True(document.Get("ABSENT").IsNone() && document.Get("INT").Get("INDEX").IsNone());
        });
        JsonElements.Use("""{"7":0,"+7":0," 7":0,"\u0038":0,"-0":0,"x":0,"99999999999":0,"":0}""", document =>
        {
            foreach (var member in document.EnumerateObject())
                Assert.Equal((Json.TryKey(member.Name, out int key), key), (member.TryKey(out int elementKey), elementKey));
        });
    }

    [Theory]
    [InlineData("""{"INDEX":1,"INDEX":2}""")]
    [InlineData("[] x")]
    [InlineData(" ")]
    public void DocumentsOfNoJsonAreEmpty(string json)
    {
        // Starts false, so the test also fails if the callback is not run. A repeated member name
        // counts as no JSON at all.
        bool used = false;
        JsonElements.Use(json, document => used = document.IsNone());
        Assert.True(used);
        Assert.Null(Json.Parse(json));
    }

    [Fact]
    public void RecordsBindFromDocumentsAsFromTrees()
    {
        // Mixes members that fit with ones that do not. CODES is an object here, so the list [1,
        // 2] set beforehand survives.
        const string text = """{"ROW":{"NAME":12,"DT":"9007199254740993","KIND":"1","CODES":{"0":5},"ROWS":[{"INDEX":2}],"IF":null,"POS":{"y":9}}}""";
        var fromTree = RecordJson.Overwrite(new Row { CODES = [1, 2] }, Json.Parse(text).Get("ROW"));
        JsonElements.Use(text, document =>
            Assert.Equal(RecordJson.Write(fromTree), RecordJson.Write(RecordJson.Overwrite(new Row { CODES = [1, 2] }, document.Get("ROW")))));
        Assert.Equal([1, 2], fromTree.CODES);
    }
}
