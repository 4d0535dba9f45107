/*
 * Turns the team skill document into an ordinal lookup from skill id to the list of skills it
 * requires. From builds the lookup once and treats a missing requiredSkills list as empty, while
 * Problem is a separate static check that returns the first broken key with a reason. Neither
 * calls the other, so From relies on the document having been checked beforehand.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>
/// The "TeamSkills" document as the lineup rules read it: the tactic skills each team skill requires of the placed
/// players, and the check that stops the host at start when the document is broken.
/// </summary>
public sealed class TeamSkillCatalogue
{
    public const string Property = "TeamSkills";
    public const int MinSkills = 10;
    public const int MaxSkills = 20;

    private readonly Dictionary<string, IReadOnlyList<string>> required;

    private TeamSkillCatalogue(Dictionary<string, IReadOnlyList<string>> required) => this.required = required;

    public bool Contains(string? teamSkillId) => teamSkillId is not null && required.ContainsKey(teamSkillId);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, so ask Contains first when the id comes from
    /// outside.
    /// </summary>
    public IReadOnlyList<string> RequiredSkills(string teamSkillId) => required[teamSkillId];

    public static TeamSkillCatalogue From(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var document = configuration.FindProperty(Property)
            ?? throw new InvalidOperationException($"The lineups need the configuration property \"{Property}\".");
        return new TeamSkillCatalogue(document.Keys.ToDictionary(key => key,
            key => (IReadOnlyList<string>)(document.GetData(key)?.GetStringList("requiredSkills") ?? []), StringComparer.Ordinal));
    }

    /// <summary>The first fault of a "TeamSkills" document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        // Both bounds are allowed: 10 and 20 skills pass, 9 and 21 do not. The empty key points at
        // the document as a whole.
        if (document.Keys.Count is < MinSkills or > MaxSkills)
            return ("", $"must hold {MinSkills} to {MaxSkills} team skills");
        foreach (var key in document.Keys)
        {
            if (document.GetData(key) is not { } skill)
                return (key, "is not an object");
            if (skill.GetStringList("requiredSkills") is not { Count: > 0 } skills || skills.Any(string.IsNullOrEmpty))
                return (key + ".requiredSkills", "must list the tactic skills it needs");
            // The field may be absent, but once present it must read as a number: a null from
            // GetDouble fails the range pattern too.
            if (skill.ContainsKey("probability") && skill.GetDouble("probability") is not (>= 0 and <= 1))
                return (key + ".probability", "must be a number from 0 to 1");
            // Optional like the probability; 3.0 equals its floor and passes, 2.5 does not.
            if (skill.ContainsKey("goalInfluence") && (skill.GetDouble("goalInfluence") is not { } influence || influence != Math.Floor(influence)))
                return (key + ".goalInfluence", "must be a whole number");
        }

        return null;
    }
}
