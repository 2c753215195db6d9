/*
 * Lists the ways to obtain what a locked episode asks for, first by kind of path and then path by
 * path. Open fills the popup through UpdateFirstStepUI before showing it; InsertObtainPathSlot
 * picks the list by m_Type and adds one row per kind. Tapping an open row goes through
 * OnClickCardSlot to UpdateSecondStepUI, which replaces the rows with the paths of that kind. Both
 * steps share the row list and m_OnClickCloseButtonCallback, which decides whether closing leaves
 * the popup or goes back to the first step.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// What a locked voice, chat or diary episode needs: the card it needs, and its obtain paths in two steps, each kind of path marked
/// when its condition is met already.
/// </summary>
public sealed class UICardOpenPopup : SLayer
{
    public enum kTYPE { Closet, Talk, Diary }

    const int kTEXT_CLOSET = 110031, kTEXT_TALK = 110029, kTEXT_DIARY = 110030;
    const int kTEXT_FAVOR_HINT = 50414;

    [Bind] Label m_LableOfTitle = null!, m_LabelOfUserItemQty = null!, m_LabelOfCardName = null!;
    [Bind] Table m_GridOfSlot = null!;
    [Bind] ScrollView m_ScrollOfSlot = null!;
    [Bind] UICardBigSlot? m_CardSlot;

    readonly List<UIObtainPathSlot> m_ListOfObatinPathSlot = [];
    kTYPE m_Type;
    Action? m_OnClickCloseButtonCallback;
    /// <summary>
    /// m_DataIndex is read according to m_Type: it looks up an item for Closet, talk paths for Talk
    /// and diary paths for Diary. m_CardIndex is the card shown and tested for ownership.
    /// </summary>
    int m_DataIndex, m_CardIndex;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    public IReadOnlyList<UIObtainPathSlot> Rows => m_ListOfObatinPathSlot;

    public static void Open(int cardIndex, int dataIndex, kTYPE type) => GameManager.Instance.Push<UICardOpenPopup>(popup =>
    {
        popup.UpdateFirstStepUI(cardIndex, dataIndex, type);
        popup.Show();
    }, Constants.kPREFAB_UI_COMMON_CARD_OPEN_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIObtainPathSlot>(Constants.kPREFAB_UI_COMMON_OBTAIN_PATH_SLOT, 3);
    }

    public void UpdateFirstStepUI(int cardIndex, int dataIndex, kTYPE type)
    {
        // The old rows go first, as this also runs on the way back from the second step. The three
        // fields are set before the calls below, which read them instead of taking arguments.
        GameManager.DisposeObjectList(m_ListOfObatinPathSlot);
        (m_CardIndex, m_DataIndex, m_Type) = (cardIndex, dataIndex, type);
        InsertObtainPathSlot();
        ShowCard(isPiece: false);
        m_ScrollOfSlot.ResetPosition();
        m_GridOfSlot.Reposition();
        UpdateQty(ObtainPathData.kOBTAIN_PATH_TYPE.None);
        m_OnClickCloseButtonCallback = () => GameManager.Instance.Pop<UICardOpenPopup>();
    }

    public void InsertObtainPathSlot()
    {
        // An unknown type gives title 0 and no paths, which leaves the title blank and adds no
        // rows.
        var (title, paths) = m_Type switch
        {
            kTYPE.Closet => (kTEXT_CLOSET, Tables.GetItemData(m_DataIndex)?.OBTAIN_PATH),
            kTYPE.Talk => (kTEXT_TALK, Tables.GetTalkObtainData(m_DataIndex)),
            kTYPE.Diary => (kTEXT_DIARY, Tables.GetDiaryObtainData(m_DataIndex)),
            _ => (0, null),
        };
        m_LableOfTitle.Text = title == 0 ? "" : TextManager.Instance.GetBundleText(title);
        if (paths is { Count: > 0 })
            InsertObtainPathSlot(paths);
    }

    public void InsertObtainPathSlot(List<ObtainPathData> list)
    {
        // GroupBy keeps the order in which kinds first appear: Stage, Favor, Stage gives a Stage
        // row and then a Favor row, and tapping Stage lists both of its paths.
        foreach (var group in list.GroupBy(path => path.TYPE))
        {
            if (PoolManager.Instance.Pop<UIObtainPathSlot>(m_GridOfSlot.Node) is not { } row)
                continue;

            // The first path stands for its kind in the title and the condition, so later paths of
            // the same kind do not affect the mark.
            var first = group.First();
            var type = group.Key;
            // A Favor path carries the level in QTY and the character in INDEX; other kinds pass
            // zeros, which GetIsClearCondition does not read for them.
            var (level, character) = type == ObtainPathData.kOBTAIN_PATH_TYPE.Favor ? (first.QTY, first.INDEX) : (0, 0);
            row.UpdateUI(type, GetTitleNameID(type, first.INDEX, first.QTY), () => OnClickCardSlot(row, type, list), 0);
            row.Show();
            row.IsOpen = true;
            row.IsShowIcon = false;
            // Kinds that GetIsClearCondition does not name, such as Stage, come out as met. A
            // Milkyway path needs the card as well as the node in its INDEX.
            row.IsClearCondition = GetIsClearCondition(type, level, character, type == ObtainPathData.kOBTAIN_PATH_TYPE.Milkyway ? first.INDEX : 0);
            m_ListOfObatinPathSlot.Add(row);
        }
        m_GridOfSlot.Reposition();
    }

    /// <summary>The title of a kind of path, as the obtain-path popup names it.</summary>
    public static string GetTitleNameID(ObtainPathData.kOBTAIN_PATH_TYPE type, int index, int qty) => UIHowToGetPopup.GetTitleNameID(type, index, qty);

    /// <param name="nodeIndex">For a node-board path, the node to have released.</param>
    public bool GetIsClearCondition(ObtainPathData.kOBTAIN_PATH_TYPE type, int requireLevel, int characterCode, int nodeIndex = 0) => type switch
    {
        ObtainPathData.kOBTAIN_PATH_TYPE.Card or ObtainPathData.kOBTAIN_PATH_TYPE.CardPiece => Data.GetIsHasCard(m_CardIndex),
        ObtainPathData.kOBTAIN_PATH_TYPE.Milkyway => Data.GetIsHasCard(m_CardIndex) && Data.GetIsUserHasMilkyway(m_CardIndex, nodeIndex),
        ObtainPathData.kOBTAIN_PATH_TYPE.Favor => Data.GetCharacterFavorLevel(characterCode) >= requireLevel,
        _ => true,
    };

    public void OnClickCardSlot(UIObtainPathSlot row, ObtainPathData.kOBTAIN_PATH_TYPE type, List<ObtainPathData> list)
    {
        if (!row.IsOpen)
        {
            UIToast.Say(Constants.kTEXT_ROOM_CLOSED);
            return;
        }

        UpdateSecondStepUI(list, type);
    }

    public void OnClickMilkywaySlot(UIObtainPathSlot row)
    {
        if (!row.IsOpen)
            UIToast.Say(Constants.kTEXT_ROOM_CLOSED);
        else
            UIMilkyWay.Open(m_CardIndex);
    }

    public void OnClickFavorSlot(UIObtainPathSlot row)
    {
        if (!row.IsOpen)
            UIToast.Say(Constants.kTEXT_ROOM_CLOSED);
        else
            PopupManager.Instance.ShowPopup(kTEXT_FAVOR_HINT, isDontEscapeEvent: true);
    }

    public void OnClickCardRankSlot(UIObtainPathSlot row)
    {
        if (!row.IsOpen)
            UIToast.Say(Constants.kTEXT_ROOM_CLOSED);
        else
            UIRankUpPopup.Open(m_CardIndex);
    }

    public void UpdateSecondStepUI(List<ObtainPathData>? resultObtainDataList, ObtainPathData.kOBTAIN_PATH_TYPE selectObtainType)
    {
        // An empty list leaves the first step in place, its close action included.
        if (resultObtainDataList is not { Count: > 0 })
            return;

        var ofType = resultObtainDataList.FindAll(path => path.TYPE == selectObtainType);
        // Orders the paths by move type, as Enum.GetValues lists the values, and keeps list order
        // within one type: with types 1, 0, 1 the second path comes first, then the first and the
        // third. A move type that the enum does not define is dropped.
        var paths = Enum.GetValues<ObtainPathData.kMOVE_TYPE>().SelectMany(move => ofType.Where(path => path.MOVE_TYPE == move)).ToList();
        GameManager.DisposeObjectList(m_ListOfObatinPathSlot);
        foreach (var path in paths)
        {
            if (PoolManager.Instance.Pop<UIObtainPathSlot>(m_GridOfSlot.Node) is not { } row)
                continue;

            row.UpdateMoveUI(path, m_CardIndex);
            row.IsShowIcon = true;
            row.Show();
            m_ListOfObatinPathSlot.Add(row);
        }

        ShowCard(isPiece: selectObtainType == ObtainPathData.kOBTAIN_PATH_TYPE.CardPiece);
        m_ScrollOfSlot.ResetPosition();
        m_GridOfSlot.Reposition();
        // Closing now goes back one level; UpdateFirstStepUI then sets the callback to close the
        // popup.
        m_OnClickCloseButtonCallback = () => UpdateFirstStepUI(m_CardIndex, m_DataIndex, m_Type);
        UpdateQty(selectObtainType);
    }

    /// <summary>The pieces held of the card, counted where pieces are kept: under the piece item.</summary>
    public void UpdateQty(ObtainPathData.kOBTAIN_PATH_TYPE selectObtainType)
    {
        // The count appears for a CardPiece selection alone; the first step passes None, which
        // hides the label.
        var isPiece = selectObtainType == ObtainPathData.kOBTAIN_PATH_TYPE.CardPiece;
        m_LabelOfUserItemQty.Node.Active = isPiece;
        if (isPiece)
        {
            m_LabelOfUserItemQty.Text = string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(Constants.kTEXT_OWNED),
                Data.GetUserCardCrackCount(m_CardIndex).ToString("N0", CultureInfo.InvariantCulture));
        }
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // Null before the first fill and after disposal, when a press plays the sound and nothing
        // more.
        m_OnClickCloseButtonCallback?.Invoke();
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfObatinPathSlot);
        m_OnClickCloseButtonCallback = null;
    }

    void ShowCard(bool isPiece)
    {
        m_LabelOfCardName.Text = TextManager.Instance.GetBundleText(m_CardIndex);
        // The name is set above in either case; the card slot is optional, and an index without
        // card data leaves it as it was.
        if (m_CardSlot is null || Tables.GetCardData(m_CardIndex) is not { } row)
            return;

        m_CardSlot.Show();
        m_CardSlot.UpdateUI(row);
        m_CardSlot.UpdateCrack(isPiece);
    }
}
