using System.Text.RegularExpressions;

namespace com.quorvane.larkspire.util;

/// <summary>
/// One key, or pattern of keys, of the local preference store: a part in braces stands for the text built into the
/// key (an id, a name). A pending key belongs to a feature not built yet: nothing reads or writes it so far.
/// </summary>
public sealed record PreferenceKey(string Pattern, string Type, string WhenAbsent, string WrittenBy, string ReadBy, string Meaning, bool Pending = false)
{
    private static readonly Regex Placeholder = new(@"\{[^}]*\}", RegexOptions.CultureInvariant);

    private readonly Regex matcher = new("^" + string.Join(".+", Placeholder.Split(Pattern).Select(Regex.Escape)) + "$", RegexOptions.CultureInvariant);

    /// <summary>The fixed texts of the pattern, in order; a key built by code contains each of them.</summary>
    public IReadOnlyList<string> FixedParts => [.. Placeholder.Split(Pattern).Where(part => part.Length > 0)];

    public bool Matches(string key) => matcher.IsMatch(key);
}
