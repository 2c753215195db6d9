namespace Orvane.Common;

/// <summary>
/// The results of a REWARD row, which the content builder writes. A row's RESULT_TYPE is the stars earned plus one.
/// RewardData inherits them, so the game names them RewardData.kLOSS_RESULT and RewardData.kBEST_RESULT.
/// </summary>
public abstract class RewardRowCodes
{
    public const int kLOSS_RESULT = 1;
    public const int kBEST_RESULT = 4;
}
