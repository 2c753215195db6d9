/*
 * Holds the ad service's key and placements, loaded once through SettingsAsset from the built-in
 * JSON named AppLovinSetting and read through the static accessors.
 */
namespace Orvane.Game;

/// <summary>An empty placement switches that kind of ad off.</summary>
public sealed class AppLovinSetting : SettingsAsset<AppLovinSetting>
{
    public string m_SdkKey = "";
    public string m_AOSBannerPlacement = "";
    public string m_AOSInterstitialPlacement = "";
    public string m_AOSRewardedVideoPlacement = "";
    public string m_IOSBannerPlacement = "";
    public string m_IOSInterstitialPlacement = "";
    public string m_IOSRewardedVideoPlacement = "";
    public string m_AdmobAOSAppID = "";
    public string m_AdmobIOSAppID = "";
    public float m_RewardedVideoRevenue;
    public float m_InterstitialRevenue;

    /// <summary>
    /// Each accessor goes through Instance, so reading one needs a current World.
    /// </summary>
    public static string SdkKey => Instance.m_SdkKey;
    /// <summary>
    /// Reads the m_AOS field; while it is empty AppLovinManager.IsOn is false, so banners are
    /// neither loaded, shown nor hidden.
    /// </summary>
    public static string BannerPlacement => Instance.m_AOSBannerPlacement;
    public static string InterstitialPlacement => Instance.m_AOSInterstitialPlacement;
    public static string RewardedVideoPlacement => Instance.m_AOSRewardedVideoPlacement;
    public static string AdmobAOSAppID => Instance.m_AdmobAOSAppID;
    public static string AdmobIOSAppID => Instance.m_AdmobIOSAppID;
    public static float RewardedVideoRevenue => Instance.m_RewardedVideoRevenue;
    public static float InterstitialRevenue => Instance.m_InterstitialRevenue;
}
