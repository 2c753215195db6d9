/*
 * Lists the chats of one room as pooled slots in a grid, under the room's name and a count of the
 * open ones. Open pushes the layer with a callback that runs UpdateUI for the group code, then
 * shows it. UpdateUI rebuilds the list from the table, and each slot works out its own lock state.
 * The close button and the back key both end in OnTouchClose, which pops the layer. UITalkOption
 * is hidden while the list is up: Initialization hides it and DisposeObject shows it again.
 */
namespace Orvane.Game;

/// <summary>Every chat of the playing room, open, locked or waiting to be paid for.</summary>
public sealed class UITalkBoxPopup : SLayer
{
    const int kTEXT_HEADER = 50670;

    [Bind] readonly Label m_LabelOfHeader = null!, m_LabelOfRoomName = null!, m_LabelOfCount = null!;
    [Bind] readonly Node m_RootOfStoryKey = null!;
    [Bind] readonly ScrollView m_ScrollView = null!;
    [Bind] readonly Grid m_Grid = null!;

    readonly List<UITalkBoxSlot> m_ListOfTalkBoxSlot = [];

    public static void Open(int groupCode)
    {
        GameManager.Instance.Push<UITalkBoxPopup>(popup => popup.UpdateUI(groupCode), Constants.kPREFAB_UI_TALK_TALKBOX_POPUP);
        GameManager.Instance.Show<UITalkBoxPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        GameManager.Instance.Hide<UITalkOption>();
        PoolManager.Instance.Create<UITalkBoxSlot>(Constants.kPREFAB_UI_TALK_BOX_SLOT, 2);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
    }

    public override void Show()
    {
        base.Show();
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
    }

    public void UpdateUI(int groupCode)
    {
        // The old slots are given up first, because the loop below appends a new slot for each
        // chat to the same list.
        GameManager.DisposeObjectList(m_ListOfTalkBoxSlot);
        var talks = TableManager.Instance.GetTalkDataByGroupCode(groupCode);
        m_LabelOfHeader.Text = TextManager.Bundle(kTEXT_HEADER);
        m_LabelOfRoomName.Text = TextManager.Instance.GetBundleText(groupCode);
        var (open, hasPay) = (0, false);
        foreach (var talk in talks)
        {
            var slot = PoolManager.Instance.Take<UITalkBoxSlot>(Constants.kPREFAB_UI_TALK_BOX_SLOT, m_Grid.Node);
            slot.UpdateUI(talk);
            slot.Show();
            m_ListOfTalkBoxSlot.Add(slot);
            // IsOpen is worked out by slot.UpdateUI, so it must be read after that call. With two
            // open chats out of five the label reads "2 / 5".
            open += slot.IsOpen ? 1 : 0;
            hasPay |= talk.GetIsPayStory();
        }

        // One pay chat in the room is enough; whether it has been paid for is not asked here.
        m_RootOfStoryKey.Active = hasPay;
        m_LabelOfCount.Text = $"{open} / {talks.Count}";
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UITalkBoxPopup>();
    }

    public override void DisposeObject()
    {
        // Popups over the list go with it. UICardOpenPopup, for one, is opened by a touch on a
        // locked slot.
        GameManager.Instance.Pop<UITalkContinueSelect>();

        GameManager.Instance.Pop<UICardOpenPopup>();
        GameManager.Instance.Pop<UILackItemPopup>();
        GameManager.Instance.Pop<UIBuyStoryPopup>();
        base.DisposeObject();
        GameManager.Instance.Show<UITalkOption>();
        GameManager.DisposeObjectList(m_ListOfTalkBoxSlot);
    }
}
