/*
 * Shows one icon in a cell and turns presses and taps into the callbacks that its user hands over
 * through UpdateUICallback. The lock and selection flags drive optional nodes; a lock silences the
 * press callbacks but not the select callback. DisposeObject resets the cell before it goes back
 * to the pool, so the next user gets it unlocked and unselected.
 */
namespace Orvane.Game;

/// <summary>An icon cell that can be selected and locked.</summary>
public class UIBaseSpriteSlot : SObject, IPointerHandler
{
    [Bind] Node? m_RootOfNoActive;
    [Bind] protected Sprite m_SpriteOfIcon = null!;
    [Bind] Node? m_RootOfLock, m_RootOfSelect;

    Action? m_OnPressActionCallback, m_OnPressUpActionCallback;
    Action<UIBaseSpriteSlot>? m_OnSelectCallback;
    protected IconData? m_IconData;
    bool m_IsLock, m_IsSelect;

    public IconData? IconData => m_IconData;
    public virtual string SpriteName => m_SpriteOfIcon.SpriteName;

    public bool IsLock
    {
        get => m_IsLock;
        set
        {
            m_IsLock = value;
            m_RootOfLock?.Active = value;
            // The lock drives this node too, so both follow one flag, and a template may leave out
            // either.
            m_RootOfNoActive?.Active = value;
        }
    }

    public bool IsSelected
    {
        get => m_IsSelect;
        set
        {
            m_IsSelect = value;
            m_RootOfSelect?.Active = value;
        }
    }

    public virtual void UpdateUI(IconData data)
    {
        (m_SpriteOfIcon.Enabled, m_SpriteOfIcon.SpriteName) = (true, data.IMAGE);
        m_IconData = data;
    }

    /// <summary>
    /// Leaves m_IconData alone: after this call IconData still gives the data of an earlier update,
    /// or null.
    /// </summary>
    public virtual void UpdateUI(string spriteName) => (m_SpriteOfIcon.Enabled, m_SpriteOfIcon.SpriteName) = (true, spriteName);

    public virtual void UpdateUI(string spriteName, int width, int height)
    {
        // A virtual call, so a subclass's choice of what to show holds here too; the size goes to
        // the sprite only.
        UpdateUI(spriteName);
        m_SpriteOfIcon.Size = new Vector2(width, height);
    }

    public void UpdateUICallback(Action? onPressCallback, Action? onPressUpCallback, Action<UIBaseSpriteSlot>? selectCallback) =>
        (m_OnPressActionCallback, m_OnPressUpActionCallback, m_OnSelectCallback) = (onPressCallback, onPressUpCallback, selectCallback);

    public void OnPress(bool press)
    {
        if (!IsLock)
            (press ? m_OnPressActionCallback : m_OnPressUpActionCallback)?.Invoke();
    }

    /// <summary>A locked cell still reports the tap; it only stays unmarked.</summary>
    public virtual void OnTouch()
    {
        // The "or" means that a tap never deselects: a cell that was selected before it was locked
        // stays selected.
        IsSelected |= !IsLock;
        if (m_OnSelectCallback is null)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnSelectCallback(this);
    }

    public override void DisposeObject()
    {
        ResetCell();
        PoolManager.Instance.Push(this);
    }

    /// <summary>The select callback stays.</summary>
    protected void ResetCell() => (m_OnPressActionCallback, m_OnPressUpActionCallback, IsLock, IsSelected) = (null, null, false, false);
}
