/*
 * Rebuilds the own lineup from a stored preset. GetLineup fetches the club and its lineup, and
 * OnBeforeSetLineup then checks the preset and its formation, changes the formation, turns the
 * stored ids into players through Usable and writes new bench and slot arrays. GetLineup must run
 * first, because the later steps read the club it stores in _club. The checks that can refuse the
 * preset all come before the first change, so a refusal leaves the lineup as it was.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.controller;

/// <summary>
/// Puts a preset into the own lineup: players who can no longer play for the club leave their places empty. The
/// lineup is then saved like any lineup edit, and restored when the backend refuses it.
/// </summary>
public class LoadLineupPresetCommand : AbstractSetLineupCommand
{
    public const string NO_FORMATION_WARNING = "Cannot load lineup preset: its formation is not in the catalogue";

    [Inject]
    public int PresetId { get; set; }

    [Inject]
    public ILineupPresetModel LineupPresetModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IModel<FormationVO> FormationModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    private FormationPositionVO?[] _positions = [];
    private ClubVO? _club;

    protected override LineupVO? GetLineup()
    {
        _club = ClubModel.MyClub;
        return lineupModel.GetLineupByClub(_club);
    }

    protected override bool OnBeforeSetLineup()
    {
        var lineup = _lineup!;
        if (LineupPresetModel.LoadById(PresetId) is not { } preset)
        {
            return false;
        }

        // A placeholder of an unknown id has no positions to give the slots.
        var formationId = ObjectId.FromString(preset.formationId);
        if (formationId is null || !FormationModel.ContainsId(formationId) || FormationModel.GetById(formationId) is not { updateTimeStamp: not null } formation)
        {
            GameLog.Warning(NO_FORMATION_WARNING);
            return false;
        }

        _positions = formation.positions;
        // Runs before the arrays are built, so the preset's own bench and slots are what the
        // lineup ends up with.
        lineupModel.ChangeFormation(lineup, formation, false);

        var bench = new FieldPlayerVO?[preset.benchIds.Length];
        for (var i = 0; i < bench.Length; i++)
        {
            var id = preset.benchIds[i];
            // A player listed in both places goes to the pitch only: with bench ids 7 and 9 and 9
            // also among the slot ids, bench[0] gets player 7 and bench[1] stays null. The bench
            // keeps its length and order, gaps included.
            if (Usable(id) is { } player && !preset.slotIds.Contains(id, StringComparer.Ordinal))
            {
                player.position = FieldPlayerPosition.bench;
                bench[i] = player;
            }
        }

        var slots = new LineupSlotVO[preset.slotIds.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            // Slots and positions are matched by index. If the preset has 12 slot ids and the
            // formation 11 positions, slots[11] gets no position, and a player placed there is
            // marked none.
            var position = i < _positions.Length ? _positions[i] : null;
            slots[i] = new LineupSlotVO { formationSlot = position };
            // The slot is created either way, so an unusable player leaves an empty slot and the
            // later ones do not move up.
            if (Usable(preset.slotIds[i]) is { } player)
            {
                player.position = position?.fieldPlayerPosition ?? FieldPlayerPosition.none;
                slots[i].fieldPlayer = player;
            }
        }

        lineup.bench = bench;
        lineup.slots = slots;
        // Cleared because the former value belonged to the players and formation that were just
        // replaced.
        lineup.strength = null;
        lineupModel.SetLineupByClub(lineup, _club!);
        return true;
    }

    // Only a player held for the club who can play now takes a place.
    private FieldPlayerVO? Usable(string? idText)
    {
        var id = ObjectId.FromString(idText);
        if (id is null || !FieldPlayerModel.ContainsId(id) || FieldPlayerModel.GetById(id) is not { updateTimeStamp: not null } player)
        {
            return null;
        }

        // The club is compared by reference, so the player must point to the very object that
        // GetLineup stored; another object for the same club would not match.
        return player.CanPlay && ReferenceEquals(player.club, _club) ? player : null;
    }
}
