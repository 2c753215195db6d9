namespace Orvane.Game;

// Paid crystals have no entry of their own: they are a share of the crystal entry.
public sealed partial class DataManager
{
    /// <summary>What a level-gain method returns when there is nothing to store.</summary>
    public const int kNO_GAIN = -1;

    public int GetUserItemCount(int itemCode) => itemCode == (int)kITEM.None ? 0 : GetItemData(itemCode)?.QTY ?? 0;

    public int GetUserItemCount(kITEM itemCode) => GetUserItemCount((int)itemCode);

    public int GetUserIAPItemCount(int itemCode) => GetUserItemCount(itemCode);

    public bool HasItemQty(int itemCode, int qty, bool isShowStore = false) =>
        itemCode == (int)kITEM.InAppCrystal ? GetUserItemCount(itemCode) >= qty : FindHeld(itemCode)?.QTY >= qty;

    /// <summary>The player's own entry; for paid crystals a new view of the crystal entry.</summary>
    public Item? GetItemData(int itemCode)
    {
        if (itemCode != (int)kITEM.InAppCrystal)
            return UserData.ITEM.Find(item => item.ITEM_CODE == itemCode);
        return GetItemData((int)kITEM.Crystal) is { } crystals ? new(crystals) { ITEM_CODE = itemCode, QTY = crystals.IAP_QTY } : null;
    }

    public long GetUserItemDT(int itemCode) => FindHeld(itemCode)?.DT ?? 0;

    public long GetUserChargeItemDT(int itemCode) => FindHeld(itemCode)?.LAST_CHARGE_DT ?? 0;

    public long GetMaxChargeItemCount(int itemCode) => FindHeld(itemCode)?.MAX_CHARGE_QTY ?? 0;

    public List<Item> GetUserItemUseList(ItemData.kUSE use) => UserData.ITEM.FindAll(item => item.USE == (int)use && item.QTY > 0);

    public List<Item> GetUserItemTypeList(ItemData.kTYPE type) => UserData.ITEM.FindAll(item => item.TYPE == (int)type && item.QTY > 0);

    /// <summary>Works out a gain without storing it: the points within the level reached, or <see cref="kNO_GAIN"/>.</summary>
    public int GetEarnUserExp(int getExp, out int resultLevel, out int totalExp)
    {
        (resultLevel, totalExp) = (UserData.USER_LEVEL, UserData.ACCUMULATE_EXP);
        int maxLevel = Tables.GetValueData(Constants.kVALUE_MAX_USER_LEVEL);
        return HasUserData ? Earn(ExperienceData.kTYPE.User, maxLevel, UserData.EXP, getExp, ref resultLevel, ref totalExp) : kNO_GAIN;
    }

    /// <summary>As <see cref="GetEarnUserExp"/>, for a character's favor. Levels gained count as mission progress.</summary>
    /// <param name="requserJson">The change that the gain goes into; the gain is worked out without it.</param>
    public int GetEarnFavor(UserCharacterData? chracterData, int getFavor, out int resultLevel, out int totalFavor, JsonObject? requserJson)
    {
        (resultLevel, totalFavor) = (chracterData?.LEVEL ?? 0, chracterData?.ACCUMULATE_FAVOR ?? 0);
        if (chracterData is null)
            return kNO_GAIN;
        int maxLevel = Tables.GetValueData(Constants.kVALUE_MAX_FAVOR_LEVEL);
        int favor = Earn(ExperienceData.kTYPE.Favor, maxLevel, chracterData.FAVOR, getFavor, ref resultLevel, ref totalFavor);

        if (resultLevel > chracterData.LEVEL)
            MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.FavorLevelUp, resultLevel - chracterData.LEVEL, chracterData.CODE, 0);
        return favor;
    }

    Item? FindHeld(int itemCode) => itemCode == (int)kITEM.None ? null : UserData.ITEM.Find(item => item.ITEM_CODE == itemCode);

    /// <summary>Whatever goes beyond the highest level is dropped.</summary>
    static int Earn(ExperienceData.kTYPE kind, int maxLevel, int points, int gain, ref int level, ref int total)
    {
        if (level >= maxLevel)
            return kNO_GAIN;
        points += gain;
        total += gain;
        while (Tables.GetRequestExpData(level + 1, kind) is var need && points >= need)
        {
            points -= need;
            if (++level >= maxLevel)
            {
                total = Tables.GetRequestAccumulatedExp(maxLevel, kind);
                return 0;
            }
        }
        return points;
    }
}
