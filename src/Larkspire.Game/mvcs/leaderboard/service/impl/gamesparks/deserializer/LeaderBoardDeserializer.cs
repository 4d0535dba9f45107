/*
 * Turns backend replies into leaderboard objects, with one entry point for a page of rows and one
 * for a single opponent. A page is read into the board object that the model holds for its key, so
 * a repeated read updates that object in place. An opponent becomes a new entry that the model
 * does not know about. Both paths share the helpers for scores, logo and points history, which
 * take plain text or a lookup function and so do not depend on the reply's type.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads leaderboard pages into the model's boards (one board object per key, its rows replaced on every read)
/// and the computer-run opponent object into a new entry.
/// </summary>
public class LeaderBoardDeserializer : BaseDeserializer, IDeserializer<LeaderboardDataResponse, LeaderBoardVO>,
    IDeserializer<BackendData, LeaderBoardEntryVO>
{
    public const string LOGO_ERROR = "Failed to Deserialize new logo data";

    private readonly IModel<LeaderBoardVO> model;

    public LeaderBoardDeserializer(IModel<LeaderBoardVO> model)
    {
        ArgumentNullException.ThrowIfNull(model);
        this.model = model;
    }

    /// <summary>
    /// The interface has no room for a type, so this overload reads as GLOBAL; the service calls
    /// the other one with the type it needs.
    /// </summary>
    public LeaderBoardVO? Deserialize(LeaderboardDataResponse? data) => Deserialize(data, LeaderBoardType.GLOBAL);

    public LeaderBoardVO? Deserialize(LeaderboardDataResponse? data, LeaderBoardType type)
    {
        if (data is null)
        {
            return null;
        }

        // Short code "global" read as FRIENDS gives the id "global_FRIENDS". The result is used
        // without a null test, so the model has to supply a board for a key it has not seen
        // before.
        var board = model.GetById(ObjectId.FromString(data.LeaderboardShortCode + "_" + type))!;
        // A new list is assigned and the old one is not cleared, so code still holding the earlier
        // rows keeps them unchanged. A reply without rows leaves an empty list.
        board.entries = [];
        foreach (var row in data.Data ?? [])
        {
            var entry = new LeaderBoardEntryVO
            {
                leaderBoard = board,
                city = row.City,
                country = row.Country,
                rank = row.Rank,
                userId = row.UserId,
                userName = row.UserName,
                when = row.When,
                clubName = row.GetStringValue("clubName"),
            };
            ReadLogoData(row.GetStringValue("newLogoData"), entry);
            // A missing number is null, which is not equal to 1, so the row then counts as no
            // champion.
            entry.isChampion = row.GetNumberValue("isChampion") == 1;
            // The lookup is passed as a method, which lets page rows and the opponent object share
            // one reader.
            ReadNumbers(entry, row.GetNumberValue);
            // A missing value becomes 0, a time long past, so the club is not shown as under
            // pressure.
            entry.clubUnderPressureUntil = row.GetNumberValue("clubUnderPressureUntil") ?? 0;
            entry.rankPointsHistory = GetRankPointsHistory(row.GetStringValue("leagueRankPointsHistory"));
            board.entries.Add(entry);
        }

        // Stamped after the rows, so an exception while reading them leaves the earlier time in
        // place.
        board.updateTimeStamp = GameTimer.Now;
        return board;
    }

    /// <summary>The opponent object of "getRandomNpcOpponent"; it belongs to no board.</summary>
    public LeaderBoardEntryVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The board reference stays null, and the time under pressure is not read and keeps its
        // default of 0.
        var entry = new LeaderBoardEntryVO
        {
            city = data.GetString("city"),
            country = data.GetString("country"),
            rank = data.GetLong("rank"),
            userId = data.GetString("userId"),
            userName = data.GetString("userName"),
            when = "",
            clubId = objectIdSerializer.Deserialize(data.GetData("clubId")),
            clubName = data.GetString("clubName"),
        };
        ReadLogoData(data.GetString("newLogoData"), entry);
        entry.isChampion = data.GetInt("isChampion") == 1;
        ReadNumbers(entry, data.GetLong);
        entry.rankPointsHistory = GetRankPointsHistory(data.GetString("leagueRankPointsHistory"));
        return entry;
    }

    /// <summary>Decimal parts separated by ";": empty parts dropped, unreadable ones -1.</summary>
    public static long[] GetRankPointsHistory(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        // "120;;x;95" splits into 120, x and 95 and gives 120, -1, 95. The -1 keeps the later
        // seasons at their positions, whereas an empty part is dropped and moves the following
        // ones up.
        return text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1)
            .ToArray();
    }

    /// <summary>
    /// Both types are read from the backend and not written back, so the two Serialize methods
    /// demanded by the interfaces just throw.
    /// </summary>
    public LeaderboardDataResponse? Serialize(LeaderBoardVO? obj) => throw new NotImplementedException();

    public BackendData? Serialize(LeaderBoardEntryVO? obj) => throw new NotImplementedException();

    // The six scores, by the same names in a page row and in the opponent object; a missing one keeps 0.
    private static void ReadNumbers(LeaderBoardEntryVO entry, Func<string, long?> number)
    {
        entry.averageLeagueRankPoints = number("averageLeagueRankPoints") ?? 0;
        entry.total = number("total") ?? 0;
        entry.sport = number("sport") ?? 0;
        entry.buildings = number("buildings") ?? 0;
        entry.squadValue = number("squadValue") ?? 0;
        entry.bestElevenFieldPlayers = number("bestElevenFieldPlayers") ?? 0;
    }

    // "logo;primary;secondary"; a short text keeps what was read before the failure.
    private static void ReadLogoData(string? text, LeaderBoardEntryVO entry)
    {
        // The backend's text can be the word null, which is treated like a missing logo: the entry
        // keeps its defaults and nothing is logged.
        if (string.IsNullOrEmpty(text) || text == "null")
        {
            return;
        }

        try
        {
            var parts = text.Split(';');
            // Split yields at least one part, so this index cannot fail; the two colour indexes
            // can. "7;FF0000" sets the logo and the primary colour, then throws at the third part
            // and leaves the secondary colour at its default.
            entry.clubLogo = parts[0];
            // The parts carry no leading "#", so it is added for the parser. A text that is no
            // colour leaves the default and does not count as an error.
            if (HtmlColor.TryParseHtml("#" + parts[1], out var primary))
            {
                entry.primaryLogoColor = primary;
            }

            if (HtmlColor.TryParseHtml("#" + parts[2], out var secondary))
            {
                entry.secondaryLogoColor = secondary;
            }
        }
        catch (IndexOutOfRangeException)
        {
            // Caught here so that one short logo text costs only its own missing colours and the
            // rest of the page is still read.
            GameLog.Error(LOGO_ERROR);
        }
    }
}
