namespace Orvane.Game;

/// <summary>An object the tutorial lifts that answers to a long press rather than a tap, such as a closet item.</summary>
public interface ITutorialPressTarget
{
    /// <summary>Shows what a long press shows; the tutorial calls it once the finger has stayed down long enough.</summary>
    void OpenItemInformation();

    /// <summary>Whether that is showing now.</summary>
    bool IsItemInformationOpen { get; }

    void CloseItemInformation();
}
