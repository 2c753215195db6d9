using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Opens the card collection by the lobby's cards icon, on a tab.</summary>
    public void OpenCards(UISorcerers.kTAP_TYPE tab = UISorcerers.kTAP_TYPE.Tap1)
    {
        OpenLobby();
        Tap("UILobby/Wizard");
        Until("UISorcerers");
        if (tab != UISorcerers.kTAP_TYPE.Tap1)
            Tap($"UISorcerers/{(int)tab}");
    }

    /// <summary>Scrolls the open collection to a card's tile, as a drag would, and gives the tile's path to tap or look at.</summary>
    public string ShowCard(int card)
    {
        var tile = Find<UISorcerers>().TileOf(card) ?? throw Failure($"the collection does not list card {card}");
        Step();
        return $"{tile.Node.Parent!.Name}/{tile.Node.Name}";
    }

    /// <summary>In the open team editor, taps a place and then a card of the list that opens for it.</summary>
    public void ChooseTeamCard(int place, int card)
    {
        Tap($"UIBattleEditTeamPopup/Place{place}");
        var tile = Find<UIBattleEditTeamListPopup>().TileOf(card) ?? throw Failure($"the team list does not show card {card}");
        Tap($"UIBattleEditTeamListPopup/Cards/{tile.Node.Name}");
    }
}
