/*
 * Keeps one squad record per club and changes the player lists inside it. Adding or removing a
 * single player dispatches squadUpdatedSignal, whereas replacing a whole list or applying a
 * trainings camp does not, so those callers must announce the change. Membership is tested by
 * object identity when editing a squad, but by player id when searching for a player's squad.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.model.impl;

/// <summary>The identity map of squads by club id; a held squad record is never replaced, only its list.</summary>
public class SquadModel : BaseModel<SquadVO>, ISquadModel
{
    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    public SquadVO? MySquad { get; set; }

    public void Add(List<FieldPlayerVO> squad, ObjectId clubId)
    {
        // The list is swapped inside the held record, so whoever holds that record, MySquad
        // included, sees the new players. The club id must not be null.
        var record = GetById(clubId)!;
        record.fieldPlayers = squad;
        Add(record);
    }

    public void AddToSquad(FieldPlayerVO fieldPlayer, SquadVO squad)
    {
        squad.fieldPlayers ??= [];
        // Compares objects, not ids: a second object with the same player id would be appended.
        if (squad.fieldPlayers.Exists(listed => ReferenceEquals(listed, fieldPlayer)))
        {
            return;
        }

        squad.fieldPlayers.Add(fieldPlayer);
        squadUpdatedSignal.Dispatch(squad);
    }

    public void RemoveFromSquad(FieldPlayerVO fieldPlayer, SquadVO squad)
    {
        // A missing list and an unlisted player both give -1, which skips the removal but not the
        // dispatch.
        var index = squad.fieldPlayers?.FindIndex(listed => ReferenceEquals(listed, fieldPlayer)) ?? -1;
        if (index >= 0)
        {
            squad.fieldPlayers!.RemoveAt(index);
        }

        squadUpdatedSignal.Dispatch(squad);
    }

    public int CalculateFixedSquadSize(SquadVO squad)
    {
        var now = GameTimer.Now;
        // A player counts when he has no listing end or it has passed; an end equal to now still
        // counts as offered. With 25 players, 3 of them listed until later, the result is 22.
        return squad.fieldPlayers?.Count(player => player.onTransferListEndTimeStamp is not { } end || end < now) ?? 0;
    }

    public SquadVO? GetSquadByFieldPlayer(FieldPlayerVO fieldPlayer)
    {
        foreach (var squad in Records)
        {
            // Players without an id are skipped, so two missing ids never count as a match.
            if (squad.fieldPlayers?.Exists(listed => listed.id is not null && listed.id.Equals(fieldPlayer.id)) == true)
            {
                return squad;
            }
        }

        return null;
    }

    public void ApplyTrainingsCamp(TrainingsCampVO camp)
    {
        if (MySquad?.fieldPlayers is not { } players)
        {
            return;
        }

        foreach (var player in players)
        {
            // Clamped because a camp value may overshoot either end: with a maximum of 9, 8 + 3
            // gives 9, and 1 - 3 gives 0.
            player.moral = Math.Clamp(player.moral + camp.moral, 0f, FieldPlayerVO.MAX_MORAL);
            player.form = Math.Clamp(player.form + camp.form, 0f, FieldPlayerVO.MAX_FORM);
            if (!player.isInjured)
            {
                player.freshnes = Math.Clamp(player.freshnes + camp.freshnes, 0f, FieldPlayerVO.MAX_FRESHNES);
            }
        }
    }
}
