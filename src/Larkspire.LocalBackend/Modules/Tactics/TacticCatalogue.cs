using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Tactics;

/// <summary>
/// The "TacticSettings" document as the rules read it: per setting the amount each option requires of the club's
/// preparation, and the check that stops the host at start when the document is broken.
/// </summary>
public sealed class TacticCatalogue
{
    public const string Property = "TacticSettings";

    /// <summary>The settings the match calculation reads, each with the option names it must offer.</summary>
    private static readonly (string Id, string Prefix)[] Settings =
    [
        ("side", "SideTactics_"), ("passing", "PassingTactics_"), ("gameplaydefensive", "OffenseTactics_"),
        ("gameplayoffense", "DefenseTactics_"), ("commitment", "Commitment_"),
    ];

    private readonly List<KeyValuePair<string, IReadOnlyList<double>>> amounts;

    private TacticCatalogue(List<KeyValuePair<string, IReadOnlyList<double>>> amounts) => this.amounts = amounts;

    /// <summary>Setting id to the required amount of each option, in document order.</summary>
    public IReadOnlyList<KeyValuePair<string, IReadOnlyList<double>>> Amounts => amounts;

    /// <summary>Every setting's default: its first option that needs less than 1 of the preparation.</summary>
    public List<KeyValuePair<string, int>> Defaults() =>
        [.. amounts.Select(setting => new KeyValuePair<string, int>(setting.Key, Default(setting.Value)))];

    public static int Default(IReadOnlyList<double> amounts)
    {
        ArgumentNullException.ThrowIfNull(amounts);
        for (var index = 0; index < amounts.Count; index++)
        {
            if (amounts[index] < 1)
                return index;
        }

        return 0;
    }

    public static TacticCatalogue From(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var document = configuration.FindProperty(Property)
            ?? throw new InvalidOperationException($"The tactics need the configuration property \"{Property}\".");
        return new TacticCatalogue([.. document.Keys.Select(key => new KeyValuePair<string, IReadOnlyList<double>>(key,
            (document.GetData(key)?.GetDataList("options") ?? []).Select(option => option.GetDouble("requiredEffectAmount") ?? 0).ToList()))]);
    }

    /// <summary>The first fault of a "TacticSettings" document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.Keys.Count != Settings.Length || Settings.Any(setting => !document.ContainsKey(setting.Id)))
            return ("", "must hold exactly the settings " + string.Join(", ", Settings.Select(setting => setting.Id)));
        foreach (var (id, prefix) in Settings)
        {
            if (document.GetData(id)?.GetDataList("options") is not { Count: > 0 } options)
                return (id + ".options", "must list the setting's options");
            for (var index = 0; index < options.Count; index++)
            {
                if (options[index].GetDouble("requiredEffectAmount") is not { } amount || amount != Math.Floor(amount))
                    return ($"{id}.options[{index}].requiredEffectAmount", "must be a whole number");
                if (options[index].GetString("name") is not { } name || !name.StartsWith(prefix, StringComparison.Ordinal))
                    return ($"{id}.options[{index}].name", "must be one of the " + prefix + " options");
            }

            var defaults = options.Where(option => option.GetDouble("requiredEffectAmount") < 1).ToList();
            if (defaults.Count == 0)
                return (id + ".options", "needs a default option that requires less than 1");
            if (defaults[0].GetString("locaKey") is not { } locaKey || !locaKey.EndsWith("_default", StringComparison.Ordinal))
                return (id + ".options", "its default option's key must end with \"_default\"");
        }

        return null;
    }
}
