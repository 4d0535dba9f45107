/*
 * Splits one raw HTTP answer at its first blank line into an ASCII head and a body kept as bytes.
 */
using System.Text;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A parsed HTTP answer: status, headers by lower-case name, and body bytes.</summary>
public sealed record RawHttpAnswer(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public static RawHttpAnswer Parse(byte[] bytes)
    {
        var end = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        if (end < 0)
            throw new InvalidDataException("The answer has no complete head.");
        var lines = Encoding.ASCII.GetString(bytes, 0, end).Split("\r\n");
        var status = int.Parse(lines[0].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        // Splitting at the first colon alone keeps later ones in the value, as in "Host: a:80"; a
        // header name that comes twice makes ToDictionary throw.
        var headers = lines.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim().ToLowerInvariant(), parts => parts[1].Trim());
        return new RawHttpAnswer(status, headers, bytes[(end + 4)..]);
    }
}
