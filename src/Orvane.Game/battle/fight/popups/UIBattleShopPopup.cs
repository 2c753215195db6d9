namespace Orvane.Game;

/// <summary>Sells the battle items, from the team check before a battle: the products offered where a stage starts.</summary>
public sealed class UIBattleShopPopup : SLayer
{
    [Bind] Table m_TableOfGrid = null!;
    [Bind] ScrollView m_ScrollView = null!;
    readonly List<UIShopCategorySlot> m_ListOfShopCategorySlot = [];

    /// <summary>The products on offer, which the shop's category slot lists.</summary>
    public List<ShopData> Products { get; private set; } = [];

    /// <summary>The common set-up is left out on purpose: the back key does nothing here.</summary>
    public override void Initialization() => UpdateUI();

    public void UpdateUI()
    {
        Products = TableManager.Instance.GetShopLocationListData(ShopLocationData.kLOCATION.StageMapStartStage);
        var pool = PoolManager.Instance;
        pool.Create<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        pool.Create<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT);
        pool.Create<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT);
        foreach (var block in m_TableOfGrid.Node.GetAllInChildren<UIShopCategorySlot>())
            block.DisposeObject();
        var category = pool.Take<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT, m_TableOfGrid.Node);
        category.Show();
        category.UpdateBattleShopUI(Products, m_ScrollView);
        m_ScrollView.ResetPosition();
        m_TableOfGrid.Reposition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBattleShopPopup>();
    }
}
