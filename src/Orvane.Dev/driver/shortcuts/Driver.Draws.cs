using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the draw screen from the lobby's draw button.</summary>
    public void OpenDraws()
    {
        OpenLobby();
        Tap("UILobby/Scout");
        Until(nameof(UIScout));
        UntilIdle();
    }

    /// <summary>Draws a line from one star of the reveal show to another and lets go.</summary>
    public void JoinStars(string from = "Star1", string to = "Star2")
    {
        Until($"UIScoutPlay/{from}");
        var start = PointOf($"UIScoutPlay/{from}");
        DragFrom(start, PointOf($"UIScoutPlay/{to}") - start, 0.5f);
    }

    /// <summary>Waits for the cut-ins of a reveal and skips through them until the show has closed.</summary>
    public List<int> TapThroughCutIns()
    {
        var shown = new List<int>();
        Until(nameof(UIScoutPickup), 20);
        while (Shows(nameof(UIScoutPickup)))
        {
            shown.Add(Find<UIScoutPickup>().ShownIndex);
            Tap("UIScoutPickup/Skip");
            Step(10);
        }
        UntilGone(nameof(UIScoutPlay));
        return shown;
    }
}
