/*
 * Shows an item with the amount held and leads from the kinds of path that yield it to the single
 * paths of one kind. Open replaces a popup already up and calls UpdateUI, whose rows call
 * UpdateSecondUI; both hide the rows, fill as many as they need and end in ShowItem. The rows are
 * taken from the pool once in Initialization and reused, so their number limits what can be
 * listed. m_ItemData feeds Groups and the item display and must be set first, while
 * m_OnClickCloseButtonCallback holds the step back for the current level.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// Where an item comes from: one row per kind of path, then, for the kind tapped, one row per path with a go button to the screen where
/// the item is earned. The close button and the back key step back a level.
/// </summary>
public sealed class UIHowToGetPopup : SLayer
{
    const int kROWS = 80;
    const int kTEXT_FAVOR = 110034;

    static readonly Dictionary<ObtainPathData.kOBTAIN_PATH_TYPE, int> kTITLES = new()
    {
        [ObtainPathData.kOBTAIN_PATH_TYPE.Stage] = 110000,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Scout] = 110001,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Mission] = 110002,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Event] = 110003,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Milkyway] = 110004,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Shop] = 110005,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Visit] = 110006,
        [ObtainPathData.kOBTAIN_PATH_TYPE.SOS] = 110007,
        [ObtainPathData.kOBTAIN_PATH_TYPE.Card] = 50409,
        [ObtainPathData.kOBTAIN_PATH_TYPE.CardPiece] = 50410,
    };

    [Bind] Label m_LabelOfItemName = null!, m_LabelOfItemDesc = null!, m_LabelOfUserItemQty = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] Table m_GridOfScroll = null!;
    [Bind] ScrollView m_Scroll = null!;
    [Bind] UICardSlot m_CardSlot = null!;

    readonly List<UIObtainPathSlot> m_ListOfObatinPathSlot = [];
    Action? m_OnClickCloseButtonCallback;
    ItemData? m_ItemData;
    int m_ItemCode;

    static DataManager Data => DataManager.Instance;

    public IReadOnlyList<UIObtainPathSlot> Rows => m_ListOfObatinPathSlot;

    /// <summary>Pops one that is open, and opens it for an item.</summary>
    public static void Open(int itemCode, bool isCanMoveScene = true)
    {
        GameManager.Instance.Pop<UIHowToGetPopup>();
        GameManager.Instance.Push<UIHowToGetPopup>(popup =>
        {
            popup.UpdateUI(itemCode, isCanMoveScene);
            popup.Show();
        }, Constants.kPREFAB_UI_COMMON_HOW_TO_GET_POPUP);
    }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIObtainPathSlot>(Constants.kPREFAB_UI_COMMON_OBTAIN_PATH_SLOT, 3);
        // A pop that gives nothing adds no row, so the list can be shorter than kROWS and its
        // readers check the length.
        for (var i = 0; i < kROWS; i++)
        {
            if (PoolManager.Instance.Pop<UIObtainPathSlot>(m_GridOfScroll.Node) is { } row)
                m_ListOfObatinPathSlot.Add(row);
        }
    }

    /// <summary>The kinds of path of an item.</summary>
    public void UpdateUI(int itemCode, bool isCanMoveScene)
    {
        // Rows left from the other level are hidden first, since the loop below touches just those
        // it needs.
        HideRows();
        m_ItemCode = itemCode;
        m_ItemData = TableManager.Instance.GetItemData(itemCode);
        if (m_ItemData is null)
        {
            GameManager.Instance.Pop<UIHowToGetPopup>();
            return;
        }

        var i = 0;
        // Takes one row per kind and stops when the rows run out. The first path supplies the
        // title, so a group is expected to hold at least one path.
        foreach (var (type, paths) in Groups())
        {
            if (m_ListOfObatinPathSlot.ElementAtOrDefault(i++) is not { } row)
                break;

            var first = paths[0];
            row.UpdateUI(type, GetTitleNameID(type, first.INDEX, first.QTY), () => UpdateSecondUI(type, isCanMoveScene), 0);
            row.IsShowIcon = false;
            row.IsOpen = true;
            row.IsShowNextPage = paths.Count > 0;
            row.Show();
        }

        ShowItem();
        m_OnClickCloseButtonCallback = () => GameManager.Instance.Pop<UIHowToGetPopup>();
    }

    /// <summary>The paths of one kind.</summary>
    public void UpdateSecondUI(ObtainPathData.kOBTAIN_PATH_TYPE selectObtainType, bool isCanMove)
    {
        HideRows();
        // A kind that the current item lacks gives an empty list and so no rows.
        var paths = Groups().GetValueOrDefault(selectObtainType) ?? [];
        if (selectObtainType == ObtainPathData.kOBTAIN_PATH_TYPE.Stage)
            paths = OnSorting(paths);
        for (var i = 0; i < paths.Count && i < m_ListOfObatinPathSlot.Count; i++)
        {
            var row = m_ListOfObatinPathSlot[i];
            row.UpdateMoveUI(paths[i], m_ItemCode);
            row.IsShowIcon = true;
            row.IsCanMoveScene = isCanMove;
            row.Show();
        }

        ShowItem();
        // Closing returns to the kinds of the same item with the same move permission; UpdateUI
        // then sets the callback to close the popup.
        m_OnClickCloseButtonCallback = () => UpdateUI(m_ItemCode, isCanMove);
    }

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is UIMilyWayItemSlot slot)
            UpdateUI(slot.Pay.ITEM_CODE, true);
    }

    public static string GetTitleNameID(ObtainPathData.kOBTAIN_PATH_TYPE type, int index, int qty)
    {
        var text = TextManager.Instance;
        // The Favor text is filled with a name looked up from index and with qty; other kinds have
        // a fixed title, and one missing from kTITLES gives an empty string.
        if (type == ObtainPathData.kOBTAIN_PATH_TYPE.Favor)
            return string.Format(CultureInfo.InvariantCulture, text.GetBundleText(kTEXT_FAVOR), text.GetBundleText(index), qty);
        return kTITLES.TryGetValue(type, out var code) ? text.GetBundleText(code) : "";
    }

    /// <summary>Normal steps before hard ones, then by floor, then by their order, numbers before words.</summary>
    public static List<ObtainPathData> OnSorting(List<ObtainPathData> list)
    {
        var tables = TableManager.Instance;
        // A path without step data counts as normal but sorts behind normal steps of lower floors,
        // through int.MaxValue. Normal floor 2 order 10, hard floor 1 and normal floor 2 order 9
        // come out as 9, 10, hard. The result is a new list, so the one passed in keeps its order.
        return [.. list.OrderBy(path => tables.GetStepData(path.INDEX)?.GetIsHardMode() == true ? 1 : 0)
            .ThenBy(path => tables.GetStepData(path.INDEX)?.FLOOR ?? int.MaxValue)
            .ThenBy(path => tables.GetStepData(path.INDEX)?.ORDER ?? "", Comparer<string>.Create(CompareOrder))];
    }

    static int CompareOrder(string a, string b)
    {
        // Compared as numbers, 9 comes before 10, which text order would reverse. Two words, the
        // empty string included, compare by character code.
        var (isA, isB) = (int.TryParse(a, out var numberA), int.TryParse(b, out var numberB));
        if (isA && isB)
            return numberA.CompareTo(numberB);
        if (isA != isB)
            return isA ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }

    public void UpdateUserQty()
    {
        // Null marks an item type whose amount is not shown and blanks the label; an owned count
        // of 0 is still printed.
        var owned = m_ItemData?.TYPE switch
        {
            ItemData.kTYPE.Currency or ItemData.kTYPE.Item => Data.GetUserItemCount(m_ItemCode),
            ItemData.kTYPE.CardCrack => Data.GetUserCardCrackCount(m_ItemCode),
            _ => (int?)null,
        };
        m_LabelOfUserItemQty.Text = owned is { } count
            ? string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(Constants.kTEXT_OWNED), count.ToString("N0", CultureInfo.InvariantCulture))
            : "";
    }

    public void UpdateSlot()
    {
        // A voice leads to its card through IF.INDEX of its closet data, with 0 when that is
        // missing; a card piece uses the item code itself as the card index. A null card, also
        // from a failed lookup, falls through to the plain item slot.
        var card = m_ItemData?.TYPE switch
        {
            ItemData.kTYPE.Voice => TableManager.Instance.GetCardData(TableManager.Instance.GetClosetData(m_ItemCode)?.IF?.INDEX ?? 0),
            ItemData.kTYPE.CardCrack => TableManager.Instance.GetCardData(m_ItemCode),
            _ => null,
        };
        if (card is not null)
        {
            m_ItemSlot.Node.Active = false;
            m_CardSlot.Index = card.INDEX;
            m_CardSlot.Show();
            m_CardSlot.UpdateProbUI(card, true, true);
            m_CardSlot.ObjectOfProgressBar?.Active = false;
            return;
        }

        m_CardSlot.Node.Active = false;
        m_ItemSlot.Node.Active = true;
        if (m_ItemData?.TYPE == ItemData.kTYPE.BG)
            m_ItemSlot.UpdateUIWithTexture(m_ItemCode, 1);
        else
            m_ItemSlot.UpdateUI(m_ItemCode, 1);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        m_OnClickCloseButtonCallback?.Invoke();
    }

    /// <summary>
    /// Takes the same step back as the close button, without its sound.
    /// </summary>
    public override void OnEscapeEvent() => m_OnClickCloseButtonCallback?.Invoke();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfObatinPathSlot);
    }

    /// <summary>
    /// A null item gives an empty dictionary, so callers can loop or look up without a check.
    /// </summary>
    Dictionary<ObtainPathData.kOBTAIN_PATH_TYPE, List<ObtainPathData>> Groups() => m_ItemData?.GetObtainTypeList() ?? [];

    void HideRows()
    {
        foreach (var row in m_ListOfObatinPathSlot)
        {
            row.Node.SetParent(m_GridOfScroll.Node);
            row.Hide();
        }
    }

    void ShowItem()
    {
        m_LabelOfItemName.Text = m_ItemData?.GetItemName() ?? "";
        UpdateUserQty();
        UpdateSlot();
        m_LabelOfItemDesc.Text = m_ItemData?.GetDesc() ?? "";
        // Comes after the rows are shown or hidden, so that the layout works from the final set.
        m_GridOfScroll.Reposition();
        m_Scroll.ResetPosition();
    }
}
