/*
 * Turns a file on disk into a parsed JSON object or a hex digest, keeping nothing between calls.
 * The configuration catalogue reads its documents through the parser and checks their schemas
 * afterwards. Faults carry an empty key, because they concern the whole file, not one member.
 */
using System.Security.Cryptography;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Content;

/// <summary>Reads shipped files; any fault becomes a <see cref="ConfigurationException"/> that names the file.</summary>
internal static class ContentFiles
{
    /// <summary>
    /// Throws on invalid bytes, where the default would put U+FFFD in their place.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The file's one JSON object, member order kept.</summary>
    public static BackendData ReadObject(string path)
    {
        try
        {
            // Checked before the read, so an oversized file is not loaded; one of exactly the
            // limit passes. The exception matches neither filter below and leaves unchanged.
            if (new FileInfo(path).Length > JsonLimits.MaxDocumentBytes)
                throw new ConfigurationException(path, "", $"the file is larger than {JsonLimits.MaxDocumentBytes} bytes");
            return BackendJson.Parse(File.ReadAllText(path, StrictUtf8));
        }
        catch (Exception exception) when (exception is BackendJsonException or DecoderFallbackException)
        {
            throw new ConfigurationException(path, "", "the file is not one JSON object: " + exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationException(path, "", "the file cannot be read: " + exception.Message);
        }
    }

    /// <summary>The SHA-256 of the file's bytes in lower-case hex.</summary>
    public static string Sha256(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            // Hashes the stream piece by piece, so a large file need not fit in memory.
            return Convert.ToHexStringLower(SHA256.HashData(stream));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationException(path, "", "the file cannot be read: " + exception.Message);
        }
    }
}
