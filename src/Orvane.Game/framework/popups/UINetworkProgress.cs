namespace Orvane.Game;

/// <summary>The game's busy overlay. It also answers to the outside services, and keeps the tutorial out of the way.</summary>
public sealed class UINetworkProgress : UIBaseNetworkProgress
{
    public new enum kNOTIFY { ConnectDownloadProgress, DisconnectDownloadProgress, ConnectIAP, DisconnectIAP }

    public override void Initialization()
    {
        base.Initialization();
        TapjoyManager.OnConnect += UpdateState;
        AppLovinManager.OnConnect += UpdateState;
        AmbrelManager.OnConnect += UpdateState;
    }

    /// <summary>Shown again while it is up, it leaves alone a tutorial that came back over it meanwhile.</summary>
    public override void Show()
    {
        if (Node.Active)
            return;

        base.Show();
        if (GameManager.Instance.IsActive<UITutorial>())
            GameManager.Instance.Hide<UITutorial>();
    }

    protected override void OnHidden()
    {
        if (!GameManager.Instance.IsActive<UITutorial>())
            GameManager.Instance.Show<UITutorial>();
    }

    public override void Notify(Enum value)
    {
        base.Notify(value);
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ConnectIAP:
                IAPManager.OnConnect += UpdateState;
                break;
            case kNOTIFY.DisconnectIAP:
                IAPManager.OnConnect -= UpdateState;
                break;
        }
    }

    public override void DisposeObject()
    {
        TapjoyManager.OnConnect -= UpdateState;
        AppLovinManager.OnConnect -= UpdateState;
        AmbrelManager.OnConnect -= UpdateState;
        base.DisposeObject();
    }
}
