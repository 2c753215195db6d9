namespace Orvane.Game;

/// <summary>A result: a card, a piece code or an item code, with what was held before and how much was gained.</summary>
public interface IScoutSlot
{
    /// <summary>A card index, a piece code or an item code.</summary>
    int Index { get; set; }

    /// <summary>For a card its skill level before, 1 when it was not owned; for an item the count held before.</summary>
    int Before { get; set; }

    /// <summary>What was gained; 0 counts as 1 for pieces and items.</summary>
    int Qty { get; set; }

    void UpdateResult();
}

/// <summary>A result that is only carried, never shown.</summary>
public sealed class ScoutResult : IScoutSlot
{
    public int Index { get; set; }
    public int Before { get; set; }
    public int Qty { get; set; }

    public void UpdateResult() { }
}
