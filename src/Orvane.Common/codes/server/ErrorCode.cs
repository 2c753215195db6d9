namespace Orvane.Common;

/// <summary>What the server answers in ERROR; 0 is none. The game's Constants name them kERROR_NONE and on.</summary>
public static class ErrorCode
{
    public const int None = 0;
    public const int Unknown = 999;
    public const int DuplicateAccess = 1000;
    public const int Maintenance = 1001;
    public const int NotAllowed = 1002;
    public const int InvalidShopItem = 1003;
    public const int InvalidMailItem = 1004;
    public const int ClientTooOld = 1005;
    public const int PacksOutOfDate = 1006;
    public const int RestoreFailed = 1007;
    public const int RestoreUsed = 1008;
    public const int RestoreUnknown = 1009;
    public const int RestoreNotLinked = 1010;
    public const int Barred = 1011;
    public const int RestoreNotProven = 1012;
}
