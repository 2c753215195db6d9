using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Orvane.Engine;

/// <summary>Names one version of a pack: the first 128 bits of the file's SHA-256, written as 32 hexadecimal digits.</summary>
public readonly record struct PackHash(UInt128 Value)
{
    const int Digits = 32;

    public static PackHash Of(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(bytes)));

    public static bool TryParse(string? text, out PackHash hash)
    {
        UInt128 value = 0;
        var parsed = text?.Length == Digits && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
        hash = new PackHash(value);
        return parsed;
    }

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
