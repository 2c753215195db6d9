namespace Orvane.Game;

/// <summary>The box at the end of an SOS: a touch opens it, and the item inside is shown and told in a toast.</summary>
public sealed class UISosItemPopup : SLayer
{
    const string kOPEN_CLIP = "ItemBoxAni 2";

    [Bind] readonly Node m_RootOfPresent = null!;
    [Bind] readonly Node m_TransOfItemSlot = null!;
    [Bind] readonly Animator m_Animation = null!;

    Item? m_RewardItem;
    bool m_IsOpening;
    UISosRewardSlot? m_ItemSlot;

    public Item? RewardItem => m_RewardItem;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UISosRewardSlot>(Constants.kPREFAB_UI_SOS_REWARD_SLOT);
        m_IsOpening = false;
    }

    public void UpdateUI(Item rewardItem) => m_RewardItem = rewardItem;

    public void OnTouchPresent()
    {
        if (m_IsOpening)
            return;

        SoundManager.Play(kSOUND.REWARDS_GIFT);
        m_IsOpening = true;
        m_Animation.Enabled = true;
        m_Animation.Play(kOPEN_CLIP);
    }

    /// <summary>Called by the opening clip when the lid is off.</summary>
    public void ShowItemSlot()
    {
        if (m_RewardItem is not { } item || m_ItemSlot is not null)
            return;

        m_RootOfPresent.Active = false;
        m_ItemSlot = PoolManager.Instance.Pop<UISosRewardSlot>(m_TransOfItemSlot);
        m_ItemSlot?.UpdateUI(item.ITEM_CODE, item.QTY);
        m_ItemSlot?.Show();
    }

    public override void DisposeObject()
    {
        m_RewardItem = null;
        m_ItemSlot?.DisposeObject();
        m_ItemSlot = null;
        base.DisposeObject();
    }
}
