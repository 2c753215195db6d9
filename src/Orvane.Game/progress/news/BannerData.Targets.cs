namespace Orvane.Game;

public partial class BannerData
{
    const int kTEXT_EVENT_OVER = 599007;

    /// <summary>Opens what the banner advertises. When its time is over it says so instead, and gives false.</summary>
    public bool MoveToScene()
    {
        if (!GetIsValidTime())
        {
            UIToast.Say(kTEXT_EVENT_OVER);
            return false;
        }

        switch (CONNECT)
        {
            case kCONNECT.Event_Scout or kCONNECT.Event_PlusScout or kCONNECT.Return_Scout:
                UIScout.Open(CONNECT switch
                {
                    kCONNECT.Event_PlusScout => UIScout.kTYPE.Event2,
                    kCONNECT.Return_Scout => UIScout.kTYPE.ReturnEvent,
                    _ => UIScout.kTYPE.Event,
                });
                break;
            case kCONNECT.Shop or kCONNECT.ShopAstral:
                UIShop.Open(CONNECT == kCONNECT.Shop ? UIShop.kNOTIFY.SpecialPackage : UIShop.kNOTIFY.VIPMemberShip);
                break;
            case kCONNECT.Stage:
                UIStage.Open();
                break;
            case kCONNECT.EventMission or kCONNECT.BirthdayMission or kCONNECT.StoreLinkageMission:
                UIMission.Open(CONNECT switch
                {
                    kCONNECT.EventMission => MissionData.kGROUP_TYPE.Event1,
                    kCONNECT.BirthdayMission => MissionData.kGROUP_TYPE.Event2,
                    _ => MissionData.kGROUP_TYPE.StoreLinkageEvent,
                });
                break;
        }

        return true;
    }
}
