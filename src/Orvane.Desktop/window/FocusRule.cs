namespace Orvane.Desktop;

/// <summary>The game is "away" while it is minimised or the player is at a link it opened. Merely switching windows leaves it running.</summary>
public sealed class FocusRule
{
    /// <summary>If no browser has taken the keyboard by then, none will, and the game must not wait for a return.</summary>
    const double SecondsForBrowser = 2;

    double? leftAt;

    public bool IsMinimised { get; set; }

    public void OpenedLink(double now) => leftAt = now;

    public void PlayerReturned() => leftAt = null;

    public bool HasFocus(double now, bool hasKeyboard)
    {
        if (hasKeyboard && now - leftAt > SecondsForBrowser)
            leftAt = null;
        return !IsMinimised && leftAt is null;
    }
}
