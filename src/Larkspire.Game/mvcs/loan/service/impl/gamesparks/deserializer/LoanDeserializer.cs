/*
 * Turns backend data about one loan into a LoanVO by filling the object the loan model gives for
 * its id, rather than building a new one. Deserialize reads every id through the private Id
 * helper, resolves the linked player, clubs and season from those ids, and then copies the plain
 * values into the loan's fields. It does not call the loan model's Add itself.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.loan.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a loan into the loan model's record of its id, with the player, the owner and initiating clubs and the
/// season as the records of their models. Without a season model the season is a record holding only its id.
/// </summary>
public class LoanDeserializer : BaseDeserializer, IDeserializer<BackendData, LoanVO>
{
    private readonly ILoanModel loanModel;
    private readonly IFieldPlayerModel fieldPlayerModel;
    private readonly IClubModel clubModel;
    private readonly IModel<SeasonVO>? seasonModel;

    public LoanDeserializer(ILoanModel loanModel, IFieldPlayerModel fieldPlayerModel, IClubModel clubModel, IModel<SeasonVO>? seasonModel)
    {
        ArgumentNullException.ThrowIfNull(loanModel);
        ArgumentNullException.ThrowIfNull(fieldPlayerModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        this.loanModel = loanModel;
        this.fieldPlayerModel = fieldPlayerModel;
        this.clubModel = clubModel;
        this.seasonModel = seasonModel;
    }

    /// <summary>None for no data and for a loan without an id.</summary>
    public LoanVO? Deserialize(BackendData? data)
    {
        if (data is null || Id(data, "_id") is not { } id)
        {
            return null;
        }

        // Nothing is touched before the id is known, so data without one leaves the models as they
        // were.
        var loan = loanModel.GetById(id)!;
        // Links are assigned outright on each reading, so the result for the current ids replaces
        // whatever an earlier reading left.
        loan.fieldPlayer = fieldPlayerModel.GetById(Id(data, "fieldPlayerId"));
        loan.ownerClub = clubModel.GetById(Id(data, "ownerClubId"));
        loan.initiatorClub = clubModel.GetById(Id(data, "offerInitiatorId"));
        var seasonId = Id(data, "seasonId");
        // A missing season id clears the season. The bare SeasonVO is enough for LoanModel, which
        // builds its filing key from the ids of club and season and not from the season object.
        loan.season = seasonId is null ? null : seasonModel is not null ? seasonModel.GetById(seasonId) : new SeasonVO { id = seasonId };
        // The values go in by ref, so these members of LoanVO must stay fields; C# does not let a
        // property be passed that way.
        DeserializeValue(data.GetInt("leagueStep"), ref loan.leagueStep);
        DeserializeValue(data.GetInt("roleInTeam"), ref loan.roleInTeam);
        DeserializeValue(data.GetInt("trainingCenterLevel"), ref loan.trainingCenterLevel);
        DeserializeValue(data.GetInt("trainerQuality"), ref loan.trainerQuality);
        DeserializeValue(data.GetBoolean("expired"), ref loan.expired);
        DeserializeValue(data.GetBoolean("accepted"), ref loan.accepted);
        return loan;
    }

    public BackendData? Serialize(LoanVO? obj) => throw new NotImplementedException();

    private ObjectId? Id(BackendData data, string key) => objectIdSerializer.Deserialize(data.GetData(key));
}
