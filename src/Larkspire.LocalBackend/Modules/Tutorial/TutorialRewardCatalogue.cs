/*
 * Looks up the packs a finished tutorial sequence pays and checks the catalogue that lists them.
 * TutorialModule calls PacksOf when a sequence ends and registers Problem as the catalogue's
 * check, which compares it with the tutorial and item configuration and stops at the first fault.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The packs a finished sequence gives: "rewards", sequence name to a list of pack ids of the item catalogue.</summary>
public static class TutorialRewardCatalogue
{
    public const string Name = "tutorialRewards";
    public const string RewardsKey = "rewards";

    public static IReadOnlyList<string> PacksOf(ConfigurationCatalogue configuration, string sequenceName)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        // A missing catalogue, rewards object or sequence entry gives an empty list, which
        // TutorialModule.Reward takes as nothing to pay and does not record as rewarded.
        return configuration.FindCatalogue(Name)?.GetData(RewardsKey)?.GetStringList(sequenceName) ?? [];
    }

    public static (string Key, string Reason)? Problem(BackendData document, ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(configuration);
        var rewards = document.GetData(RewardsKey);
        if (rewards is null)
            return (RewardsKey, "must be an object of sequence names");
        var tutorials = configuration.FindPropertySet(TutorialConfiguration.ShortCode);
        // From runs only on a configuration that passes its own check; otherwise sequences stays
        // null and the first rewarded sequence is reported as unknown.
        var sequences = tutorials is null || TutorialConfiguration.Problem(tutorials) is not null ? null : TutorialConfiguration.From(configuration);
        var items = configuration.FindPropertySet(ItemCatalogue.ShortCode);
        // Without an item configuration packs is empty, so any listed id fails, while an empty
        // list still passes.
        var packs = items is null ? [] : ItemCatalogue.CataloguePackIds(items);
        foreach (var sequence in rewards.Keys)
        {
            if (sequences?.Find(sequence) is null)
                return (RewardsKey + "." + sequence, "names no sequence of the tutorial configuration");
            if (rewards.GetStringList(sequence) is not { } ids || ids.Any(id => !packs.Contains(id)))
                return (RewardsKey + "." + sequence, "must list pack ids of the item catalogue");
        }

        return null;
    }
}
