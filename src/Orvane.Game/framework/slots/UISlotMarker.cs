namespace Orvane.Game;

/// <summary>Marks the current step of the stage map.</summary>
public sealed class UISlotMarker : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
