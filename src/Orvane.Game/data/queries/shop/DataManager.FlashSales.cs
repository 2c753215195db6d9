/*
 * Decides which flash sales are active and which ones a trigger should open. The lobby list asks
 * GetNewFlashSaleDataList once per trigger; that method filters the table rows by purchase and
 * sale history and then applies the trigger's own rule. Milestone sales go through
 * IfBeyondLastSale and defeat sales through OfferAfterDefeat. Nothing here adds a sale record, so
 * a chosen sale counts as opened only once UserData.FLASH_SALE holds it.
 */
namespace Orvane.Game;

public sealed partial class DataManager
{
    public FlashSaleUserData? GetFlashShopUserData(int flashSaleIndex) => UserData.FLASH_SALE.Find(sale => sale.INDEX == flashSaleIndex);

    public FlashSaleUserData? GetFlashShopUserDataByShopIndex(int shopIndex) => UserData.FLASH_SALE.Find(sale => sale.SHOP_INDEX == shopIndex);

    /// <summary>The player's latest sale of a trigger.</summary>
    public FlashSaleUserData? GetFlashShopUserData(FlashSaleData.kTYPE type) =>
        UserData.FLASH_SALE.FindLast(sale => Tables.GetFlashSaleData(sale.INDEX)?.TYPE == type);

    public FlashSaleData? GetFlashUserData(FlashSaleData.kTYPE type) =>
        GetFlashShopUserData(type) is { } sale ? Tables.GetFlashSaleData(sale.INDEX) : null;

    public List<FlashSaleData> GetTodayActiveFlashSaleDataList()
    {
        // Read once, so that all sales are judged against the same moment.
        long now = Now;
        return
        [
            .. from sale in UserData.FLASH_SALE
               where UtilManager.Instance.IsValidTime(sale.STDT, now, sale.EDDT) && !GetIsUserBuyItem(sale.SHOP_INDEX)
               let row = Tables.GetFlashSaleData(sale.INDEX)
               where row is not null && IsInSeason(row)
               select row,
        ];
    }

    /// <summary>The sales to open when the lobby starts. Skip null entries.</summary>
    public List<FlashSaleData?> GetNewFlashSaleDataList()
    {
        // Store reviewers have to be able to reach every product.
        if (IsInReview)
            return [.. Tables.GetFlashSaleData()];
        // Zero skips the ClearStep trigger altogether.
        int highestStep = GetHighestStepIndex();
        return
        [
            .. GetNewFlashSaleDataList(FlashSaleData.kTYPE.EndTutorial, 0) ?? [],
            .. (highestStep == 0 ? null : GetNewFlashSaleDataList(FlashSaleData.kTYPE.ClearStep, highestStep)) ?? [],
            .. GetNewFlashSaleDataList(FlashSaleData.kTYPE.GetLevel, UserData.USER_LEVEL) ?? [],
            .. GetNewFlashSaleDataList(FlashSaleData.kTYPE.FirstConnect, 0) ?? [],
        ];
    }

    /// <summary>The sales that a trigger opens now, or null. Skip null entries.</summary>
    /// <param name="index">The step cleared or the level reached.</param>
    public List<FlashSaleData?>? GetNewFlashSaleDataList(FlashSaleData.kTYPE type, int index)
    {
        // DailyFail rows stay candidates after a purchase or an earlier opening, because
        // OfferAfterDefeat checks the dates itself.
        bool repeats = type == FlashSaleData.kTYPE.DailyFail;
        var candidates = Tables.GetFlashSaleData().FindAll(
            row => row.TYPE == type && (repeats || (!GetIsUserBuyItem(ProductOf(row)) && GetFlashShopUserData(row.INDEX) is null)));
        if (candidates.Count == 0)
            return null;
        // EndTutorial before the tutorial is cleared fails its guard and falls to the last arm,
        // giving null.
        return type switch
        {
            FlashSaleData.kTYPE.EndTutorial when UserData.TUTORIAL.IS_CLEAR_TUTORIAL => [.. candidates],
            FlashSaleData.kTYPE.ClearStep => IfBeyondLastSale(candidates.Find(row => row.STEP_INDEX <= index), row => row.STEP_INDEX),
            FlashSaleData.kTYPE.GetLevel => IfBeyondLastSale(candidates.Where(row => row.LEVEL <= index).MaxBy(row => row.LEVEL), row => row.LEVEL),
            FlashSaleData.kTYPE.DailyFail => OfferAfterDefeat(candidates[0]) ? [candidates[0]] : null,
            FlashSaleData.kTYPE.FirstConnect => [.. candidates.Where(IsInSeason)],
            _ => null,
        };

        // Opens a sale only past the last one's milestone: after a level 10 sale, level 20 opens
        // and another level 10 does not. If the trigger has no earlier sale, the choice is
        // returned even when it is null, which is where null entries come from.
        List<FlashSaleData?>? IfBeyondLastSale(FlashSaleData? chosen, Func<FlashSaleData, int> milestone) =>
            GetFlashUserData(type) is not { } last || (chosen is not null && milestone(last) < milestone(chosen)) ? [chosen] : null;
    }

    /// <summary>The sale opens once a day. Until it is bought, its popup comes back after every defeat.</summary>
    bool OfferAfterDefeat(FlashSaleData row)
    {
        var last = GetFlashShopUserData(FlashSaleData.kTYPE.DailyFail);
        long bought = GetUserBuyDT(ProductOf(row));
        // Once bought, the purchase date alone decides: none today, and again from another day.
        if (last is not null && bought != 0)
            return !IsToday(bought);
        // Comes before the date check so that the index leaves the checked list even when today's
        // sale is already open. The config is saved only if something was removed.
        if (ConfigData.CHECK_FLASH_SALE.Remove(row.INDEX))
            SaveConfigData();
        return last is null || !IsToday(last.STDT);
    }

    /// <summary>
    /// Zero when the row has no key; the purchase lookup treats 0 as never bought.
    /// </summary>
    static int ProductOf(FlashSaleData row) => row.KEY_INDEX.FirstOrDefault()?.INDEX ?? 0;

    /// <summary>
    /// A sale without an event row is in season all year.
    /// </summary>
    static bool IsInSeason(FlashSaleData row) => Tables.GetEventDataByKeyIndex(row.INDEX)?.GetIsValidTime() ?? true;
}
