/*
 * Carries an answer's status, content type and bytes, with factories that encode text as UTF-8 and
 * turn a missing file into a 404 refusal.
 */
using System.Text;

namespace Orvane.Backend;

public sealed record Response(int Status, string ContentType, byte[] Body)
{
    internal static Response Json(JsonNode answer, int status = 200) => Text(answer.ToJson(), status);

    /// <summary>
    /// The text is not parsed, so Faults.AnswerText can send malformed JSON under this type.
    /// </summary>
    internal static Response Text(string json, int status = 200) => new(status, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(json));

    internal static Response Page(string html) => new(200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));

    internal static Response File(byte[]? bytes) => new(200, "application/octet-stream", bytes ?? throw Refusal.NotFound("No such file."));
}
