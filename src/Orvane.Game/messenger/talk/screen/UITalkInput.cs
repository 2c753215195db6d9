namespace Orvane.Game;

/// <summary>The chat's input area under the bubbles. The player never types here, so it shows only its lock, which its template holds.</summary>
public sealed class UITalkInput : SObject
{
    /// <summary>It lives and goes with the messenger screen.</summary>
    public override void DisposeObject() { }
}
