/*
 * Offers two held slots and acts on the one whose hold completes. Open pushes the popup, fills it
 * through UpdateUI and shows it. Continuing passes the playing chat's INDEX to TalkManager, while
 * leaving pops the popup and notifies UITalk. The slots call back into BlockTouchOtherSlot
 * whenever their state is drawn.
 */
namespace Orvane.Game;

/// <summary>After a paid chat: go on with the next one, or stop here. Both are held, like replies.</summary>
public sealed class UITalkContinueSelect : SLayer, IBlocksBackKey
{
    [Bind] readonly UITalkContinueSelectSlot m_ContinueSlot = null!, m_ExitSlot = null!;

    int m_DepthOverChat = -1;

    public override void Show()
    {
        UITalk.PlaceOverChat(this, ref m_DepthOverChat);
        base.Show();
    }

    public static void Open()
    {
        GameManager.Instance.Push<UITalkContinueSelect>(popup => popup.UpdateUI(), Constants.kPREFAB_UI_TALK_CONTINUE_TALK_SELECT);
        GameManager.Instance.Show<UITalkContinueSelect>();
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    public void UpdateUI()
    {
        GameManager.Instance.Hide<UITalkOption>();
        var next = TableManager.Instance.GetNextTalkStory(TalkManager.Instance.PlayingTalk?.INDEX ?? 0);
        m_ContinueSlot.UpdateUI(UISelectSlot.kSTATE.Normal, next);
        m_ExitSlot.UpdateUI(UISelectSlot.kSTATE.Normal, null);
        m_ContinueSlot.OnCompletePress = () =>
        {
            TalkManager.Instance.CheckContinueTalk(TalkManager.Instance.PlayingTalk?.INDEX ?? 0);
            // Drawing the slot as Normal ends its held state and frees the exit slot, so both can
            // be pressed again if the popup stays up. The price is also worked out afresh for the
            // same chat.
            m_ContinueSlot.UpdateUI(UISelectSlot.kSTATE.Normal, next);
        };
        m_ExitSlot.OnCompletePress = OnTouchExit;
    }

    public void OnTouchConfirm() => GameManager.Instance.Pop<UITalkContinueSelect>();

    /// <summary>While one choice is held the other takes no touches, so a second finger cannot answer both.</summary>
    public void BlockTouchOtherSlot(UITalkContinueSelectSlot held, bool isBlocked)
    {
        // The held slot is left out, so its own touch state does not change here.
        foreach (var slot in new[] { m_ContinueSlot, m_ExitSlot }.Where(slot => slot != held))
            slot.IsCanTouch = !isBlocked;
    }

    public void OnTouchExit()
    {
        GameManager.Instance.Pop<UITalkContinueSelect>();
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.ExitSelectingUI);
    }
}
