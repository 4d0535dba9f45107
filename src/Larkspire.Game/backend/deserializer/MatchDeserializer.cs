using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a match record into the match model's one object of that id, so every list, reply and push of a match
/// updates the same record. Clubs and cups are their models' records, referenced by id.
/// </summary>
public class MatchDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchVO>
{
    private readonly IMatchModel matchModel;
    private readonly IClubModel clubModel;
    private readonly IModel<TournamentVO> tournamentModel;

    public MatchDeserializer(IMatchModel matchModel, IClubModel clubModel, IModel<TournamentVO> tournamentModel)
    {
        ArgumentNullException.ThrowIfNull(matchModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(tournamentModel);
        this.matchModel = matchModel;
        this.clubModel = clubModel;
        this.tournamentModel = tournamentModel;
    }

    public MatchVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id")) ?? throw new InvalidDataException("A match record has no \"_id\"");
        var match = matchModel.GetById(id)!;
        match.updateTimeStamp = GameTimer.Now;
        match.clubHome = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubHome")));
        match.clubGuest = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubGuest")));
        if (data.ContainsKey("goalsGuest"))
        {
            match.goalsGuest = data.GetInt("goalsGuest") ?? 0;
        }

        if (data.ContainsKey("goalsHome"))
        {
            match.goalsHome = data.GetInt("goalsHome") ?? 0;
        }

        DeserializeValue(data.GetInt("matchDay"), ref match.matchDay);
        DeserializeValue(data.GetInt("leg"), ref match.leg);
        DeserializeValue(data.GetBoolean("isFinished"), ref match.isFinished);
        DeserializeValue(data.GetInt("matchSlot"), ref match.matchSlot);
        DeserializeValue(data.GetBoolean("isImportantForGuestClub"), ref match.isImportantForGuestClub);
        DeserializeValue(data.GetBoolean("isImportantForHomeClub"), ref match.isImportantForHomeClub);
        match.leagueId = objectIdSerializer.Deserialize(data.GetData("leagueId"));
        match.tournament = tournamentModel.GetById(objectIdSerializer.Deserialize(data.GetData("tournamentId")));
        if (match.isFinished)
        {
            match.isStarted = true;
        }

        match.startTime = data.GetLong("startTime") ?? throw new InvalidDataException("A match record has no \"startTime\"");
        match.endTime = data.GetLong("endTime");
        match.durationInIngameMinutes = data.GetDouble("durationInIngameMinutes") is { } minutes ? (float)minutes : null;
        DeserializeValue(data.GetLong("ticketBonus"), ref match.ticketBonus);
        DeserializeValue(data.GetInt("version"), ref match.version);
        match.excludeFromCalculation = null;
        if (data.ContainsKey("excludeFromCalculation"))
        {
            try
            {
                match.excludeFromCalculation = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("excludeFromCalculation")));
            }
            catch (Exception exception)
            {
                GameLog.Exception(exception);
            }
        }

        DeserializeType(data, match);
        if (data.ContainsKey("phase"))
        {
            DeserializeEnum(data, "phase", ref match.tournamentPhase);
        }

        DeserializeValue(data.GetInt("group"), ref match.tournamentGroup);
        DeserializeTournamentQualifications(data, match);
        DeserializeRewards(data, match);
        return match;
    }

    public BackendData? Serialize(MatchVO? obj) => throw new NotImplementedException();

    private static void DeserializeType(BackendData data, MatchVO match)
    {
        if (data.ContainsKey("type"))
        {
            DeserializeEnum(data, "type", ref match.type);
            return;
        }

        match.type = match.leagueId is not null ? MatchType.league : match.tournament is not null ? MatchType.tournament : MatchType.friendly;
    }

    private static void DeserializeTournamentQualifications(BackendData data, MatchVO match)
    {
        if (data.GetData("homeQualification") is { } home)
        {
            match.homeQualification = new TournamentMatchQualificationVO();
            DeserializeTournamentQualification(home, match.homeQualification);
        }

        if (data.GetData("guestQualification") is { } guest)
        {
            match.guestQualification = new TournamentMatchQualificationVO();
            DeserializeTournamentQualification(guest, match.guestQualification);
        }
    }

    private static void DeserializeTournamentQualification(BackendData data, TournamentMatchQualificationVO target)
    {
        DeserializeValue(data.GetInt("group"), ref target.group);
        DeserializeValue(data.GetInt("rank"), ref target.rank);
        if (data.ContainsKey("phase"))
        {
            DeserializeEnum(data, "phase", ref target.phase);
        }
    }

    private void DeserializeRewards(BackendData data, MatchVO match)
    {
        if (data.ContainsKey("collectedRewards"))
        {
            match.collectedRewards = [.. (data.GetDataList("collectedRewards") ?? []).Select(objectIdSerializer.Deserialize).OfType<ObjectId>()];
        }
    }
}
