/*
 * Opens the news popup when no stored marker says it was shown, then stores the marker, which the
 * day's first connect deletes.
 */
namespace Orvane.Game;

/// <summary>Opens the news by itself the first time the lobby opens each day.</summary>
public sealed class AcademyNewsManager : SingletonGameObject<AcademyNewsManager>
{
    const string kKEY_NOTICE = "Notice";

    /// <summary>
    /// Limits the deletion to once for this object, so a lobby reopened the same day still finds
    /// the marker.
    /// </summary>
    bool m_IsNoticeKey;

    public void UpdateAcademyNewsPopup()
    {
        if (DataManager.Instance.UserData.IS_DAILY_FIRST_CONNECT && !m_IsNoticeKey)
        {
            Preferences.Current.Delete(kKEY_NOTICE);
            m_IsNoticeKey = true;
        }
        if (PreferenceManager.Instance.HasKey(kKEY_NOTICE))
            return;

        UIAcademyNewsPopup.Open();
        PreferenceManager.Instance.SaveString(kKEY_NOTICE, kKEY_NOTICE);
    }

    public override void DisposeObject() { }
}
