/*
 * Copies a tip record onto the BetVO that the bet model returns for the record's id. Match and
 * club are looked up by id in their own models, so the bet refers to the objects those models hand
 * out and not to copies read from the tip.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a tip into the one bet of its id; every field follows the data, so a missing score clears it.</summary>
public class BetDeserializer : BaseDeserializer, IDeserializer<BackendData, BetVO>
{
    private readonly IBetModel betModel;
    private readonly IMatchModel matchModel;
    private readonly IClubModel clubModel;

    public BetDeserializer(IBetModel betModel, IMatchModel matchModel, IClubModel clubModel)
    {
        ArgumentNullException.ThrowIfNull(betModel);
        ArgumentNullException.ThrowIfNull(matchModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        this.betModel = betModel;
        this.matchModel = matchModel;
        this.clubModel = clubModel;
    }

    public BetVO? Deserialize(BackendData? data)
    {
        // A null record and an id the model has no bet for end the same way, before any field is
        // written.
        if (data is null || betModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } bet)
        {
            return null;
        }

        bet.updateTimeStamp = GameTimer.Now;
        // Whatever the lookup gives replaces the former match, even when it finds none; the club
        // below follows the same rule.
        bet.match = matchModel.GetById(objectIdSerializer.Deserialize(data.GetData("matchId")));
        bet.club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        bet.homeResult = data.GetInt("homeResult");
        bet.guestResult = data.GetInt("guestResult");
        return bet;
    }

    public BackendData? Serialize(BetVO? obj) => throw new NotImplementedException();
}
