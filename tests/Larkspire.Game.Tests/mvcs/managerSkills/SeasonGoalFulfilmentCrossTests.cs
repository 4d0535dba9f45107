/*
 * Puts one stored goal record through two judgements and demands the same verdict from both.
 * Record builds the stored form from compact strings, and SeasonGoalResults.Reached judges it
 * directly. SeasonGoalsModule.Wire, a pass through JSON text and the login registry then turn the
 * same record into the device's goal object, which the calculator for its kind judges. The
 * registry belongs to a login context built on a RootRun, and xUnit makes a new pair for each
 * case.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.app;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.SeasonGoals;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>
/// The backend marks a counting goal fulfilled from its own match records; the device, reading the same goal as the
/// backend serves it, must come to the same judgement, at the boundaries most of all.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class SeasonGoalFulfilmentCrossTests : IDisposable
{
    /// <summary>
    /// Set by its initialiser before the constructor body runs, because the login view is created
    /// from it.
    /// </summary>
    private readonly RootRun run = new();
    private readonly DeserializeService registry;

    public SeasonGoalFulfilmentCrossTests()
    {
        var login = new LoginContext(run.LoginView("login"));
        // Without this binding a LoggedInSignal starts no command in this context, so the registry
        // can be used without the rest of a login following.
        login.commandBinder.Unbind<LoggedInSignal>();
        registry = login.injectionBinder.GetInstance<DeserializeService>();
    }

    public void Dispose() => run.Dispose();

    // (the kind, its targets as key=value, the match records as average age/T22/formation/ages as age:count+age:count, fulfilled)
    [Theory]
    [InlineData("AverageSquadAgeSeasonGoalVO", "minAverageSquadAge=23.9 maxAverageSquadAge=24.9 minMatches=2", "23.9/0/neutral/ 24.9/0/neutral/", true)]
    [InlineData("AverageSquadAgeSeasonGoalVO", "minAverageSquadAge=23.9 maxAverageSquadAge=24.9 minMatches=2", "23.89/0/neutral/ 24.9/0/neutral/", false)]
    [InlineData("AverageSquadAgeSeasonGoalVO", "minAverageSquadAge=24.1 maxAverageSquadAge=25.1 minMatches=1", "24.83333333333/0/neutral/", true)]
    [InlineData("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=1250 targetMatchCount=1", "0/1249.99999999/neutral/", true)]
    [InlineData("RaiseT22StrengthSeasonGoalVO", "targetT22Strength=1250 targetMatchCount=2", "0/1250/neutral/ 0/1249.9/neutral/", false)]
    [InlineData("MaxAgeMatchParticipationsSeasonGoalVO", "minParticipations=3 maxAge=23", "0/0/neutral/22:2+24:5 0/0/neutral/23:1", true)]
    [InlineData("MaxAgeMatchParticipationsSeasonGoalVO", "minParticipations=4 maxAge=23", "0/0/neutral/22:2+24:5 0/0/neutral/23:1", false)]
    [InlineData("PlayMatchesWithFormationSeasonGoalVO", "minMatches=2 formationType=defensive", "0/0/defensive/ 0/0/offensive/ 0/0/defensive/", true)]
    [InlineData("PlayMatchesWithFormationSeasonGoalVO", "minMatches=2 formationType=defensive", "0/0/defensive/ 0/0/neutral/", false)]
    public void TheDeviceJudgesAServedGoalAsTheBackendDid(string kind, string targets, string records, bool fulfilled)
    {
        // One stored record feeds both sides, so a difference in verdict can only come from the
        // serving, the reading or the judging.
        var stored = Record(kind, targets, records);

        var backend = SeasonGoalResults.Reached(stored);
        // Going out to text and back gives the registry parsed JSON, as a device would have, so
        // number formatting and key names are tested too.
        var goal = registry.Deserialize<BackendData, AbstractSeasonGoalVO>(BackendJson.Parse(SeasonGoalsModule.Wire(stored).ToJson()))!;
        // The last arm takes whatever is left. A new kind in the data above needs its own arm, or
        // the formation calculator will be handed its goal.
        ISeasonGoalProgress progress = kind switch
        {
            nameof(AverageSquadAgeSeasonGoalVO) => new AverageSquadAgeSeasonGoalProgress(),
            nameof(RaiseT22StrengthSeasonGoalVO) => new RaiseT22StrengthSeasonGoalProgress(),
            nameof(MaxAgeMatchParticipationsSeasonGoalVO) => new MaxAgeMatchParticipationsSeasonGoalProgress(),
            _ => new PlayMatchesWithFormationSeasonGoalProgress(),
        };

        // Both verdicts are held against the expected value, so two sides that agree on a wrong
        // answer still fail. A T22 strength of 1249.99999999 must count as 1250 on both, while
        // 1249.9 must not; an average age of 23.89 must miss a band starting at 23.9.
        Assert.Equal((fulfilled, fulfilled), (backend, progress.GetSeasonGoalProgress(goal)!.fulfilled));
    }

    /// <summary>
    /// A target value that parses as a number is stored in Number, any other in Text:
    /// "minMatches=2" gives Number 2, "formationType=defensive" gives Text. Each match record needs
    /// three slashes, even with no ages, because parts[3] is read regardless; "22:2+24:5" becomes
    /// {22: 2, 24: 5} and an empty part an empty mapping. An age given twice in one record throws
    /// in ToDictionary.
    /// </summary>
    private static SeasonGoalRecord Record(string kind, string targets, string records) => new()
    {
        Id = new StoredOid("6d00000000000000000000c1"),
        PlayerId = "65a1b2c3d4e5f60718293a4b",
        SeasonId = new StoredOid("6c00000000000000000000a9"),
        Type = kind,
        Targets = [.. targets.Split(' ').Select(pair => pair.Split('=')).Select(pair => double.TryParse(pair[1], CultureInfo.InvariantCulture, out var number)
            ? new SeasonGoalTarget { Key = pair[0], Number = number }
            : new SeasonGoalTarget { Key = pair[0], Text = pair[1] })],
        MatchResults = [.. records.Split(' ').Select(record => record.Split('/')).Select(parts => new SeasonGoalMatchResult
        {
            AverageSquadAge = double.Parse(parts[0], CultureInfo.InvariantCulture),
            T22Strength = double.Parse(parts[1], CultureInfo.InvariantCulture),
            FormationType = parts[2],
            AgeMapping = new SortedDictionary<int, int>(parts[3].Split('+', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':'))
                .ToDictionary(pair => int.Parse(pair[0], CultureInfo.InvariantCulture), pair => int.Parse(pair[1], CultureInfo.InvariantCulture))),
        })],
    };
}
