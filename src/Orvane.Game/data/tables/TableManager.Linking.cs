/*
 * Completes rows in place once Initialization has read the tables and built the index, which
 * several of these methods search. Steps get their positions and children, chats their room, calls
 * and diary entries the targets of their conditions, and café products a place in the shop. Run
 * them once a load: a second run over the same rows would add the diary conditions and shop
 * products again.
 */
namespace Orvane.Game;

// What the files leave for the store to complete.
public sealed partial class TableManager
{
    void LoadStagePosition()
    {
        for (int floor = 1; floor <= GetValueData(Constants.kVALUE_FLOOR_MAX); floor++)
        {
            foreach (var place in ReadTable<StagePositionData>($"StagePosition/STAGE{floor}"))
                GetStepData(place.CODE)?.POS = new Vector2(place.X, place.Y);
        }
    }

    void ConnectToChild()
    {
        foreach (var step in m_ListOfStepData)
            GetStepData(step.ROOT_INDEX)?.AddChild(step.INDEX);
    }

    void TalkDataSetting()
    {
        var rooms = ReadTable<TalkGroupData>("TALK_GROUP");
        // False sorts before true, so codes above kUSER lead and the rest follow, each part
        // ascending. Were kUSER 1, the codes 1, 3, 2 would become 2, 3, 1.
        foreach (var room in rooms)
            room.CHARACTER = [.. room.CHARACTER.OrderBy(member => member.CHAR_CODE <= Constants.kUSER).ThenBy(member => member.CHAR_CODE)];

        var roomsByIndex = FirstBy(rooms, room => room.INDEX);
        foreach (var talk in m_ListOfTalkSeq)
            talk.GROUP_DATA = roomsByIndex.GetValueOrDefault(talk.CHAR_GROUP);
    }

    void CallDataSetting()
    {
        foreach (var call in m_ListOfCallSeqData)
        {
            if (call.IF?.TYPE == kSTORY_IF_TYPE.CharacterFavorLevel)
                call.IF.INDEX = call.CHAR_CODE;
        }
    }

    void DiaryDataSetting()
    {
        foreach (var diary in m_ListOfDiaryData)
        {
            diary.FindCondition(kSTORY_IF_TYPE.RankUp)?.INDEX = diary.CARD_INDEX;
            diary.IF_LIST.Add(new StorySeqIfData { TYPE = kSTORY_IF_TYPE.HasCard, INDEX = diary.CARD_INDEX });
            // The game's own store knows the cards, also while a tool loads tables into a store of its own.
            if (Instance.GetCardData(diary.CARD_INDEX) is { } card)
                diary.GetRequireFavorLevel()?.INDEX = card.CHAR_CODE;
        }
    }

    void CafeShopDataSetting()
    {
        foreach (var product in m_ListOfCafeShopData)
        {
            product.TYPE = ShopData.kTYPE.AdsShop;
            m_ListOfShopData.Add(product);
            // The index was built before these rows joined the list. TryAdd keeps an earlier shop
            // row with the same INDEX, just as a scan would.
            m_Index.Shop.TryAdd(product.INDEX, product);
        }
    }
}
