namespace Orvane.Game;

/// <summary>One offerwall of the free-charge popup.</summary>
public sealed class UiFreeChargeSlot : SObject
{
    const int kTEXT_TAPJOY = 800000;
    const int kTEXT_AMBREL = 800001;

    [Bind] Label m_LabelOfSlot = null!;

    kOFFERWALL_TYPE m_OfferwallType;

    public void UpdateUI(kOFFERWALL_TYPE type)
    {
        Show();
        m_OfferwallType = type;
        Node.Name = type.ToString();
        if (type == kOFFERWALL_TYPE.AMBREL)
            UpdateAmbrel();
        else
            UpdateTapjoy();
    }

    public void UpdateTapjoy() => m_LabelOfSlot.Text = TextManager.Bundle(kTEXT_TAPJOY);

    public void UpdateAmbrel() => m_LabelOfSlot.Text = TextManager.Bundle(kTEXT_AMBREL);

    public void OnTouch()
    {
        if (m_OfferwallType == kOFFERWALL_TYPE.AMBREL)
            OnTouchAmbrel();
        else
            OnTouchTapjoy();
    }

    public void OnTouchTapjoy() => TapjoyManager.Instance.ShowOfferwall(OnTapjoyReward);

    /// <summary>The window stays in landscape on the desktop, so there is no orientation to put back.</summary>
    public void OnTouchAmbrel() => AmbrelManager.Instance.ShowOfferwall(OnAmbrelReward);

    /// <summary>Any amount but none is booked.</summary>
    internal static void OnTapjoyReward(int amount)
    {
        if (amount != 0)
            Book(amount);
    }

    /// <summary>Only a gain is booked.</summary>
    internal static void OnAmbrelReward(int amount)
    {
        if (amount > 0)
            Book(amount);
    }

    /// <summary>Books the crystals, and says so once they are stored.</summary>
    static void Book(int amount) => NetworkManager.Instance.ReqOfferwall((int)kITEM.Crystal, amount, Booked);

    /// <summary>The toast says so, and the gain rings once more as it goes.</summary>
    static void Booked()
    {
        if (PoolManager.Instance.Pop<UIToast>() is not { } toast)
            return;
        toast.Show(Constants.kTEXT_REWARD_RECEIVED);
        toast.SetDisposeCallback(() => SoundManager.Play(kSOUND.GET_TOAST));
    }

    public override void DisposeObject() { }
}
