namespace Orvane.Game;

/// <summary>Asks before the membership mark is taken off.</summary>
public sealed class UIShopAstralCanclePopup : SLayer
{
    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        NetworkManager.Instance.ReqCancleVIP(() =>
        {
            // The code that a step's unpaid entry shows: one wording serves both.
            PoolManager.Instance.Pop<UIToast>()?.Show(Constants.kTEXT_SHORT_OF_MAGIC, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
            GameManager.Instance.Pop<UIShopAstralCanclePopup>();
            GameManager.Instance.Pop<UIShopAstralJoinPopup>();
        });
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
    }
}
