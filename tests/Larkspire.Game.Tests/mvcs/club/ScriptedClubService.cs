/*
 * Replaces the club backend in command tests and answers inside the call itself, so no engine step
 * is needed before checking results. A test sets Club or Errors, runs the command and reads Asked
 * to see what was requested.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.club;

/// <summary>Answers club loads with a given club or errors; the other operations are not used by the club loading steps.</summary>
public sealed class ScriptedClubService : IClubService
{
    /// <summary>
    /// Set this before a load that should succeed; otherwise the success callback receives null.
    /// </summary>
    public ClubVO? Club { get; set; }

    /// <summary>
    /// Anything but null wins over Club, even an empty dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? Errors { get; set; }

    /// <summary>
    /// Filled before the answer is given, so failed loads are listed too. A null player or a null
    /// id list leaves just the leading words.
    /// </summary>
    public List<string> Asked { get; } = [];

    public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Asked.Add("club of " + player?.id?.ToString());
        Answer(() => successCallback(Club!), errorCallback);
    }

    public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Asked.Add("clubs " + string.Join(",", clubIds ?? []));
        // The reply is one club, however many ids were asked for.
        Answer(() => successCallback([Club!]), errorCallback);
    }

    public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
        Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public Dictionary<string, ClubVO> GetCachedClubs() => throw new NotSupportedException();

    /// <summary>
    /// Exactly one of the two callbacks runs, before the load method returns.
    /// </summary>
    private void Answer(Action success, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (Errors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        success();
    }
}
