/*
 * Looks up items, characters and rewards. Questions about a single item go through the indexed
 * GetItemData and fall back to a default for an unknown code, so callers get no null from them;
 * searches by type, use or reward scan the lists.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<ItemData> GetItemData() => m_ListOfItemData;

    public ItemData? GetItemData(int itemCode) => m_Index.Items.GetValueOrDefault(itemCode);

    /// <summary>
    /// An unknown item gives the enum's zero value, which a caller cannot tell from an item that
    /// really has it.
    /// </summary>
    public ItemData.kTYPE GetItemTypeData(int itemCode) => GetItemData(itemCode)?.TYPE ?? 0;

    public ItemData.kUSE GetItemUseData(int itemCode) => GetItemData(itemCode)?.USE ?? 0;

    public ItemData.kKIND GetItemKindData(int itemCode) => GetItemData(itemCode)?.KIND ?? ItemData.kKIND.NONE;

    public List<ItemData> GetTypeItemListData(ItemData.kTYPE type) => m_ListOfItemData.FindAll(row => row.TYPE == type);

    public List<ItemData> GetUseItemListData(ItemData.kUSE type) => m_ListOfItemData.FindAll(row => row.USE == type);

    public bool GetIsShowItemAtLocker(int itemCode) => GetItemData(itemCode)?.IsShowToLocker() ?? false;

    /// <summary>The currency of the event exchange; 0 when there is no such event.</summary>
    public int GetEventItemIndex() =>
        GetEventData(EventCalendarData.kTYPE.EventStoreLinkageExchange) is { } exchange ? GetItemData(exchange.KEY_INDEX)?.INDEX ?? 0 : 0;

    public CharacterData? GetChracterData(int index) => m_ListOfCharacterData.Find(row => row.INDEX == index);

    /// <summary>
    /// False for an unknown character as well as for a gift that is not on the list.
    /// </summary>
    public bool GetIsFavorItem(int itemCode, int characterCode) =>
        GetChracterData(characterCode)?.FAVOR_ITEM.Exists(gift => gift.ITEM_CODE == itemCode) ?? false;

    /// <param name="index">The step.</param>
    /// <param name="starGrade">The row's RESULT_TYPE: the stars earned plus one.</param>
    public RewardData? GetRewardData(int index, int starGrade) =>
        m_ListOfRewardData.Find(row => row.GROUP_CODE == index && row.RESULT_TYPE == starGrade);

    public RewardQtyProbData? GetRewardProbQtyData(int index) => m_ListOfRewardQtyProbData.Find(row => row.INDEX == index);

    public List<ItemData> GetTypeRewardItemList(int rewardIndex, ItemData.kTYPE type)
    {
        // Only the row for the best result is read; a step without one gives an empty list.
        var entries = GetRewardData(rewardIndex, RewardData.kBEST_RESULT)?.REWARD ?? [];
        var items = GetTypeItemListData(type);
        // Follows the order of the reward entries. Entries of another type find null and OfType
        // drops them, while repeats stay: with items 10 and 11 of the type, entries 11, 99, 11
        // give item 11 twice.
        return [.. entries.Select(entry => items.Find(item => item.INDEX == entry.ITEM_CODE)).OfType<ItemData>()];
    }
}
