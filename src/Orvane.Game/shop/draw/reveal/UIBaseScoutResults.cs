namespace Orvane.Game;

/// <summary>A screen of the reveal that is handed a draw's results one at a time, and keeps them in the order they came.</summary>
public abstract class UIBaseScoutResults : SLayer
{
    protected readonly List<IScoutSlot> m_ListOfScoutResult = [];

    public void Receive(IScoutSlot result) => m_ListOfScoutResult.Add(result);

    /// <summary>The registry's way of handing over a result.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is IScoutSlot result)
            Receive(result);
    }
}
