/*
 * Checks how table files are read: that the shorthand of rows expands to full JSON, and that a
 * mistake is reported with its file and line. The first test reads one small file through RowFile.
 * The second loads a whole Season from a copy of the repository's tables in which one file is
 * different.
 */
using Orvane.Content;

namespace Orvane.Tests.Content;

public sealed class TableSourceTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Shorthand_is_spelled_out()
    {
        folder.Write("rows.json", """
            [
              { "$columns": ["INDEX", "PAY.QTY", "REWARD[ITEM_CODE,QTY]"], "$defaults": { "PAY.ITEM_CODE": 100, "AT[TYPE]": [1] } },
              [1, 30, [[101, 5], 102]], // A comment.
              [2, { "PAY": { "ITEM_CODE": 101 }, "AT": [], "TIME.START": "1970-01-02" }],
            ]
            """);

        var rows = RowFile.Read(folder["rows.json"]);

        Assert.Equal(
        [
            (3, """{"PAY":{"ITEM_CODE":100,"QTY":30},"AT":[{"TYPE":1}],"INDEX":1,"REWARD":[{"ITEM_CODE":101,"QTY":5},{"ITEM_CODE":102}]}"""),
            (4, """{"PAY":{"ITEM_CODE":101},"AT":[],"INDEX":2,"TIME":{"START":86400000}}"""),
        ],
        rows.Select(row => (row.Line, row.Members.ToJson())));
    }

    [Theory]
    [InlineData("ITEM/more.json", "[\n{ \"INDEX\": 200001 }]", "ITEM/more.json:2")]
    [InlineData("ITEM/more.json", "[\n\n{ \"TYPE\": 5 }]", "more.json:3: a row of ITEM needs INDEX")]
    [InlineData("CAST.json", "[{ \"$columns\": [\"INDEX\"] },\n[1, 2]]", "CAST.json:2: 2 cells")]
    [InlineData("CAST.json", "[\n{ \"INDEX\" 1 }]", "CAST.json:2")]
    [InlineData("CAST.json", null, "CAST.json: the table is missing")]
    [InlineData("CATS.json", "[]", "CATS.json: is not named after a table")]
    [InlineData("design/tempers.json", "[\n{ \"character\": 2 }]", "tempers.json:2")]
    public void A_fault_names_its_file_and_line(string file, string? text, string expected)
    {
        foreach (var (source, relative) in ContentFolder.Files(Season.Folder(Repository.Content)))
        {
            // The file under test is held back from the copy, so a null text leaves its table
            // missing.
            if (relative != file)
                folder.Write($"tables/{relative}", File.ReadAllText(source));
        }
        if (text != null)
            folder.Write($"tables/{file}", text);

        // Backslashes are turned round so that the expected paths also match on Windows.
        Assert.Contains(expected, Assert.Throws<ContentException>(() => new Season(folder.Root)).Message.Replace('\\', '/'));
    }
}
