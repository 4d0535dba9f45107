/*
 * Replaces the leaderboard service in tests with answers given before the call returns. Each load
 * first notes itself in Calls, then takes the error callback if the matching error property is
 * set, or else the success callback. Global and social boards share BoardErrors and the Answer
 * helper; the mapping and the opponent have error properties of their own.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>Answers at once as the test scripts it, noting each call.</summary>
internal sealed class ScriptedLeaderBoardService : ILeaderBoardService
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null means success; any dictionary, even an empty one, makes both the global and the social
    /// load fail with it.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? BoardErrors { get; set; }

    public IReadOnlyDictionary<string, object?>? MappingErrors { get; set; }

    public IReadOnlyDictionary<string, object?>? OpponentErrors { get; set; }

    /// <summary>
    /// Every successful opponent load hands out this one object, so a test can compare by
    /// reference.
    /// </summary>
    public LeaderBoardEntryVO Opponent { get; } = new() { clubName = "Computer FC", clubId = ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa") };

    public void LoadLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadLeaderBoard(shortCode, 100, successCallback, errorCallback);

    /// <summary>
    /// The entry count is neither noted nor used, so both overloads leave the same trace.
    /// </summary>
    public void LoadLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Answer("board:" + shortCode, shortCode, successCallback, errorCallback);

    public void LoadMappingConfiguration(Action<LeaderBoardMappingConfigurationVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("mapping");
        if (MappingErrors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        // The lists are empty but not null, so a caller can walk through them without finding a
        // mapping.
        successCallback(new LeaderBoardMappingConfigurationVO { leagueStep = [], squadValue = [], buildings = [] });
    }

    public void LoadSocialLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadSocialLeaderBoard(shortCode, 100, successCallback, errorCallback);

    /// <summary>
    /// The friends board gets its own id, "global_FRIENDS" for "global", while the note keeps the
    /// plain short code: "social:global".
    /// </summary>
    public void LoadSocialLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Answer("social:" + shortCode, shortCode + "_FRIENDS", successCallback, errorCallback);

    public void LoadRandomNpcOpponent(int leagueStep, Action<LeaderBoardEntryVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("npc:" + leagueStep);
        if (OpponentErrors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        successCallback(Opponent);
    }

    /// <summary>
    /// The call is noted before the outcome is chosen, so failed loads show up in Calls too, and
    /// exactly one of the two callbacks runs.
    /// </summary>
    private void Answer(string call, string id, Action<LeaderBoardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add(call);
        if (BoardErrors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        // A new board on each call, without entries but with a time stamp set.
        successCallback(new LeaderBoardVO { id = ObjectId.FromString(id), entries = [], updateTimeStamp = 1 });
    }
}
