using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>Seasons and leagues.</summary>
public static class LeagueCollections
{
    public static readonly DocumentCollection<SeasonRecord> Seasons = new("seasons");

    /// <summary>"openSeat" holds the season and step of a league a manager's club may still join, so finding one never reads the full leagues.</summary>
    public static readonly DocumentCollection<LeagueRecord> Leagues = new("leagues",
        SideColumn<LeagueRecord>.Text("openSeat", league => league.HasOpenSeat ? OpenSeatKey(league.SeasonId.Oid, league.Step) : null),
        SideColumn<LeagueRecord>.Text(SeasonColumn, league => league.SeasonId.Oid));

    /// <summary>The side column of the leagues that holds their season's id, so a season's turn finds its leagues.</summary>
    public const string SeasonColumn = "seasonId";

    public static string OpenSeatKey(string seasonId, int step) => seasonId + ":" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
