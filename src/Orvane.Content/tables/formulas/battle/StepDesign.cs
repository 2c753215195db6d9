namespace Orvane.Content;

/// <param name="Order">The label: digits lie on the main road, letters on the branch that the boss opens.</param>
/// <param name="Power">The enemy power that the player is shown.</param>
/// <param name="After">The label of the step that this one hangs from, when that is not the row above.</param>
/// <param name="Level">The user level that the floor asks for, on its first step.</param>
/// <param name="Rare">An item, or a card's piece, that only some steps drop.</param>
sealed record StepDesign(
    int Floor, bool Hard, char Order, StepKind Kind, int Power = 0, kATTRIBUTE[]? Attributes = null, int[]? Monsters = null,
    int Rare = 0, char After = default, int Level = 0) : Design
{
    const int Prologue = 1099;

    public bool IsBranch => char.IsLetter(Order);

    /// <summary>The way down has this index, and the way up is ten more.</summary>
    public int MapIndex => 1000 + 100 * Floor + (Hard ? 50 : 0);

    public int Index => Order == '0' ? Prologue : MapIndex + (IsBranch ? 11 + Order - 'A' : Order - '0');
}
