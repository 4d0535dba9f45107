/*
 * Answers string, bool and int lookups from four separate dictionaries, one per source. The
 * constructor fills the file, command-line and environment ones, which do not change afterwards;
 * the code one changes through Set at any time. GetString searches them per key, so one source can
 * override a single switch and leave the rest to weaker ones. GetBool and GetInt parse what
 * GetString finds, so their reads reach the journal too.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Larkspire.Platform.Common;

/// <summary>
/// Switches that steer stand-in outcomes. Sources, strongest first: values set in code, "--standin key=value" options,
/// LARKSPIRE_STANDIN_* environment variables, and "standins.json" in the data folder (nested objects give dotted keys).
/// Every switch that is set is journaled when it is read.
/// </summary>
public sealed class StandInSwitches
{
    public const string EnvironmentPrefix = "LARKSPIRE_STANDIN_";

    /// <summary>
    /// Guards the dictionaries once the object is in use, since Set may run while another thread
    /// looks a switch up.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, string> file = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> environment = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> commandLine = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> code = new(StringComparer.OrdinalIgnoreCase);
    private StandInJournal? journal;

    /// <summary>
    /// A source left null contributes nothing, so a bare constructor call gives switches that hold
    /// only what Set puts in.
    /// </summary>
    public StandInSwitches(string? dataFolder = null, IEnumerable<string>? arguments = null, IDictionary? environmentVariables = null)
    {
        if (dataFolder is not null)
        {
            ReadFile(Path.Combine(dataFolder, "standins.json"));
        }

        ReadArguments(arguments ?? []);
        ReadEnvironment(environmentVariables ?? new Hashtable());
    }

    /// <summary>Reads switch sources of this process: its command line and environment.</summary>
    public static StandInSwitches ForProcess(string dataFolder) =>
        new(dataFolder, Environment.GetCommandLineArgs().Skip(1), Environment.GetEnvironmentVariables());

    /// <summary>
    /// Reads made before this call leave no journal entry, because GetString skips a null journal.
    /// </summary>
    internal void AttachJournal(StandInJournal target) => journal = target;

    public void Set(string key, string? value)
    {
        lock (gate)
        {
            if (value is null)
            {
                // Null takes the override away, so the next read falls through to the command
                // line, environment or file; it does not hide their values.
                code.Remove(key);
            }
            else
            {
                code[key] = value;
            }
        }
    }

    public void Set(string key, bool value) => Set(key, value ? "true" : "false");

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public string? GetString(string key)
    {
        string? value;
        lock (gate)
        {
            // Only a missing key falls through. An empty value, as from "--standin key=", still
            // wins over weaker sources, and GetBool and GetInt then give their fallback.
            value = code.GetValueOrDefault(key) ?? commandLine.GetValueOrDefault(key) ?? environment.GetValueOrDefault(key)
                ?? file.GetValueOrDefault(key);
        }

        if (value is not null)
        {
            // Recorded after the lock is released, so no journal work runs while other callers
            // wait for the gate.
            journal?.Record("switches", "used", ("name", key), ("value", value));
        }

        return value;
    }

    /// <summary>
    /// An unset or unrecognised value such as "maybe" gives the fallback, not false; case and
    /// surrounding spaces do not matter, so " ON " is true.
    /// </summary>
    public bool GetBool(string key, bool fallback = false) => GetString(key)?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => fallback,
    };

    /// <summary>
    /// Accepts a leading sign and surrounding spaces; text such as "2.5", or a number beyond the
    /// int range, gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            Flatten("", document.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A broken or unreadable switch file must not stop the game; the stand-ins then run with their defaults.
            Larkspire.Engine.Log.Warning($"The stand-in switches in {path} are ignored: {e.Message}");
            file.Clear();
        }
    }

    /// <summary>
    /// Walks nested objects and joins their names with dots: {"social": {"tokenExpired": true}}
    /// stores "true" under "social.tokenExpired".
    /// </summary>
    private void Flatten(string prefix, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                Flatten(prefix.Length == 0 ? property.Name : prefix + "." + property.Name, property.Value);
            }

            return;
        }

        // An empty prefix here means the root is not an object, so there is no name to store it
        // under.
        if (prefix.Length > 0)
        {
            // Strings lose their quotes; other values keep their JSON text, so 5 becomes "5", null
            // becomes the text "null" and an array stays one value.
            file[prefix] = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
        }
    }

    private void ReadArguments(IEnumerable<string> arguments)
    {
        var list = arguments.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var argument = list[i];
            string? pair = null;
            if (argument == "--standin" && i + 1 < list.Count)
            {
                // Steps past the value as well, so it is not examined as an option of its own.
                pair = list[++i];
            }
            else if (argument.StartsWith("--standin=", StringComparison.Ordinal))
            {
                pair = argument["--standin=".Length..];
            }

            var separator = pair?.IndexOf('=') ?? -1;
            // Needs at least one character before the first "="; later ones belong to the value,
            // so "a=b=c" sets "a" to "b=c". A repeated key keeps its last value.
            if (pair is not null && separator > 0)
            {
                commandLine[pair[..separator]] = pair[(separator + 1)..];
            }
        }
    }

    // Environment names cannot hold dots, so "LARKSPIRE_STANDIN_SOCIAL__TOKENEXPIRED" is the switch "social.tokenExpired".
    private void ReadEnvironment(IDictionary variables)
    {
        foreach (DictionaryEntry entry in variables)
        {
            if (entry.Key is string name && name.StartsWith(EnvironmentPrefix, StringComparison.Ordinal) && entry.Value is string value)
            {
                // The dictionary ignores case, which is why the upper-case "SOCIAL.TOKENEXPIRED"
                // made here answers to "social.tokenExpired". A single underscore stays as it is.
                environment[name[EnvironmentPrefix.Length..].Replace("__", ".", StringComparison.Ordinal)] = value;
            }
        }
    }
}
