using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.service.api;

/// <summary>Loads clubs and registers the own club's setup; its backend implementation comes with the club service.</summary>
public interface IClubService
{
    /// <summary>The club of <paramref name="player"/>, or of the own account when none is given.</summary>
    void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Registers the own club's name and look; success gets the name and logo it was given.</summary>
    void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
        Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    Dictionary<string, ClubVO> GetCachedClubs();
}
