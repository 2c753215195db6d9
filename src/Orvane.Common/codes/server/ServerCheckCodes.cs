namespace Orvane.Common;

/// <summary>
/// Whether a maintenance window closes the game, as the server reads it.
/// ServerCheckData inherits it, so the game names it ServerCheckData.kTYPE.
/// </summary>
public abstract class ServerCheckCodes
{
    public enum kTYPE { Open = 1, Close }
}
