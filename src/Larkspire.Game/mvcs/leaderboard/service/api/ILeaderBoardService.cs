/*
 * Defines how the load commands reach leaderboard data, whichever implementation is bound. Results
 * come back through callbacks: one takes the finished object, the other a dictionary of errors.
 */
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.service.api;

/// <summary>Boards by short code, the point mapping and a computer-run opponent of a league step.</summary>
public interface ILeaderBoardService
{
    /// <summary>
    /// The short code is the text built by LoadLeaderBoardCommand.ShortCode, such as "global". The
    /// number of rows is left to the implementation.
    /// </summary>
    void LoadLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Here the caller sets how many rows are requested.
    /// </summary>
    void LoadLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadMappingConfiguration(Action<LeaderBoardMappingConfigurationVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The rows of the manager's social-network friends only.</summary>
    void LoadSocialLeaderBoard(string shortCode, Action<LeaderBoardVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadSocialLeaderBoard(string shortCode, int entries, Action<LeaderBoardVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// The step is passed on to the backend, which picks the opponent.
    /// </summary>
    void LoadRandomNpcOpponent(int leagueStep, Action<LeaderBoardEntryVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
