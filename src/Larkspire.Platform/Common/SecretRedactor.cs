using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Larkspire.Platform.Common;

/// <summary>
/// Masks secrets before anything is written down: registered values wherever they appear, and the whole value of any
/// entry whose key names a secret. A masked value keeps a short fingerprint, so equal secrets can still be matched.
/// </summary>
public sealed class SecretRedactor
{
    private static readonly string[] SecretWords = ["token", "secret", "password", "signature", "authorization"];

    // Short texts would mask ordinary words, so only values of some length are worth registering.
    private const int MinimumSecretLength = 8;

    private readonly ConcurrentDictionary<string, string> secrets = new(StringComparer.Ordinal);

    public void Register(string? secret)
    {
        if (secret is null || secret.Length < MinimumSecretLength)
        {
            return;
        }

        secrets.TryAdd(secret, Mask(secret));
    }

    public static string Mask(string value)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(value));
        return "sha256:" + Convert.ToHexStringLower(hash, 0, 4);
    }

    /// <summary>True when one of the words of the key (split at case changes, digits and punctuation) names a secret.</summary>
    public static bool IsSecretKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        return SplitWords(key).Any(word => SecretWords.Contains(word, StringComparer.OrdinalIgnoreCase));
    }

    public string RedactText(string text)
    {
        if (secrets.IsEmpty || text.Length < MinimumSecretLength)
        {
            return text;
        }

        // Longer secrets first, so a secret that contains another is masked whole.
        foreach (var secret in secrets.Keys.OrderByDescending(s => s.Length))
        {
            if (text.Contains(secret, StringComparison.Ordinal))
            {
                text = text.Replace(secret, secrets[secret], StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>Redacts a value stored under a key: the whole value when the key names a secret, registered secrets otherwise.</summary>
    public object? RedactEntry(string? key, object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (IsSecretKey(key))
        {
            return Mask(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
        }

        return RedactValue(value);
    }

    /// <summary>Walks texts, lists and maps, masking registered secrets and secret-named entries.</summary>
    public object? RedactValue(object? value) => value switch
    {
        null => null,
        string text => RedactText(text),
        IEnumerable<KeyValuePair<string, object?>> map => map.Select(e => new KeyValuePair<string, object?>(e.Key, RedactEntry(e.Key, e.Value))).ToList(),
        IEnumerable<KeyValuePair<string, string>> map => map.Select(e => new KeyValuePair<string, object?>(e.Key, RedactEntry(e.Key, e.Value))).ToList(),
        System.Collections.IDictionary map => RedactDictionary(map),
        IEnumerable<string> list => list.Select(RedactText).ToList(),
        System.Collections.IEnumerable list => list.Cast<object?>().Select(RedactValue).ToList(),
        _ => value,
    };

    private List<KeyValuePair<string, object?>> RedactDictionary(System.Collections.IDictionary map)
    {
        var result = new List<KeyValuePair<string, object?>>();
        foreach (System.Collections.DictionaryEntry entry in map)
        {
            var key = Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            result.Add(new(key, RedactEntry(key, entry.Value)));
        }

        return result;
    }

    private static IEnumerable<string> SplitWords(string key)
    {
        var word = new StringBuilder();
        for (var i = 0; i < key.Length; i++)
        {
            var c = key[i];
            var startsWord = char.IsUpper(c) && i > 0 && (char.IsLower(key[i - 1]) || (i + 1 < key.Length && char.IsLower(key[i + 1])));
            if (!char.IsLetter(c) || startsWord)
            {
                if (word.Length > 0)
                {
                    yield return word.ToString();
                    word.Clear();
                }
            }

            if (char.IsLetter(c))
            {
                word.Append(c);
            }
        }

        if (word.Length > 0)
        {
            yield return word.ToString();
        }
    }
}
