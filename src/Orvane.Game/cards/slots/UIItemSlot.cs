using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// An item with its count: an icon for most items, an embedded card slot for cards and pieces, and a picture for closet backgrounds.
/// Parts that a template leaves out are skipped.
/// </summary>
public class UIItemSlot : SObject, IScoutSlot
{
    [Bind] protected Picture? m_TextureOfItem;
    [Bind] protected Sprite? m_SpriteOfItem;
    [Bind] Node? m_RootOfQty, m_RootOfSelect, m_RootOfSlot, m_RootOfNoActive, m_RootOfNew, m_RootOfItem, m_RootOfFirstReward, m_RootOfDeco;
    [Bind] Label? m_LabelOfQty;
    [Bind] UIClosetBackgroundItemSlot? m_ClosetBackgroundItemSlot;
    [Bind] HitBox? m_BoxCollider;
    [Bind] UICardSlot? m_CardSlot;
    [Bind] Button? m_ButtonOfCallBack;

    int m_ItemCode, m_Qty, m_beforeQty;
    bool m_IsSelect, m_IsCheck, m_IsFirstCheck;
    Action<int>? m_OnSelectCallback, m_OnNoneSelectCallback;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public int ItemCode { get => m_ItemCode; set => m_ItemCode = value; }
    public int Index { get => m_ItemCode; set => m_ItemCode = value; }
    public int Before { get => m_beforeQty; set => m_beforeQty = value; }
    public bool IsFirstCheck { get => m_IsFirstCheck; set => m_IsFirstCheck = value; }
    public Node? rootOfSelect => m_RootOfSelect;
    public Label? LabelOfQty => m_LabelOfQty;
    public Node? RootOfNoActive => m_RootOfNoActive;
    public Node? RootOfSlot => m_RootOfSlot;
    public Node? RootOfQty => m_RootOfQty;
    public HitBox? BoxCollider => m_BoxCollider;
    public Node? RootOfFirstReward => m_RootOfFirstReward;

    /// <summary>Setting it shows the count, or hides the whole slot for none; while a draw result is open it only stores it.</summary>
    public int Qty
    {
        get => m_Qty;
        set
        {
            m_Qty = value;
            if (Elsewhere.IsScoutResultActive)
                return;

            if (value <= 0)
            {
                Hide();
                return;
            }

            m_RootOfSlot?.Active = true;
            if (m_LabelOfQty is not null)
            {
                UpdateDeco();
                m_RootOfQty?.Active = true;
                m_LabelOfQty.Text = value.ToString("N0", CultureInfo.InvariantCulture);
            }
            Show();
        }
    }

    public bool IsSelect
    {
        get => m_IsSelect;
        set
        {
            m_IsSelect = value;
            (value ? m_OnSelectCallback : m_OnNoneSelectCallback)?.Invoke(m_ItemCode);
        }
    }

    public bool IsNoActive
    {
        get => m_RootOfNoActive is { IsActiveInHierarchy: true };
        set => m_RootOfNoActive?.Active = value;
    }

    public bool IsShowNew
    {
        get => m_RootOfNew is { IsActiveInHierarchy: true };
        set => m_RootOfNew?.Active = value;
    }

    /// <summary>The battle-item picker's mark, which takes the item from the working count.</summary>
    public bool IsCheck
    {
        get => m_IsCheck;
        set
        {
            m_IsCheck = value;
            if (value)
            {
                m_RootOfSelect?.Active = true;
                UpdateQty(1);
            }
            else if (m_RootOfSelect is { IsActiveInHierarchy: true })
            {
                m_RootOfSelect.Active = false;
                UpdateQty(-1);
            }
        }
    }

    /// <summary>Shows an item. A negative code hides the icon and the count and changes nothing else.</summary>
    public void UpdateUI(int itemCode, int qty, Action<int>? callback = null)
    {
        if (m_ButtonOfCallBack is { OnClick.Count: 0 } button)
            button.OnClick.Add(OnTouchSlot);
        UpdateDeco();
        if (!TakeItem(itemCode, qty))
            return;

        (m_OnSelectCallback, m_OnNoneSelectCallback) = (callback, null);
        if (m_SpriteOfItem is not null)
        {
            m_SpriteOfItem.Node.Active = true;
            m_TextureOfItem?.Node.Active = false;
            SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        }

        UpdateCardSlot();
        if (Tables.GetItemData(itemCode) is { } row)
        {
            var isBackground = row.TYPE == ItemData.kTYPE.BG;
            if (m_ClosetBackgroundItemSlot is { } background)
            {
                background.Node.Active = isBackground;
                if (isBackground)
                {
                    m_RootOfSlot?.Active = false;
                    background.Index = itemCode;
                    background.NotUseUpdateUI();
                }
            }
        }
        UpdateDeco();
    }

