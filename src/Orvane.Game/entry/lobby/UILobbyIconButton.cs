/*
 * Shows one pooled lobby icon from the values given to UpdateUI, passes a tap on to the stored
 * callback, and returns to the pool on disposal.
 */
namespace Orvane.Game;

/// <summary>A feature icon of the lobby's row, with its caption and red dot.</summary>
public sealed class UILobbyIconButton : SObject
{
    [Bind] Button m_Button = null!;
    [Bind] Node m_RootOfNewSprite = null!;
    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Label m_IconLabel = null!;

    Action? m_TouchCallback;

    public bool IsShowRedNotice
    {
        // Reads the state in the hierarchy, so it can be false under an inactive parent even after
        // true was set.
        get => m_RootOfNewSprite.IsActiveInHierarchy;
        set => m_RootOfNewSprite.Active = value;
    }

    public void UpdateUI(string spriteName, string text, bool isNew, bool isCanClick, Action? clickCallback)
    {
        m_SpriteOfIcon.SpriteName = spriteName;
        m_SpriteOfIcon.FitToSprite();
        m_IconLabel.Text = text;
        IsShowRedNotice = isNew;
        m_Button.Interactable = isCanClick;
        m_TouchCallback = clickCallback;
    }

    public void OnTouchIcon()
    {
        SoundManager.Play(kSOUND.APP_CLICK);
        m_TouchCallback?.Invoke();
    }

    public override void DisposeObject()
    {
        IsShowRedNotice = false;
        // Dropped before the push, so a pooled button doesn't keep its last callback alive.
        m_TouchCallback = null;
        PoolManager.Instance.Push(this);
    }
}
