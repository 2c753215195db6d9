/*
 * Checks what happens when a card is put into a team that may already hold the same character.
 * TestTeamEditor takes the place of the real screen: it is pushed as a layer, holds the slots and
 * the current one, and answers the warning itself. Each test fills the editor, sets
 * CurrentCardSlot, and then calls OnTouchInPutTeam on a listed card that is not among the editor's
 * slots. The outcome is read from the user's card data, not from the widgets.
 */
using System.Text;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>A team screen as the stage map's team editing has it: six slots, a current one, and a warning that can be confirmed.</summary>
public sealed class TestTeamEditor : SLayer, ITeamEditor
{
    public readonly List<UICardSlot> Slots = [];
    public int Warnings;
    /// <summary>
    /// When false, a warning is still counted but its continuation never runs, as if the player had
    /// declined.
    /// </summary>
    public bool ConfirmsWarnings = true;

    public int TeamNumber { get; set; }
    public UICardSlot? CurrentCardSlot { get; set; }
    public IReadOnlyList<UICardSlot> ListOfGetCardList => Slots;

    public void ChangeCard() { }

    public void UpdateAttribute() { }

    public void OpenWarning(Action onConfirm)
    {
        Warnings++;
        if (ConfirmsWarnings)
            onConfirm();
    }
}

public sealed class TeamSlotTests
{
    const int Hearth = 200001, Dawn = 200007, Fireflies = 200002;

    /// <summary>
    /// An index without a table row, such as 0, gives an empty slot: the card part is hidden, but
    /// the slot keeps its number and is shown.
    /// </summary>
    static UICardSlot Slot(int index, int slotNumber, Node parent)
    {
        var slot = PoolManager.Instance.Take<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT, parent);
        slot.SlotNumber = slotNumber;
        if (TableManager.Instance.GetCardData(index) is { } row)
        {
            slot.SettingCard(row);
            slot.UpdateResult();
        }
        else
        {
            slot.ObjectOfCard.Active = false;
        }
        slot.Show();
        return slot;
    }

    [Fact]
    public void ASecondCardOfOneCharacterAsksAndThenTakesTheFirstOnesSlotAndTeamZeroRefills()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20, slot: 0).Card(Dawn, level: 5).Card(Fireflies, level: 9, slot: 1)));
        GameManager.Instance.Push<TestTeamEditor>(Template.Decode("Team.prefab", Encoding.UTF8.GetBytes("""<panel class="TestTeamEditor" inset="0" />""")));
        var editor = GameManager.Instance.GetObject<TestTeamEditor>()!;
        editor.Slots.AddRange([Slot(Hearth, 0, editor.Node), Slot(Fireflies, 1, editor.Node), Slot(0, 2, editor.Node)]);
        var listed = Slot(Dawn, 9, editor.Node);

        // The empty slot 2 is the current one, yet Dawn has to end up in slot 0, where Hearth was.
        editor.CurrentCardSlot = editor.Slots[2];
        listed.OnTouchInPutTeam();
        driver.UntilIdle();
        // The restart comes after all requests have settled, so the checks below read what was
        // stored and not what was left in memory.
        driver.Restart();

        var data = DataManager.Instance;
        Assert.Equal(1, editor.Warnings);
        Assert.Equal((true, 0), (data.GetUserCardData(Dawn)!.TEAM_SETTING[0], data.GetUserCardData(Dawn)!.TEAM_SETTING_NUMBER[0]));
        // A card outside a team has the flag false and the slot number 999.
        Assert.Equal((false, 999), (data.GetUserCardData(Hearth)!.TEAM_SETTING[0], data.GetUserCardData(Hearth)!.TEAM_SETTING_NUMBER[0]));

        CardManager.Instance.ReqRepresentTeam(0, null);
        driver.UntilIdle();
        // Making team 0 the represented team replaces its cards by the recommended list, in slot
        // order.
        Assert.Equal(data.GetRecommnadTeamList(), data.UserData.CARD.Where(card => card.TEAM_SETTING[0]).OrderBy(card => card.TEAM_SETTING_NUMBER[0]).Select(card => card.INDEX));
    }

    [Fact]
    public void TheWarningLooksAtTheTeamThatBattles()
    {
        // Hearth and Dawn are one character; Hearth is in team 0, while team 2 battles.
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(Hearth, level: 20, slot: 0).Card(Dawn, level: 5)
            .With("""{"REPRESENT_TEAM":2}""")));
        GameManager.Instance.Push<TestTeamEditor>(Template.Decode("Team.prefab", Encoding.UTF8.GetBytes("""<panel class="TestTeamEditor" inset="0" />""")));
        var editor = GameManager.Instance.GetObject<TestTeamEditor>()!;
        editor.Slots.AddRange([Slot(0, 0, editor.Node), Slot(0, 1, editor.Node)]);
        var listed = Slot(Dawn, 9, editor.Node);

        editor.CurrentCardSlot = editor.Slots[1];
        listed.OnTouchInPutTeam();
        driver.UntilIdle();

        // The check reads team 2, which lacks Hearth, while the card goes into team 0, the
        // editor's default TeamNumber. So Dawn takes slot 1 without a warning.
        Assert.Equal(0, editor.Warnings);
        Assert.Equal((true, 1), (DataManager.Instance.GetUserCardData(Dawn)!.TEAM_SETTING[0], DataManager.Instance.GetUserCardData(Dawn)!.TEAM_SETTING_NUMBER[0]));
    }
}
