namespace Orvane.Game;

/// <summary>Sells the battle items, from the team check before a battle: the products offered where a stage starts.</summary>
public sealed class UIBattleShopPopup : SLayer
{
    [Bind] Table m_TableOfGrid = null!;
    [Bind] ScrollView m_ScrollView = null!;

    /// <summary>The products on offer, which the shop's category slot lists.</summary>
    public List<ShopData> Products { get; private set; } = [];

    /// <summary>The common set-up is left out on purpose: the back key does nothing here.</summary>
    public override void Initialization() => UpdateUI();

    public void UpdateUI()
    {
        Products = TableManager.Instance.GetShopLocationListData(ShopLocationData.kLOCATION.StageMapStartStage);
        // The pools of the shop's slots ("Prefabs/UI/Shop/UIShopSlot", "UIShopBigSlot", "UIShopCategorySlot"), then one category slot
        // in the table, filled by UIShopCategorySlot.UpdateBattleShopUI(Products, m_ScrollView), which sells them.
        Pending.Feature("shop");
        m_ScrollView.ResetPosition();
        m_TableOfGrid.Reposition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBattleShopPopup>();
    }
}
