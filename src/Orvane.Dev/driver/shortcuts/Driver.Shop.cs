using Orvane.Game;
using Orvane.StandIns;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>The stand-in store of this run.</summary>
    public StoreService Store => (StoreService)World.Require<IStoreService>();

    /// <summary>What the title does after sign-in: the server link listens to the store, which sets up and hands over what is pending.</summary>
    void ConnectStore()
    {
        TableManager.Instance.GetIsInAppProductSale();
        NetworkManager.Instance.RegisterPurchaseHandlers();
        Until(() => IAPManager.Instance.IsInitialized, what: "the store");
        UntilIdle();
    }

    /// <summary>Leaves the sales that the lobby presents on its start open, where a journey wants to look at them.</summary>
    public bool KeepsFlashSales { get; set; }

    /// <summary>Answers "later" to every sale that a result or the lobby presents, once it has come up.</summary>
    public void PassFlashSales()
    {
        UntilIdle();
        Step();
        while (CanTap("UIFlashSalePopup/Next"))
        {
            Tap("UIFlashSalePopup/Next");
            UntilIdle();
            Step();
        }
    }

    /// <summary>The lobby's shop button.</summary>
    public void OpenShop()
    {
        if (!GameManager.Instance.HasKey<UILobby>())
            OpenLobby();
        else if (!KeepsFlashSales)
            PassFlashSales();
        Tap("Icons/Shop");
        Until(nameof(UIShop));
        UntilIdle();
    }
}
