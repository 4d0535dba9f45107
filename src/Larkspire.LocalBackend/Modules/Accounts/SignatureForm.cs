using System.Numerics;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The one accepted form of a P-256 signature (r||s, 64 bytes): an ECDSA signature stays valid with s replaced
/// by n - s, so only the low one (s at most n/2) is taken, and a token has a single text.
/// </summary>
internal static class SignatureForm
{
    public const int Length = 64;

    private static readonly BigInteger HalfOrder =
        BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", System.Globalization.NumberStyles.HexNumber) / 2;

    public static bool IsLowS(ReadOnlySpan<byte> signature) =>
        signature.Length == Length && new BigInteger(signature[(Length / 2)..], isUnsigned: true, isBigEndian: true) <= HalfOrder;
}
