/*
 * Turns a pushed substitution into a value object that refers to the players and match already
 * loaded. Deserialize finds the match, then its snapshot, then the side by club id, and Find looks
 * both players up in that side's lineup. A match or snapshot that is not loaded returns null,
 * whereas a missing time, an unknown club or an unknown player throws InvalidDataException, so
 * callers have to handle both outcomes.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.livematch.service.ge.deserializer;

/// <summary>
/// Reads a pushed substitution against the loaded snapshot of its match: both players must stand in the lineup
/// of the side the push names. A match whose snapshot is not loaded gives none.
/// </summary>
public class SubstitutionDeserializer : BaseDeserializer, IDeserializer<BackendData, LiveMatchSubstitutionVO>
{
    public const string NOT_HANDLED = "could not handly substitutiuon";

    private readonly IMatchModel matchModel;

    public SubstitutionDeserializer(IMatchModel matchModel)
    {
        ArgumentNullException.ThrowIfNull(matchModel);
        this.matchModel = matchModel;
    }

    public LiveMatchSubstitutionVO? Deserialize(BackendData? data)
    {
        if (data is null || matchModel.GetById(objectIdSerializer.Deserialize(data.GetData("matchId"))) is not { } match)
        {
            return null;
        }

        var snapshot = matchModel.GetSnapshotByMatch(match);
        // The model hands back a snapshot object even when none was loaded; the update time tells
        // the two apart.
        if (!snapshot.updateTimeStamp.HasValue)
        {
            return null;
        }

        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        var inId = objectIdSerializer.Deserialize(data.GetData("inFieldPlayerId"));
        var outId = objectIdSerializer.Deserialize(data.GetData("outFieldPlayerId"));
        var ingameTime = data.GetFloat("ingameTime") ?? throw new InvalidDataException(NOT_HANDLED);
        // The null check on clubId stops a push without a club from matching a side whose id is
        // also missing. If neither side matches, the lineup is null and both lookups fail below.
        var side = snapshot.clubHome?.club?.id == clubId && clubId is not null ? snapshot.clubHome
            : snapshot.clubGuest?.club?.id == clubId && clubId is not null ? snapshot.clubGuest : null;
        var lineup = side?.lineup;
        if (Find(lineup, inId) is not { } fpIn || Find(lineup, outId) is not { } fpOut)
        {
            throw new InvalidDataException(NOT_HANDLED);
        }

        // The push gives the time in thousandths of a match minute: 63500 becomes 63.5.
        return new LiveMatchSubstitutionVO { fpIn = fpIn, fpOut = fpOut, ingameTime = ingameTime / 1000f, match = match };
    }

    public BackendData? Serialize(LiveMatchSubstitutionVO? data) => throw new NotImplementedException();

    private static FieldPlayerVO? Find(LineupVO? lineup, ObjectId? id)
    {
        if (lineup is null || id is null)
        {
            return null;
        }

        // Slots are searched before the bench, and empty slots cannot match because id is not null
        // here. Either player may be found in either place.
        return lineup.slots.Select(slot => slot?.fieldPlayer).FirstOrDefault(player => player?.id == id)
            ?? lineup.bench.FirstOrDefault(player => player?.id == id);
    }
}
