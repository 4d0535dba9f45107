namespace Larkspire.LocalBackend.Modules.Cheats;

/// <summary>
/// The cheat codes the "cheat" event accepts, each with the module that answers it; a code whose module has not
/// landed would be allowed but answered with an error that names it. Nothing outside this list is ever run.
/// </summary>
public static class CheatCodes
{
    public static readonly IReadOnlyList<(string Code, string? Module)> Table =
    [
        ("Coins", "Accounts"),
        ("Budget", "Accounts"),
        ("ResetDatabase", "World"),
        ("ResetFriendlyMatch", "Matches"),
        ("ResetTutorial", "Tutorial"),
        ("FinishTutorial", "Tutorial"),
        ("UnlockTactics", "ClubPreparation"),
        ("JumpToSeasonEnd", "Seasons"),
        ("ManagerXP", "ManagerProgression"),
        ("ManagerMP", "ManagerProgression"),
        ("AddRelationships", "Relationships"),
        ("AddYouthPlayer", "YouthAcademy"),
        ("GodMode", "FieldPlayers"),
        ("GetDailyEvent", "Inbox"),
        ("GiveAlmostStarPlayer", "FieldPlayers"),
        ("GiveCloseToStarPlayer", "FieldPlayers"),
        ("ResetAllSpecialOffers", "Player"),
        ("VIPPoints", "Accounts"),
        ("ActivateAllSkills", "FieldPlayers"),
        ("ResetAccount", "Accounts"),
        ("GiveRandomInjury", "FieldPlayers"),
        ("DeleteRandomInjury", "FieldPlayers"),
        ("SendLevelDownLetter", "Inbox"),
        ("SendVIPStatusLostLetter", "Inbox"),
    ];

    private static readonly Dictionary<string, string?> Owners = Table.ToDictionary(row => row.Code, row => row.Module, StringComparer.Ordinal);

    public static bool IsAllowed(string code) => Owners.ContainsKey(code);

    /// <summary>The module that answers the code, or null for an allowed code no module answers yet.</summary>
    public static string? OwnerOf(string code) => Owners.GetValueOrDefault(code);
}
