using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The served "contextTutorials" document: the context help of each screen under "ContextTutorials_" and its version.</summary>
public static class ContextTutorialConfiguration
{
    public const string ShortCode = "contextTutorials";
    public const string VersionKey = "ContextTutorials_1";

    /// <summary>The first fault of the document, as (key, reason); none for one the device can show.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var key = VersionKey + ".data";
        if (document.GetData(VersionKey)?.GetDataList("data") is not { } entries)
            return (key, "the version's context tutorials must be a list");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var id = entry.GetString("id");
            if (string.IsNullOrEmpty(id) || !ids.Add(id))
                return (key, $"a context tutorial has no id or repeats \"{id}\"");
            if (string.IsNullOrEmpty(entry.GetString("contextName")))
                return (key, $"\"{id}\" names no screen");
            var steps = entry.GetDataList("steps") ?? [];
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var step in steps)
            {
                var name = step.GetString("name");
                if (string.IsNullOrEmpty(name) || !names.Add(name))
                    return (key, $"a step of \"{id}\" has no name or repeats \"{name}\"");
            }

            foreach (var step in steps)
            {
                if (step.GetString("nextStep") is { Length: > 0 } next && !names.Contains(next))
                    return (key, $"\"{step.GetString("name")}\" links to the unknown step \"{next}\"");
            }
        }

        return null;
    }

    /// <summary>Whether the served document holds a context tutorial of that id: only those can be seen.</summary>
    public static bool Serves(ConfigurationCatalogue configuration, string tutorialId)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return configuration.FindPropertySet(ShortCode)?.GetData(VersionKey)?.GetDataList("data") is { } entries
            && entries.Any(entry => string.Equals(entry.GetString("id"), tutorialId, StringComparison.Ordinal));
    }
}
