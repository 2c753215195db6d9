namespace Orvane.Game;

/// <summary>A row of BANNER. The calendar row whose KEY_INDEX is its INDEX times it.</summary>
public partial class BannerData
{
    public enum kCONNECT
    {
        None = 0,
        Event_Scout = 1,
        Event_PlusScout = 2,
        Shop = 3,
        PopQuiz = 4,
        Stage = 5,
        ShopAstral = 6,
        BirthdayMission = 7,
        StoreLinkageMission = 8,
        EventMission = 9,
        Return_Scout = 10,
    }

    public enum kTYPE
    {
        Lobby = 1,
        Shop = 2,
        Mission = 3,
    }

    const int kTEXT_EVENT_OVER = 599007;

    public int INDEX;
    public kCONNECT CONNECT;
    public kTYPE TYPE;
    public int ORDER;
    public string IMAGE = "";
    public bool IS_DEFAULT;

    public bool GetIsValidTime()
    {
        var tables = TableManager.Instance;
        var window = (TimedData?)tables.GetRotineEventDataByKeyIndex(INDEX) ?? tables.GetEventDataByKeyIndex(INDEX);
        return window?.GetIsValidTime() ?? true;
    }

    /// <summary>Opens what the banner advertises; false, after a toast, when its time is over.</summary>
    public bool MoveToScene()
    {
        if (!GetIsValidTime())
        {
            UIToast.Say(kTEXT_EVENT_OVER);
            return false;
        }

        Action? open = CONNECT switch
        {
            kCONNECT.Event_Scout => () => OpenDraw(UIScout.kTYPE.Event),
            kCONNECT.Event_PlusScout => () => OpenDraw(UIScout.kTYPE.Event2),
            kCONNECT.Return_Scout => () => OpenDraw(UIScout.kTYPE.ReturnEvent),
            kCONNECT.Shop => () => OpenShop(ShopData.kTYPE.SpecialPackage),
            kCONNECT.ShopAstral => () => OpenShop(ShopData.kTYPE.VIPMemberShip),
            kCONNECT.Stage => OpenStage,
            kCONNECT.EventMission => () => OpenMissions(MissionData.kGROUP_TYPE.Event1),
            kCONNECT.BirthdayMission => () => OpenMissions(MissionData.kGROUP_TYPE.Event2),
            kCONNECT.StoreLinkageMission => () => OpenMissions(MissionData.kGROUP_TYPE.StoreLinkageEvent),
            _ => null,
        };
        open?.Invoke();
        return true;
    }

    // An open UIScout gets UpdateUI(room); otherwise Push<UIScout>(screen => { screen.UpdateUI(room); screen.Show(); }, kPREFAB_UI_SCOUT).
    static void OpenDraw(UIScout.kTYPE room) => Pending.Feature("shop");

    // Push<UIShop>(kPREFAB_UI_SHOP), Show<UIShop>(), then Notify<UIShop> with the kNOTIFY that has the page's name.
    static void OpenShop(ShopData.kTYPE page) => Pending.Feature("shop");

    // Push<UIStage>(kPREFAB_UI_STAGE), Notify<UIStage>(UIStage.kNOTIFY.UpdateStage), then Show<UIStage>().
    static void OpenStage() => Pending.Feature("battle");

    // An open UIMission gets UpdateUI(page); otherwise Push<UIMission>(screen => { screen.UpdateUI(page); screen.Show(); }, kPREFAB_UI_MISSION).
    static void OpenMissions(MissionData.kGROUP_TYPE page) => Pending.Feature("missions");
}
