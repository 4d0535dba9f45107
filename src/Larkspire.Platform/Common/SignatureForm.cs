using System.Globalization;
using System.Numerics;

namespace Larkspire.Platform.Common;

/// <summary>
/// The one form of a P-256 signature (r||s, 64 bytes) that is signed and accepted: an ECDSA signature stays
/// valid with s replaced by n - s, so only the low one (s at most n/2) is used, and an envelope has a single text.
/// </summary>
public static class SignatureForm
{
    public const int Length = 64;

    private static readonly BigInteger Order =
        BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);

    public static bool IsLowS(ReadOnlySpan<byte> signature) => signature.Length == Length && S(signature) <= Order / 2;

    /// <summary>Turns a high-S signature into its low-S twin, in place.</summary>
    public static void MakeLowS(Span<byte> signature)
    {
        if (signature.Length != Length || IsLowS(signature))
        {
            return;
        }

        var low = (Order - S(signature)).ToByteArray(isUnsigned: true, isBigEndian: true);
        var s = signature[(Length / 2)..];
        s.Clear();
        low.CopyTo(s[(s.Length - low.Length)..]);
    }

    private static BigInteger S(ReadOnlySpan<byte> signature) => new(signature[(Length / 2)..], isUnsigned: true, isBigEndian: true);
}
