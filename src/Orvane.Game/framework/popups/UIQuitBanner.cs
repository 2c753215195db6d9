/*
 * Shows one ad: UpdateUI loads its picture by banner name, a tap opens its address, and closing
 * lets go of both and returns the banner to its pool.
 */
namespace Orvane.Game;

public sealed class UIQuitBanner : SObject
{
    const string kPACK = "Ads";

    [Bind] Picture m_Texture = null!;

    BaseAdData? m_Data;

    public void UpdateUI(BaseAdData data)
    {
        m_Data = data;
        m_Texture.Texture = ResourceManager.Instance.LoadBundle<Texture>(kPACK, $"{kPACK}/{data.BANNER_NAME}", Texture.Extension);
        m_Texture.FitToTexture();
        Show();
    }

    public void OnBtn() => UtilManager.Instance.OpenURL(m_Data?.AOS_URL ?? "");

    public override void DisposeObject()
    {
        (m_Data, m_Texture.Texture) = (null, null);
        PoolManager.Instance.Push(this);
    }
}
