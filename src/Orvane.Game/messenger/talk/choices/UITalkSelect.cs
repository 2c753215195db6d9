/*
 * Puts the reply choices over the chat and moves the input area with them. UpdateUI notifies
 * UITalk, opens the input area, has the player's typing row inserted, and then fills either the
 * emoticon grid or the base class's list. Notifications to this layer open and close the input
 * area through the same UpdateAnimationUI.
 */
namespace Orvane.Game;

/// <summary>The messenger's replies: lines or emoticons above the input area, each held to be sent.</summary>
public sealed class UITalkSelect : UISelect
{
    const string kVALUE_OPEN_INSERT_INPUT_ANIMATION = "Open", kVALUE_CLOSE_INSERT_INPUT_ANIMATION = "Close";

    [Bind] readonly Layout m_GridOfEmoticon = null!;
    [Bind] readonly Animator m_AnimatorOfInput = null!;

    int m_DepthOverChat = -1;

    public override void Show()
    {
        UITalk.PlaceOverChat(this, ref m_DepthOverChat);
        base.Show();
    }

    public override void Notify(Enum value)
    {
        base.Notify(value);
        if (value is kNOTIFY.ActiveSelectPopup)
            UpdateAnimationUI(true);
        else if (value is kNOTIFY.NoActiveSelectPopup)
            UpdateAnimationUI(false);
    }

    public override void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.SelectingUI);
        UpdateAnimationUI(true);
        TalkManager.Instance.InsertWritingScript();
        // The type of the last line added picks the form; with no last line the plain list is
        // used. The time limit goes to that list only.
        if (TalkManager.Instance.LastAddScriptData?.GetTalkType() == VNScriptData.kTALK_TYPE.Emoticon)
            UpdateEmoticonSelectUI(list);
        else
            base.UpdateUI(list, timeLimit);
    }

    /// <summary>An emoticon sent before is the one that can be sent again; the others wait.</summary>
    public void UpdateEmoticonSelectUI(List<VNSelectData> list)
    {
        BeginDirection(null);
        List<(UISelectSlot Slot, VNSelectData Row)> sent = [];
        foreach (var row in list)
        {
            var slot = AddSlot(row, m_GridOfEmoticon.Node);
            var state = StateOf(row);
            slot.UpdateEmoticonUI(state);
            if (state == UISelectSlot.kSTATE.Comp)
                sent.Add((slot, row));
        }

        // Two passes are needed because blocking around one sent emoticon also blocks the other
        // sent ones. With A and B sent and C not, the first pass blocks all three between them,
        // and the second frees A and B, leaving C blocked. When none was sent, neither pass does
        // anything.
        foreach (var (_, row) in sent)
            BlockTouchOtherSlot(row);
        foreach (var (slot, _) in sent)
            slot.IsCanTouch = true;

        m_GridOfEmoticon.Reposition();
        Show();
    }

    public void UpdateAnimationUI(bool active)
    {
        // Opening is skipped when Open is already the current state, so UpdateUI and a
        // notification can both ask for it without restarting the animation. Closing plays only
        // from Open, so with no current state it does nothing.
        var state = m_AnimatorOfInput.Current?.Name;
        if (active && state != kVALUE_OPEN_INSERT_INPUT_ANIMATION)
            m_AnimatorOfInput.Play(kVALUE_OPEN_INSERT_INPUT_ANIMATION);
        else if (!active && state == kVALUE_OPEN_INSERT_INPUT_ANIMATION)
            m_AnimatorOfInput.Play(kVALUE_CLOSE_INSERT_INPUT_ANIMATION);
    }
}
