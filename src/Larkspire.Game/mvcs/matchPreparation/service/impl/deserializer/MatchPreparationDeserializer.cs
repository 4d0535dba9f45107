/*
 * Turns the backend's analyst data into the record the screen shows. The match id is read first
 * because it picks the record in the model; the stamp and the lists are then replaced on that
 * record, formation ids are looked up in the formation model, and the club goes through its own
 * deserializer.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.impl.deserializer;

/// <summary>
/// Fills the model's record of the match in place. A reply without its formations reads them as none played:
/// the lists are the backend's to fill, and a missing one must not keep the analyst's screen waiting.
/// </summary>
public class MatchPreparationDeserializer : BaseDeserializer, IDeserializer<BackendData, MatchPreparationVO>
{
    private readonly IMatchPreparationModel model;
    private readonly IDeserializer<BackendData, ClubVO> clubDeserializer;
    private readonly IModel<FormationVO> formationModel;

    public MatchPreparationDeserializer(IMatchPreparationModel model, IDeserializer<BackendData, ClubVO> clubDeserializer, IModel<FormationVO> formationModel)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(clubDeserializer);
        ArgumentNullException.ThrowIfNull(formationModel);
        this.model = model;
        this.clubDeserializer = clubDeserializer;
        this.formationModel = formationModel;
    }

    public MatchPreparationVO? Deserialize(BackendData? data)
    {
        // No data gives no record; the caller decides whether that is an error.
        if (data is null)
        {
            return null;
        }

        // Without the id there is no record to fill, so this throws before the model is touched.
        var matchId = objectIdSerializer.Deserialize(data.GetData("nextMatchId"))
            ?? throw new InvalidDataException("The analyst's values name no match");
        var vo = model.Get(matchId);
        // The stamp marks the record as holding values: the mediator shows it without asking, and
        // the load command counts its 600 of freshness from here.
        vo.updateTimeStamp = GameTimer.Now;
        vo.opponentLineupSizes = data.GetIntList("opponentLineupSizes");
        vo.opponentLineupStrengths = data.GetIntList("opponentLineupStrengths");
        vo.opponentMatchStrengths = data.GetIntList("opponentMatchStrengths");
        vo.opponentFormations = (data.GetStringList("opponentFormations") ?? [])
            .Select(id => formationModel.GetById(ObjectId.FromString(id))!)
            .ToList();
        // A reply without a club leaves the one from an earlier reply in place, unlike the lists,
        // which are replaced each time.
        if (data.GetData("opponentClub") is { } club)
        {
            vo.opponentClub = clubDeserializer.Deserialize(club);
        }
        return vo;
    }

    public BackendData? Serialize(MatchPreparationVO? obj) => throw new NotImplementedException();
}
