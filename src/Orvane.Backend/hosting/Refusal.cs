namespace Orvane.Backend;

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
