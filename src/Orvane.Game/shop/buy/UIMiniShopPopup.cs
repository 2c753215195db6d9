/*
 * Fills a grid with one pooled slot for each key pack found in the shop table and sells straight
 * from those slots. Initialization prepares the pool and remembers the top bar's currencies, Show
 * switches the bar to story keys and crystals, and the dispose callback puts the remembered ones
 * back. UpdateUI can be called repeatedly, since it first hands the earlier slots back through
 * ReturnSlots. Both ways of closing refresh a UIBuyStoryPopup that is still there.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A small shop of the two story-key packs, opened when an episode cannot start for want of keys.</summary>
public sealed class UIMiniShopPopup : SLayer
{
    const string kPOPUP_LAYER = "Popup";
    const string kORIGIN_POPUP_LAYER = "UI";
    static readonly int[] kKEY_PACKS = [120019, 120020];

    [Bind] Grid m_GridOfItem = null!;
    [Bind] Label m_LabelOfTitle = null!;
    [Bind] ScrollView? m_ScrollviewOfItem;

    readonly List<UIShopBigSlot> m_ListOfBigSlot = [];

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT);
        // Read before Show changes the top bar; read any later, it would capture this popup's own
        // currencies.
        var shown = GameManager.Instance.GetObject<UITopBar>()?.GetCurrentItemList() ?? [];
        SetDisposeCallback(() => GameManager.Instance.GetObject<UITopBar>()?.Initialization(shown, true));
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.StoryKeyCrystal);
    }

    public void UpdateUI(Action? onSuccessBuyItemCallback)
    {
        ReturnSlots();
        foreach (var index in kKEY_PACKS)
        {
            if (TableManager.Instance.GetShopData(index) is not { } row)
                continue;
            var slot = PoolManager.Instance.Take<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT, m_GridOfItem.Node);
            slot.OnSuccessBuyItem = onSuccessBuyItemCallback;
            // A failed purchase leads to the crystal popup with the pack's full price, not the
            // amount the player lacks.
            slot.OnFailBuyItem = () => ShopManager.Instance.OpenBuyCurrencyPopup(row.PAY.QTY, ShopData.kTYPE.Crystal, null, null);
            slot.IsShowBuyPopup = false;
            UIManager.Instance.ChangeLayersRecursively(slot.Node, kPOPUP_LAYER);
            slot.UpdateUI(row, true, null);
            // Named by place in the list, so a missing row leaves no gap: without 120019, pack
            // 120020 becomes "0".
            slot.Node.Name = m_ListOfBigSlot.Count.ToString(CultureInfo.InvariantCulture);
            slot.Show();
            m_ListOfBigSlot.Add(slot);
        }
        m_LabelOfTitle.Text = TextManager.Bundle(Constants.kTEXT_BUY_TITLE, TextManager.Bundle((int)kITEM.StoryKey));
        m_GridOfItem.Reposition();
        m_ScrollviewOfItem?.ResetPosition();
    }

    public void OnTouchClose()
    {
        GameManager.Instance.GetObject<UIBuyStoryPopup>()?.UpdateUI();
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIMiniShopPopup>();
    }

    public override void OnEscapeEvent()
    {
        // Keys may have been bought here, so the price colour underneath is redrawn, as in
        // OnTouchClose but without the sound.
        GameManager.Instance.GetObject<UIBuyStoryPopup>()?.UpdateUI();
        GameManager.Instance.Pop<UIMiniShopPopup>();
    }

    public override void DisposeObject()
    {
        ReturnSlots();
        base.DisposeObject();
    }

    void ReturnSlots()
    {
        foreach (var slot in m_ListOfBigSlot)
        {
            // The slots are shared through the pool, so the layer set in UpdateUI is undone before
            // another screen can take them.
            UIManager.Instance.ChangeLayersRecursively(slot.Node, kORIGIN_POPUP_LAYER);
            slot.DisposeObject();
        }
        m_ListOfBigSlot.Clear();
    }
}
