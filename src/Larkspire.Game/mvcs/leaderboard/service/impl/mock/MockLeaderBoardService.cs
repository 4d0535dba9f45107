/*
 * Answers leaderboard requests without any backend by calling one of the two callbacks before the
 * method returns. Board requests get a fresh board from EmptyBoard, mapping requests get a new
 * configuration object, and the opponent request goes to the error callback. Short codes, entry
 * limits and league steps have no effect on the answer.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.leaderboard.service.impl.mock;

/// <summary>
/// The offline boards: empty, so their pages stop waiting; there is no computer-run opponent offline, which the
/// caller learns through its error callback.
/// </summary>
public class MockLeaderBoardService : ILeaderBoardService
{
    public const string NO_OPPONENT_OFFLINE = "NO_NPC_OPPONENT_OFFLINE";

    public void LoadLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(EmptyBoard("mockLeagueLeaderBoard"));

    public void LoadLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(EmptyBoard("mockLeagueLeaderBoard"));

    public void LoadMappingConfiguration(Action<LeaderBoardMappingConfigurationVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(new LeaderBoardMappingConfigurationVO());

    public void LoadSocialLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(EmptyBoard("mockFriendsLeaderBoard"));

    public void LoadSocialLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback(EmptyBoard("mockFriendsLeaderBoard"));

    public void LoadRandomNpcOpponent(int leagueStep, Action<LeaderBoardEntryVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Checked first because this callback is the only way the answer gets out; successCallback
        // is not used here, so it is not checked.
        ArgumentNullException.ThrowIfNull(errorCallback);
        errorCallback(new Dictionary<string, object?> { ["error"] = NO_OPPONENT_OFFLINE });
    }

    /// <summary>
    /// Builds a new board per call, so callers share no entries list. The board carries the current
    /// game time but no boardType, which LeaderBoardMediator compares before it shows a board.
    /// </summary>
    private static LeaderBoardVO EmptyBoard(string id) =>
        new() { id = ObjectId.FromString(id), entries = [], updateTimeStamp = GameTimer.Now };
}
