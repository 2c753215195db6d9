namespace Orvane.Game;

/// <summary>One offer slot of the cafe.</summary>
public class CafeUserData
{
    public int INDEX;
    public long STDT;
    public long BUY_DT;
    public long EDDT;
    public int SHOP_INDEX;

    public CafeUserData()
    {
    }

    public CafeUserData(CafeUserData source) =>
        (INDEX, STDT, BUY_DT, EDDT, SHOP_INDEX) = (source.INDEX, source.STDT, source.BUY_DT, source.EDDT, source.SHOP_INDEX);

    /// <summary>The offer can be taken once its countdown has ended.</summary>
    public bool GetIsCanBuyData() => BUY_DT == 0 && NetworkManager.Instance.GetCurrentUTCTime() >= EDDT;
}
