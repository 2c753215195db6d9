namespace Orvane.Game;

public sealed class UIPopUpButton : SLayer
{
    const string kPREFAB = "Prefabs/UI/Popup/UIPopUpButton";

    [Bind] Label m_ButtonLabelText = null!;
    [Bind] Sprite m_ButtonSprite = null!;
    [Bind] List<UIPopUpSpriteButtonData> m_ButtonSpriteList = [];

    Action? m_Callback, m_PopUpExit;

    public void UpdateUI(Vector2 position, string buttonText, int spriteIndex, Action? callback, Action popUpExit)
    {
        (Node.Position, m_ButtonLabelText.Text, m_Callback, m_PopUpExit) = (position, buttonText, callback, popUpExit);
        // A button without looks keeps its own and centres its label.
        if (m_ButtonSpriteList.Count == 0)
        {
            m_ButtonLabelText.Node.Position = Vector2.Zero;
            return;
        }

        var look = m_ButtonSpriteList[spriteIndex];
        (Node.Name, m_ButtonLabelText.Node.Position) = (look.Node.Name, new Vector2(look.m_PosX, 0));
        (m_ButtonLabelText.Color, m_ButtonLabelText.Shadow) = (look.m_FontColor, look.m_FontEffectColor);
        m_ButtonSprite.SpriteName = look.m_ButtonSpriteName;
    }

    /// <summary>The callback runs while the popup is still open, then the popup closes, unless the callback closed it already.</summary>
    public void OnTouchButton()
    {
        var exit = m_PopUpExit;
        if (m_Callback is { } callback)
            World.Guard(callback);
        // A popup closed by the callback has sent this button back to its pool, or handed it out again with an exit of its new showing.
        if (ReferenceEquals(exit, m_PopUpExit))
            exit?.Invoke();
    }

    public override void DisposeObject()
    {
        (m_Callback, m_PopUpExit) = (null, null);
        PoolManager.Instance.Create<UIPopUpButton>(kPREFAB, 2);
        PoolManager.Instance.Push(this);
    }
}
