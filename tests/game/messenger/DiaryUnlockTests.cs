using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class DiaryUnlockTests
{
    const int Character = 3;
    const int NeedsFavor = 8_990_001, NoFavor = 8_990_002;

    // A favor level opens diary stories only on cards that hold a story of the character which that level reaches; such a card then
    // gives every story it opens at that level.
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void AFavorLevelLooksOnlyAtCardsWithAStoryItReaches(int favorLevel, bool opens)
    {
        int CardWithoutDiary()
        {
            using var first = new Driver(DriverOptions.SignedIn());
            var tables = TableManager.Instance;
            return tables.m_ListOfCardData.First(row => row.CHAR_CODE == Character && tables.GetDiaryStoryDataListByCardIndex(row.INDEX).Count == 0).INDEX;
        }
        var card = CardWithoutDiary();
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(card)));
        TableManager.Instance.m_ListOfDiaryData.AddRange(
        [
            new DairySeqData { INDEX = NeedsFavor, CARD_INDEX = card, IF_LIST = [new() { TYPE = kSTORY_IF_TYPE.CharacterFavorLevel, INDEX = Character, QTY = 5 }] },
            new DairySeqData { INDEX = NoFavor, CARD_INDEX = card },
        ]);

        var json = new JsonObject();
        NetworkManager.Instance.InsertNewDiaryStoryJson(json, Character, favorLevel);

        var opened = (json["DIARY_STORY"] as JsonObject)?.Select(entry => entry.Key).Order().ToArray() ?? [];
        Assert.Equal(opens ? [Json.Key(NeedsFavor), Json.Key(NoFavor)] : Array.Empty<string>(), opened);
    }
}
