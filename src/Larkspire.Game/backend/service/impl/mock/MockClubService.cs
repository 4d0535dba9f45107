using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.service.impl.mock;

/// <summary>The offline clubs: the mock account's own club and one made-up club per id asked for, filled in the club model.</summary>
public class MockClubService : IClubService
{
    public const string MOCK_ID = "123456";
    public const string MOCK_NAME = "MockClub";
    public const string MOCK_LOGO = "Logo1";
    public const int MAX_FIELD_PLAYERS = 100;
    public const int MIN_FIELD_PLAYERS = 11;
    public const int CLUB_VALUE_BONUS = 12345678;

    private readonly SeededRandom random = new();

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var club = clubModel.GetById(MOCK_ID)!;
        club.updateTimeStamp = GameTimer.Now;
        club.name = MOCK_NAME + random.Next(1, 100).ToString(CultureInfo.InvariantCulture);
        club.player = player ?? playerModel.GetById(MOCK_ID);
        club.logoName = MOCK_LOGO;
        club.maxFieldPlayerCount = MAX_FIELD_PLAYERS;
        club.minFieldPlayerCount = MIN_FIELD_PLAYERS;
        club.clubValueBonus = CLUB_VALUE_BONUS;
        successCallback?.Invoke(club);
    }

    /// <summary>A blank id names no club and is passed over; the player ids still follow the positions in the list.</summary>
    public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        var clubs = new List<ClubVO>();
        for (var i = 0; i < (clubIds?.Count ?? 0); i++)
        {
            var id = ObjectId.FromString(clubIds![i]);
            if (clubModel.GetById(id) is not { } club)
            {
                continue;
            }

            club.id = id;
            club.name = MOCK_NAME + clubIds[i];
            club.player = playerModel.GetById(MOCK_ID + i.ToString(CultureInfo.InvariantCulture));
            club.maxFieldPlayerCount = MAX_FIELD_PLAYERS;
            club.logoName = MOCK_LOGO;
            club.minFieldPlayerCount = MIN_FIELD_PLAYERS;
            clubs.Add(club);
        }

        successCallback?.Invoke(clubs);
    }

    /// <summary>Offline there is nothing to register with: the setup is accepted as given, like every other mock answer.</summary>
    public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
        Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke(clubName, logoName);

    public Dictionary<string, ClubVO> GetCachedClubs() => [];
}
