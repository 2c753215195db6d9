/*
 * Shows one place of the team before a battle and lets a wizard there carry a battle item picked
 * from a small layer. OnTouchItem opens the picker for its place, the picker lists the items
 * offered to that character, and the choice comes back through SetItem. Both work on the item
 * records found by BattleItems.Held, where QTY is what the player owns and CLONE_QTY what no place
 * has reserved yet. After each change the picker notifies UIStageTeamPopup, which works out the
 * team's power again.
 */
namespace Orvane.Game;

/// <summary>A place of the team check: the card in it, and for a wizard the battle item it carries.</summary>
public sealed class UIStageTeamPlace : SObject
{
    const int kWIZARD_PLACES = 3;

    [Bind] Picture m_TextureOfCard = null!;
    [Bind] Label m_LabelOfLevel = null!;
    [Bind] Node m_RootOfCard = null!, m_RootOfEmpty = null!, m_ObjectOfItem = null!;
    [Bind] Sprite m_SpriteOfItem = null!;

    public int Place { get; set; }
    public UserCardData? Card { get; private set; }
    /// <summary>
    /// 0 means no item. Only SetItem writes it, which keeps the code and the reserved count in
    /// step.
    /// </summary>
    public int ItemCode { get; private set; }
    public bool IsWizardPlace => Place < kWIZARD_PLACES;

    public void Clear()
    {
        Card = null;
        (m_RootOfCard.Active, m_RootOfEmpty.Active, m_ObjectOfItem.Active) = (false, true, false);
        // A carried battle item outlives the card and stays reserved until ClearItem; with any
        // other code the place is reset to 0, which also blanks the icon.
        if (!BattleItems.IsBattleItem(ItemCode))
            SetItem(0);
    }

    public void SetCard(UserCardData card)
    {
        Card = card;
        (m_RootOfCard.Active, m_RootOfEmpty.Active) = (true, false);
        // Both tests must hold: a wizard card in place 3 would show no item button.
        m_ObjectOfItem.Active = IsWizardPlace && card.IsHowGetCard(CardRankData.kTYPE.Wizard);
        Refresh();
    }

    public void Refresh()
    {
        if (Card is not { } card)
            return;
        m_TextureOfCard.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(
            kBUNDLE.UICharacter, $"Textures/{kBUNDLE.UICharacter}/Card{card.INDEX}", Texture.Extension);
        m_LabelOfLevel.Text = TextManager.Bundle(StageTexts.Level, card.LEVEL);
    }

    /// <summary>Puts an item on the card, or none for 0, and keeps the count of the free ones.</summary>
    public void SetItem(int code)
    {
        // The old item is returned before the new one is taken, so setting the same code again
        // leaves its count unchanged. Stock is not checked here: with CLONE_QTY at 0 the count
        // would drop to -1, so callers check first.
        if (BattleItems.Held(ItemCode) is { } before)
            before.CLONE_QTY++;
        if (BattleItems.Held(code) is { } after)
            after.CLONE_QTY--;
        ItemCode = code;
        m_SpriteOfItem.SpriteName = BattleItems.IsBattleItem(code) ? Json.Key(code) : "";
        m_SpriteOfItem.Enabled = BattleItems.IsBattleItem(code);
    }

    /// <summary>Gives back the item it held.</summary>
    public void ClearItem()
    {
        if (BattleItems.IsBattleItem(ItemCode))
            SetItem(0);
    }

    /// <summary>An empty place leads to team editing; a wizard's item button opens the picker.</summary>
    public void OnTouchPlace()
    {
        if (Card is null)
            GameManager.Instance.GetObject<UIStageTeamPopup>()?.OnTouchTeamSetting();
    }

    public void OnTouchItem()
    {
        if (Card is not { } card || !DataManager.Instance.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIStageAddItem.Open(this, TableManager.Instance.GetCardCharaterCode(card.INDEX));
    }

    public override void DisposeObject() { }
}

/// <summary>The little picker of a wizard's battle item.</summary>
public sealed class UIStageAddItem : SLayer
{
    readonly List<UIStageRewardCell> m_ListOfItemSlot = [];

    const float kABOVE_THE_TOUCH = 70;

    [Bind] Node m_GridOfItemSlot = null!;
    [Bind] Node? m_RootOfPicker;

    UIStageTeamPlace? m_Place;
    int m_CharacterCode;

    public static void Open(UIStageTeamPlace place, int characterCode)
    {
        // A picker still open for another place is closed first, so just one is shown.
        GameManager.Instance.Pop<UIStageAddItem>();
        GameManager.Instance.Push<UIStageAddItem>(picker => picker.UpdateUI(place, characterCode), Constants.kPREFAB_UI_STAGE_ADD_ITEM);
        GameManager.Instance.Show<UIStageAddItem>();
    }

    public void UpdateUI(UIStageTeamPlace place, int characterCode)
    {
        (m_Place, m_CharacterCode) = (place, characterCode);
        // The picker sits 70 above the touched place but is kept inside its parent: with a parent
        // 400 wide and a picker 100 wide, x stays between -150 and 150.
        if (m_RootOfPicker is { Parent: { } parent } picker)
            picker.Position = Vector2.Clamp(parent.ToLocal(place.Node.WorldPosition) + new Vector2(0, kABOVE_THE_TOUCH),
                -(parent.Size - picker.Size) / 2, (parent.Size - picker.Size) / 2);
        // Taking an item off runs this again on the open picker, so the old cells must go or the
        // list would double.
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        foreach (var code in BattleItems.OfferedTo(characterCode))
        {
            var held = BattleItems.Held(code);
            // A fresh Item carries the free count to the cell, leaving the user's own record
            // untouched.
            var shown = new Item { ITEM_CODE = code, QTY = held?.CLONE_QTY ?? 0 };
            if (UIStageRewardCell.Take(m_GridOfItemSlot, shown, OnTouchPlusitem) is not { } cell)
                continue;
            cell.IsChecked = place.ItemCode == code;
            // Dimming follows what is owned, not what is free: with 2 owned and both placed, the
            // cell shows 0 but stays bright.
            cell.IsDimmed = held is not { QTY: > 0 };
            m_ListOfItemSlot.Add(cell);
        }
    }

    /// <summary>The same item again takes it off; another one takes its place.</summary>
    public void OnTouchPlusitem(int itemIndex)
    {
        if (m_Place is not { } place)
            return;
        var chosen = place.ItemCode == itemIndex ? 0 : itemIndex;
        // Taking an item off needs no stock, so only a real choice is checked against the free
        // count.
        if (chosen != 0 && BattleItems.Held(chosen) is not { CLONE_QTY: > 0 })
        {
            SoundManager.Play(kSOUND.BUTTON_NONE);
            return;
        }

        place.SetItem(chosen);
        SoundManager.Play(kSOUND.BATTLEDECK_ITEM);
        GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.UpdatePopup);
        // After a removal the picker stays open and is rebuilt with the new counts; after a
        // placement it plays the voice and closes.
        if (chosen == 0)
        {
            UpdateUI(place, m_CharacterCode);
            return;
        }

        BattleManager.Instance.PlayVoiceSound(1, m_CharacterCode);
        OnTouchClose();
    }

    public void OnTouchOpenShop()
    {
        GameManager.Instance.Push<UIBattleShopPopup>(Constants.kPERFAB_UI_BATTLE_SHOP_POPUP);
        GameManager.Instance.Show<UIBattleShopPopup>();
        OnTouchClose();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageAddItem>();

    public override void OnEscapeEvent() => OnTouchClose();

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        base.DisposeObject();
    }
}
