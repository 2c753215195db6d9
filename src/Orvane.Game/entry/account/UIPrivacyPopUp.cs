/*
 * Collects the answers in fields and writes them to the saved config together, once
 * OnTouchContinue has passed its checks. The age comes from the number picker: the tapped slot
 * writes the label itself and is then sent to ReceiveObject, which keeps its value. Age and
 * agreement decide which continue button shows, while the advertising choice is optional.
 */
namespace Orvane.Game;

/// <summary>Asks the player's age, agreement to the terms and the privacy policy, and the personalised-advertising choice.</summary>
public sealed class UIPrivacyPopUp : SLayer
{
    const int kTEXT_NO_AGE = 900029, kTEXT_NO_AGREEMENT = 900030;
    const int kCHILD_AGE = 15;

    [Bind] Node m_RootOfActiveTosPP = null!;
    [Bind] Node m_RootOfActiveAD = null!;
    [Bind] Node m_RootOfActiveBtnContinue = null!;
    [Bind] Node m_RootOfDeactiveBtnContinue = null!;
    [Bind] Label m_LabelOfAge = null!;
    [Bind] string kPRIVACY_URL = "", kPRIVACY_ENG_URL = "";

    bool m_IsToSPP, m_IsPersonalAd;
    /// <summary>
    /// Zero means that no age has been picked; the picker's ages start at 1.
    /// </summary>
    int m_Age;

    public override void Initialization()
    {
        base.Initialization();
        // The local texts and the toast pool are prepared here because OnTouchContinue needs both
        // to say what is missing.
        TextManager.Instance.LoadLocalTextFile(TextManager.kLOCAL_TABLE, isClear: true);
        PoolManager.Instance.Create<UIToast>(Constants.kPREFAB_UI_COMMON_TOAST);
        m_RootOfActiveTosPP.Active = m_RootOfActiveAD.Active = false;
        UpdateBtnContinue();
    }

    public void OnTouchTermOfService() => OnTouchPrivacyPolicy();

    public void OnTouchPrivacyPolicy() =>
        UtilManager.Instance.OpenURL(LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN) ? kPRIVACY_URL : kPRIVACY_ENG_URL);

    public void OnTouchToSPP()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_RootOfActiveTosPP.Active = m_IsToSPP = !m_IsToSPP;
        UpdateBtnContinue();
    }

    public void OnTouchPersonalAd()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The continue button is not refreshed, since this choice plays no part in it.
        m_RootOfActiveAD.Active = m_IsPersonalAd = !m_IsPersonalAd;
    }

    public void OnTouchAgeSetting()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIPrivacyDropboxPopup>(picker =>
        {
            // The label has to be set before Notify, which builds the slots at once and hands each
            // the label it finds then.
            picker.LabelOfAge = m_LabelOfAge;
            picker.Notify(UIPrivacyDropboxPopup.kNOTIFY.Age);
        }, Constants.kPERFAB_UI_COMMON_PRIVACY_POPUP);
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIPrivacyDropboxSlot slot)
            return;

        m_Age = slot.Value;
        UpdateBtnContinue();
    }

    public void UpdateBtnContinue()
    {
        var isReady = m_Age > 0 && m_IsToSPP;
        (m_RootOfActiveBtnContinue.Active, m_RootOfDeactiveBtnContinue.Active) = (isReady, !isReady);
    }

    public void OnTouchContinue()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Age is tested first, so a player who has given neither answer hears only about the age.
        if (m_Age == 0)
        {
            UIToast.Say(TextManager.Instance.GetLocalText(kTEXT_NO_AGE));
            return;
        }

        if (!m_IsToSPP)
        {
            UIToast.Say(TextManager.Instance.GetLocalText(kTEXT_NO_AGREEMENT));
            return;
        }

        // With adverts chosen, age 15 stores (false, true, 15) and age 16 stores (true, false,
        // 16). The first two values are opposites in either case.
        var config = DataManager.Instance.ConfigData;
        (config.IS_PERSONAL_AD, config.IS_DO_NOT_SELL, config.AGE) = GetConsent(m_Age, m_IsPersonalAd);
        DataManager.Instance.SaveConfigData();
        GameManager.Instance.Pop<UIPrivacyPopUp>();
    }

    /// <summary>A child of 15 or under gets no personalised adverts, whatever was chosen.</summary>
    public static (bool IsPersonalAd, bool IsDoNotSell, int Age) GetConsent(int age, bool isPersonalAd) =>
        age <= kCHILD_AGE ? (false, true, age) : (isPersonalAd, !isPersonalAd, age);
}
