/*
 * Looks up a status code in a fixed table, so that a response without a phrase can still be given
 * one.
 */
namespace Larkspire.Engine;

/// <summary>Standard reason phrases for responses that do not carry one (HTTP/2, scripted answers).</summary>
internal static class HttpReasonPhrases
{
    /// <summary>
    /// Index initialisers overwrite silently, so a code listed twice would keep its last phrase
    /// rather than throw.
    /// </summary>
    private static readonly Dictionary<long, string> Phrases = new()
    {
        [200] = "OK",
        [201] = "Created",
        [204] = "No Content",
        [206] = "Partial Content",
        [301] = "Moved Permanently",
        [302] = "Found",
        [303] = "See Other",
        [304] = "Not Modified",
        [307] = "Temporary Redirect",
        [308] = "Permanent Redirect",
        [400] = "Bad Request",
        [401] = "Unauthorized",
        [403] = "Forbidden",
        [404] = "Not Found",
        [405] = "Method Not Allowed",
        [408] = "Request Timeout",
        [409] = "Conflict",
        [410] = "Gone",
        [413] = "Content Too Large",
        [416] = "Range Not Satisfiable",
        [429] = "Too Many Requests",
        [500] = "Internal Server Error",
        [501] = "Not Implemented",
        [502] = "Bad Gateway",
        [503] = "Service Unavailable",
        [504] = "Gateway Timeout",
    };

    /// <summary>
    /// An unlisted code gives an empty string, not null or an exception: 404 gives "Not Found", 418
    /// gives "".
    /// </summary>
    public static string For(long code) => Phrases.GetValueOrDefault(code, string.Empty);
}
