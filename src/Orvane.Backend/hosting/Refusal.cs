namespace Orvane.Backend;

public static class ErrorCode
{
    public const int Unknown = 999;
    public const int Maintenance = 1001;
    public const int NotAllowed = 1002;
    public const int ClientTooOld = 1005;
    public const int PacksOutOfDate = 1006;
    public const int RestoreFailed = 1007;
    public const int RestoreUsed = 1008;
    public const int RestoreUnknown = 1009;
    public const int RestoreNotLinked = 1010;
    public const int Barred = 1011;
    public const int RestoreNotProven = 1012;
}

/// <summary>Ends a call with an error answer and rolls its transaction back.</summary>
/// <param name="status">200 for the codes that the game explains to the player; any other status is a failed call to it.</param>
sealed class Refusal(int code, string message, int status = 200) : Exception(message)
{
    public int Code => code;

    /// <summary>Further members of the answer.</summary>
    public JsonObject Details { get; } = new() { ["ERROR"] = code, ["MESSAGE"] = message };

    public static Refusal BadRequest(string message) => new(ErrorCode.Unknown, message, status: 400);

    public static Refusal NotFound(string message) => new(ErrorCode.Unknown, message, status: 404);

    public static Refusal Unauthorised(string message) => new(ErrorCode.NotAllowed, message, status: 401);

    public Response ToResponse() => Response.Json(Details, status);
}
