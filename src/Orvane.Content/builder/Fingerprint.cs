/*
 * Hashes bytes, or lines joined by newlines as UTF-8, into a string key; the order of the lines
 * counts.
 */
using System.Text;

namespace Orvane.Content;

static class Fingerprint
{
    public static string Of(byte[] bytes) => PackHash.Of(bytes).ToString();

    public static string Of(IEnumerable<string> lines) => Of(Encoding.UTF8.GetBytes(string.Join('\n', lines)));
}
