/*
 * Takes the player from a banner to the screen it advertises. MoveToScene checks the banner's
 * time, then maps CONNECT to OpenScout, OpenShop, OpenMission or the stage screen. The helpers
 * reach their screens through GameManager, and those for the draw and mission screens treat an
 * open screen differently from a new one.
 */
namespace Orvane.Game;

public partial class BannerData
{
    static GameManager Screens => GameManager.Instance;

    /// <summary>Opens what the banner advertises. When its time is over it says so instead, and gives false.</summary>
    public bool MoveToScene()
    {
        if (!GetIsValidTime())
        {
            UIToast.Say(Constants.kTEXT_EVENT_OVER);
            return false;
        }

        switch (CONNECT)
        {
            case kCONNECT.Event_Scout:
                OpenScout(UIScout.kTYPE.Event);
                break;
            case kCONNECT.Event_PlusScout:
                OpenScout(UIScout.kTYPE.Event2);
                break;
            case kCONNECT.Return_Scout:
                OpenScout(UIScout.kTYPE.ReturnEvent);
                break;
            case kCONNECT.Shop:
                OpenShop(UIShop.kNOTIFY.SpecialPackage);
                break;
            case kCONNECT.ShopAstral:
                OpenShop(UIShop.kNOTIFY.VIPMemberShip);
                break;
            case kCONNECT.Stage:
                Screens.Push<UIStage>(Constants.kPREFAB_UI_STAGE);
                Screens.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
                Screens.Show<UIStage>();
                break;
            case kCONNECT.EventMission:
                OpenMission(MissionData.kGROUP_TYPE.Event1);
                break;
            case kCONNECT.BirthdayMission:
                OpenMission(MissionData.kGROUP_TYPE.Event2);
                break;
            case kCONNECT.StoreLinkageMission:
                OpenMission(MissionData.kGROUP_TYPE.StoreLinkageEvent);
                break;
        }

        // True says the time was valid; a CONNECT without a case above gives true as well and
        // opens nothing.
        return true;
    }

    /// <summary>An open draw screen only turns to the room; a new one turns to it before it shows.</summary>
    static void OpenScout(UIScout.kTYPE room)
    {
        if (Screens.HasKey<UIScout>())
            Screens.GetObject<UIScout>()!.UpdateUI(room);
        else
            Screens.Push<UIScout>(screen => { screen.UpdateUI(room); screen.Show(); }, Constants.kPREFAB_UI_SCOUT);
    }

    /// <summary>
    /// The page is asked for after Show, so the request is the last step to set what the shop
    /// displays.
    /// </summary>
    static void OpenShop(UIShop.kNOTIFY page)
    {
        Screens.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
        Screens.Show<UIShop>();
        Screens.Notify<UIShop>(page);
    }

    /// <summary>
    /// An open mission screen gets UpdateUI alone. A new one is turned to its group in the push
    /// callback before Show, so it does not appear on another group first.
    /// </summary>
    static void OpenMission(MissionData.kGROUP_TYPE group)
    {
        if (Screens.HasKey<UIMission>())
            Screens.GetObject<UIMission>()!.UpdateUI(group);
        else
            Screens.Push<UIMission>(screen => { screen.UpdateUI(group); screen.Show(); }, Constants.kPREFAB_UI_MISSION);
    }
}
