/*
 * Remembers a card index from Open, then on the rank-up tap opens that card's board if the player
 * owns it, or shows a toast if not.
 */
namespace Orvane.Game;

/// <summary>The way to a card's board when something needs the card to rank higher.</summary>
public sealed class UIRankUpPopup : SLayer
{
    const int kTEXT_NOT_OWNED = 500002;

    int m_CardIndex;

    public static void Open(int cardIndex) => GameManager.Instance.Push<UIRankUpPopup>(popup =>
    {
        popup.UpdateUI(cardIndex);
        popup.Show();
    }, Constants.kPREFAB_UI_COMMON_RANK_UP_POPUP);

    public void UpdateUI(int cardIndex) => m_CardIndex = cardIndex;

    public void OnTouchRankUp()
    {
        if (DataManager.Instance.GetIsHasCard(m_CardIndex))
        {
            UIMilkyWay.Open(m_CardIndex);
            return;
        }

        // A null from the pool means no toast; the cancel sound is handed over as the toast's
        // callback.
        PoolManager.Instance.Pop<UIToast>()?.Show(kTEXT_NOT_OWNED, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIRankUpPopup>();
}