    /// <summary>A closet background as a picture in place of the icon.</summary>
    public void UpdateUIWithTexture(int itemCode, int qty)
    {
        if (!TakeItem(itemCode, qty))
            return;

        m_SpriteOfItem?.Node.Active = false;
        if (m_TextureOfItem is not null)
        {
            m_TextureOfItem.Node.Active = true;
            SpriteManager.Instance.UpdateClosetBackGourndItemSlot(m_TextureOfItem, itemCode);
        }
    }

    /// <summary>Selects and unselects; only the select callback is ever set, so every second tap is silent.</summary>
    public virtual void OnTouchSlot()
    {
        if (m_OnSelectCallback is not null || m_OnNoneSelectCallback is not null)
            SoundManager.Play(kSOUND.BUTTON_CLICK);
        IsSelect = !IsSelect;
    }

    /// <summary>Takes from, or gives back to, the working count; the first check made while the picker is built is skipped.</summary>
    public void UpdateQty(int value)
    {
        if (m_IsFirstCheck)
        {
            m_IsFirstCheck = false;
            return;
        }

        if (Data.GetItemData(m_ItemCode) is { } item)
        {
            item.CLONE_QTY -= value;
            m_LabelOfQty?.Text = item.CLONE_QTY.ToString("#,###", CultureInfo.InvariantCulture);
        }

        GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.UpdatePopup);
    }

    /// <summary>The favourite-gift mark, shown only in the SOS screen.</summary>
    public void UpdateDeco()
    {
        if (m_RootOfDeco is null)
            return;

        m_RootOfDeco.Active = Elsewhere.IsSosActive && TableManager.Instance.GetItemData(m_ItemCode)?.GetIsFavoriteItem(SOSManager.Instance.CharacterCode) == true;
    }

    public void UpdateCardSlot()
    {
        m_CardSlot?.Node.Active = false;
        if (m_ItemCode == 0 || m_CardSlot is null)
            return;

        if (Tables.GetCardData(m_ItemCode) is { } card)
        {
            m_CardSlot.Node.Active = true;
            m_CardSlot.UpdateShopUI(card, Tables.GetItemTypeData(m_ItemCode) == ItemData.kTYPE.CardCrack);
            m_RootOfItem?.Active = false;
        }
        else
        {
            m_RootOfItem?.Active = true;
            m_CardSlot.Node.Active = false;
        }
    }

    public void OpenGetPopup() => UIItemInfoPopup.Open(m_ItemCode);

    /// <summary>Shows the slot as one more of a result: each call adds one to the count.</summary>
    public void UpdateResult()
    {
        Show();
        if (m_ButtonOfCallBack is { } button)
        {
            button.OnClick.Clear();
            button.OnClick.Add(OpenGetPopup);
        }
        Qty += 1;
        m_LabelOfQty?.Text = m_Qty.ToString(CultureInfo.InvariantCulture);
        m_SpriteOfItem?.SpriteName = m_ItemCode.ToString(CultureInfo.InvariantCulture);
        m_BoxCollider?.Enabled = true;
    }

    /// <summary>A negative code hides the icon and the count, and keeps the code, count and callbacks it had.</summary>
    bool TakeItem(int itemCode, int qty)
    {
        if (itemCode < 0)
        {
            m_RootOfQty?.Active = false;
            m_SpriteOfItem?.Node.Active = false;
            return false;
        }

        m_ItemCode = itemCode;
        Qty = qty;
        IsSelect = false;
        return true;
    }

    public override void DisposeObject()
    {
        Qty = 0;
        // The battle-item picker covers and stills what cannot be taken; the next screen gets the slot touchable.
        m_RootOfNoActive?.Active = false;
        m_BoxCollider?.Enabled = true;
        m_IsSelect = false;
        m_RootOfNew?.Active = false;
        m_RootOfSlot?.Active = true;
        m_RootOfDeco?.Active = false;
        m_RootOfSelect?.Active = false;
        m_ButtonOfCallBack?.OnClick.Clear();
        // A slot back in the pool answers no tap for the screen that had it: an empty frame keeps whatever callbacks it holds.
        (m_OnSelectCallback, m_OnNoneSelectCallback) = (null, null);
        m_RootOfFirstReward?.Active = false;
        m_ClosetBackgroundItemSlot?.Node.Active = false;
        PoolManager.Instance.Push(this);
    }
}
