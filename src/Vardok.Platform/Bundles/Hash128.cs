/*
 * Identifies content by a shortened SHA-256 digest, whose text form survives ToString followed by
 * Parse.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Vardok.Platform;

/// <summary>A 128-bit content hash, written as 32 hexadecimal digits.</summary>
public readonly record struct Hash128(UInt128 Value)
{
    private const int Digits = 32;

    /// <summary>The first half of the bytes' SHA-256 digest.</summary>
    public static Hash128 Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        // Big-endian order makes the text equal the digest's first 32 hexadecimal digits.
        return new(BinaryPrimitives.ReadUInt128BigEndian(digest));
    }

    public static bool IsValid(string? text) => text is { Length: Digits } && text.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Checks the length itself because UInt128.Parse would accept shorter text; null ends in the
    /// FormatException too.
    /// </summary>
    public static Hash128 Parse(string text) =>
        IsValid(text)
            ? new(UInt128.Parse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture))
            : throw new FormatException($"A hash is {Digits} hexadecimal digits.");

    /// <summary>
    /// Pads with zeros, so even the value 1 gives the 32 digits that IsValid demands.
    /// </summary>
    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
