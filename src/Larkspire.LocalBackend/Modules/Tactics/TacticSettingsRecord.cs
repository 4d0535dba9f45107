namespace Larkspire.LocalBackend.Modules.Tactics;

/// <summary>A club's chosen tactic options for one match.</summary>
public sealed class TacticSettingsRecord
{
    public string MatchId { get; set; } = "";

    public string ClubId { get; set; } = "";

    /// <summary>Setting id to the index of the chosen option, in catalogue order.</summary>
    public List<KeyValuePair<string, int>> Settings { get; set; } = [];
}
