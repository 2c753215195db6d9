namespace Orvane.Game;

/// <summary>A birthday's missions, under the banners of the event.</summary>
public sealed class UIMissionEvent2Page : BaseMissionPage
{
    [Bind] UICustomBanner? m_Banner;

    public override void OnClickTap()
    {
        base.OnClickTap();
        m_Banner?.UpdateUI(BannerData.kTYPE.Mission);
        UpdateMissionSlot();
    }
}
