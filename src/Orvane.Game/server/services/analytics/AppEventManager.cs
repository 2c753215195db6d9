/*
 * Builds the game's analytics events and fans them out. The helpers turn a stage, battle, gift,
 * touch, card or purchase into an event name, often an enum member's own name, and end in the main
 * AppEvent overload, which passes the event to Firebase, Facebook and AppsFlyer. PurchaseAppEvent
 * also reports the price to Facebook. Enum order matters here, because the events for single
 * characters are found by arithmetic on kEVENT_TYPE.
 */
namespace Orvane.Game;

/// <summary>The one way to report an analytics event: it goes to every service that takes named events.</summary>
public sealed partial class AppEventManager : SingletonGameObject<AppEventManager>
{
    /// <summary>A fresh dictionary; the user data is made ready first.</summary>
    public Dictionary<string, object> GetDefaultParams()
    {
        _ = DataManager.Instance;
        return [];
    }

    /// <param name="parameters">Queued services keep it, so it must not change afterwards.</param>
    public void AppEvent(string name, IReadOnlyDictionary<string, object> parameters, bool isImmediate = false)
    {
        // isImmediate reaches only Facebook and AppsFlyer; the Firebase call takes no such
        // argument.
        FirebaseManager.Instance.Event(name, parameters);
        FacebookManager.Instance.LogAppEvent(name, 0, parameters, isImmediate);
        AppsFlyerManager.Instance.Event(name, parameters, isImmediate);
    }

    public void AppEvent(kEVENT_TYPE name) => AppEvent(name.ToString());

    public void AppEvent(string name) => AppEvent(name, GetDefaultParams());

    public void AppEventStageClear(int stageIndex) =>
        AppEvent(nameof(kEVENT_TYPE.STAGE_CLEAR), new Dictionary<string, object> { ["STAGE_CLEAR_NUMBER"] = Json.Key(stageIndex) });

    public void AppEventUserPlay()
    {
        var data = DataManager.Instance;
        AppEvent(nameof(kEVENT_TYPE.USER_PLAY), new Dictionary<string, object>
        {
            ["HAVE_SSR_CARD"] = data.GetCardByRank(kCARD_RARITY.SSR).Count,
            ["HAVE_SR_CARD"] = data.GetCardByRank(kCARD_RARITY.SR).Count,
            ["HAVE_GOLD"] = data.GetUserItemCount(kITEM.Gold),
            ["HAVE_CRYSTAL"] = data.GetUserItemCount(kITEM.Crystal),
            ["HAVE_KEY"] = data.GetUserItemCount(kITEM.StoryKey),
            ["HAVE_TICKET"] = data.GetUserItemCount(kITEM.MagicTicket),
        });
    }

    /// <summary>
    /// The index is part of the name, so winning battle 12 gives CLEAR_12 and losing it FAILED_12.
    /// </summary>
    public void AppBattleResultEvent(int index, bool isWin) => AppEvent(isWin ? $"CLEAR_{index}" : $"FAILED_{index}");

    public void AppEventSosPresent(kCHARACTER_CODE code) => AppEventOfWizard(kEVENT_TYPE.SOS_GIFT_ARCTURUS, code);

    public void AppEventSosAction(int itemCode)
    {
        // Patting and touching the same place count as one event; a code outside the list leaves
        // null and nothing is sent.
        kEVENT_TYPE? name = itemCode switch
        {
            Constants.kITEM_IGNORE_INDEX => kEVENT_TYPE.SOS_SKIP,
            Constants.kITEM_CHEST_PATTING_INDEX or Constants.kITEM_CHEST_TOUCH_INDEX => kEVENT_TYPE.SOS_TOUCH_CHEST,
            Constants.kITEM_HEAD_PATTING_INDEX or Constants.kITEM_HEAD_TOUCH_INDEX => kEVENT_TYPE.SOS_TOUCH_HEAD,
            Constants.kITEM_SHOULDER_PATTING_INDEX or Constants.kITEM_SHOULDER_TOUCH_INDEX => kEVENT_TYPE.SOS_TOUCH_SHOULDER,
            _ => null,
        };
        if (name is not null)
            AppEvent(name.Value);
    }

    public void AppEventMilkyWay(CardData? card)
    {
        // A null card, or one without a rank, matches no case and sends nothing.
        switch (card?.RANK?.RARITY)
        {
            case kCARD_RARITY.N:
                AppEvent(kEVENT_TYPE.MILKYWAY_CLEAR_N);
                break;
            case kCARD_RARITY.R:
                AppEvent(kEVENT_TYPE.MILKYWAY_CLEAR_R);
                break;
            case kCARD_RARITY.SR:
                AppEvent(kEVENT_TYPE.MILKYWAY_CLEAR_SR);
                break;
            // These three rarities share one event per character, so the name tells who was on the
            // card but not which of the three it was.
            case kCARD_RARITY.SSR or kCARD_RARITY.UR or kCARD_RARITY.URPlus:
                AppEventOfWizard(kEVENT_TYPE.MILKYWAY_CLEAR_SSR_ARCTURUS, (kCHARACTER_CODE)card.CHAR_CODE);
                break;
        }
    }

    /// <summary>One event for each costume among the row's rewards.</summary>
    public void AppEventCostume(ShopData shopData)
    {
        var tables = TableManager.Instance;
        foreach (var reward in shopData.REWARD.Where(reward => tables.GetItemTypeData(reward.ITEM_CODE) == ItemData.kTYPE.Costume))
        {
            // A costume without a closet row gives no character to report and is passed over.
            if (tables.GetClosetData(reward.ITEM_CODE) is { } costume)
                AppEventOfWizard(kEVENT_TYPE.COSTUME_ARCTURUS, (kCHARACTER_CODE)costume.CHAR_CODE);
        }
    }

    /// <summary>After a completed store purchase. What the store's reviewers buy is no revenue.</summary>
    public void PurchaseAppEvent(ShopData data)
    {
        AppEvent(data.LOG_NAME, GetDefaultParams(), isImmediate: true);
        // The named event above still goes out for reviewers; only the price is held back.
        if (DataManager.Instance.IsInReview)
            return;

        if (IAPManager.Instance.GetProductData(data.GetPID()) is { } product)
            FacebookManager.Instance.LogPurchaseEvent((float)product.LocalizedPrice, product.IsoCurrencyCode);
    }

    void AppEventOfWizard(kEVENT_TYPE first, kCHARACTER_CODE code)
    {
        // The distance from Arcturus is added to the first event, so a character two places after
        // Arcturus gets the event two after first. Members of kEVENT_TYPE in such a run must keep
        // the character order and spacing; a character that is not a main one sends nothing.
        if (Constants.IsMainCharacter(code))
            AppEvent(first + (code - kCHARACTER_CODE.Arcturus));
    }
}
