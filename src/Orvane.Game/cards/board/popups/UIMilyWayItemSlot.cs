/*
 * Fills one cost slot with an item's icon, the amount asked and the amount held. The caller
 * assigns PayData and then calls Show or UpdateUI, which reads the held count from DataManager and
 * settles both the label colour and IsHaveItem.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>One item that a release costs, with what is held of it.</summary>
public sealed class UIMilyWayItemSlot : SObject
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfQty = null!, m_LabelOfHaveQty = null!, m_LabelOfNeedQty = null!, m_LabelOfSlash = null!;
    [Bind] Color kLackColor = new(1, 0, 0, 1), kSatisfyColor = new(1, 1, 1, 1);

    MilkyWayPay m_PayData = new();
    bool m_IsHaveItem;

    public MilkyWayPay Pay => m_PayData;
    /// <summary>
    /// Assigning a cost redraws nothing, and IsHaveItem keeps its former answer until UpdateUI
    /// runs.
    /// </summary>
    public MilkyWayPay PayData { get => m_PayData; set => m_PayData = value; }
    public bool IsHaveItem => m_IsHaveItem;

    public override void Show()
    {
        base.Show();
        UpdateUI();
    }

    public void UpdateUI()
    {
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, m_PayData.ITEM_CODE);
        m_LabelOfNeedQty.Text = m_PayData.QTY.ToString("N0", CultureInfo.InvariantCulture);
        var held = DataManager.Instance.GetUserItemCount(m_PayData.ITEM_CODE);
        m_LabelOfQty.Text = m_LabelOfHaveQty.Text = held.ToString("N0", CultureInfo.InvariantCulture);
        // Holding exactly the cost is enough: 5 held of 5 takes kSatisfyColor, 4 of 5 takes
        // kLackColor. IsHaveItem below must keep the same bound.
        var colour = held < m_PayData.QTY ? kLackColor : kSatisfyColor;
        m_LabelOfNeedQty.Color = m_LabelOfSlash.Color = m_LabelOfHaveQty.Color = colour;
        m_IsHaveItem = held >= m_PayData.QTY;
    }

    /// <summary>Where the item is found: the obtain-path popup reads it from this slot.</summary>
    public void OnTouchHowGetItem()
    {
        GameManager.Instance.Push<UIHowToGetPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_HOW_TO_GET_POPUP);
        GameManager.Instance.SendObject<UIHowToGetPopup>(UIMilkyWay.kNOTIFY.UpdateField, this);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
