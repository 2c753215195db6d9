namespace Orvane.Game;

/// <summary>The player's holding of one item, and the element of every reward list.</summary>
public class Item
{
    public enum kOPERATOR { Plus, Multiply }

    /// <summary>The day that this reward belongs to on an attendance board.</summary>
    public int DAY;
    public int ITEM_CODE;
    public int QTY;

    /// <summary>On the crystal entry: the share that was bought with money.</summary>
    public int IAP_QTY;

    /// <summary>The count that screens show while they count a change up or down.</summary>
    public int CLONE_QTY;
    public long DT;
    public int TYPE;
    public int KIND;
    public int USE;
    public long REWARD_DT;
    public kOPERATOR OPERATOR;
    public long LAST_CHARGE_DT;
    public long MAX_CHARGE_QTY;
    public bool IS_NEW;
    public bool IS_FIRST_REWARD;

    public Item()
    {
    }

    /// <summary>The start of the paid view of an entry: its paid share becomes the shown count.</summary>
    public Item(Item source)
    {
        ITEM_CODE = source.ITEM_CODE;
        TYPE = source.TYPE;
        KIND = source.KIND;
        QTY = source.QTY;
        USE = source.USE;
        REWARD_DT = source.REWARD_DT;
        DT = source.DT;
        CLONE_QTY = source.IAP_QTY;
    }

    public bool IsShowToLocker() =>
        (kITEM)ITEM_CODE is kITEM.StoryKey or kITEM.MagicTicket or kITEM.Unicorn
        || (ItemData.kUSE)USE is ItemData.kUSE.Battle or ItemData.kUSE.Tree or ItemData.kUSE.SosItem;

    public bool IsEquip(int itemCode) => ITEM_CODE == itemCode;

    public bool IsEmpty() => ITEM_CODE == 0;
}
