/*
 * Shows one icon for each member of the playing chat and fits the background to their number.
 * UpdateUI rebuilds the icons from the pool, and both closing and disposing hide the popup; only
 * disposing and the next UpdateUI release the icons.
 */
namespace Orvane.Game;

/// <summary>The members of the playing chat's room, inside the messenger.</summary>
public sealed class UITalkIconPopup : SObject
{
    [Bind] readonly Grid m_GridOfIcon = null!;
    [Bind] readonly Node m_RootOfBG = null!;

    readonly List<UITalkIconSlot> m_ListOfTalk = [];

    public void UpdateUI()
    {
        GameManager.DisposeObjectList(m_ListOfTalk);
        if (TalkManager.Instance.PlayingTalk?.Characters is not { Count: > 0 } members)
            return;

        foreach (var member in members)
        {
            var icon = PoolManager.Instance.Take<UITalkIconSlot>(Constants.kPREFAB_UI_TALK_ICON_SLOT, m_GridOfIcon.Node);
            // Codes below 2 take the user's own icon image, or an empty name when there is none;
            // the others take the character's talk sprite.
            if (member.CHAR_CODE < 2)
                icon.UpdateUI(DataManager.Instance.GetUserIconData()?.IMAGE ?? "");
            else
                icon.UpdateUI(Constants.GetCharacterTalkSpriteName((kCHARACTER_CODE)member.CHAR_CODE));
            icon.UpdateUICallback(null, null, null);
            icon.Show();
            m_ListOfTalk.Add(icon);
        }

        m_GridOfIcon.Reposition();
        // The width follows the icon count: three members in cells 100 wide give 3 * 100 + 48 =
        // 348. The height is kept.
        m_RootOfBG.Size = new Vector2((m_ListOfTalk.Count * m_GridOfIcon.Cell.X) + 48, m_RootOfBG.Size.Y);
    }

    public void OnTouchClose()
    {
        Hide();
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfTalk);
        Hide();
    }
}

public sealed class UITalkIconSlot : UIIconSlot
{
    /// <summary>
    /// Callbacks, lock and selection are cleared before the push, so the next user of this pooled
    /// icon does not inherit them.
    /// </summary>
    public override void DisposeObject()
    {
        UpdateUICallback(null, null, null);
        IsLock = IsSelected = false;
        PoolManager.Instance.Push(this);
    }
}
