using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>
/// An edit of a lineup that is saved to the backend: the model makes the change at once, a team skill the new
/// lineup no longer supports is dropped, and a refused save puts the backup back. The restore also puts every
/// affected player's position back and reloads the lineup, since another edit may have been saved meanwhile and
/// the backup knows nothing of it.
/// </summary>
public abstract class AbstractSetLineupCommand : Command
{
    public const string TEAM_SKILL_SET_KEY = "info_message_team_skill_set";

    [Inject]
    public ILineupService lineupService { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadLineupByClubSignal loadLineupByClubSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    protected LineupVO? _lineup;
    protected LineupVO? _clone;
    protected bool teamSkillUnset;

    public override void Execute()
    {
        _lineup = GetLineup();
        if (_lineup is null)
        {
            return;
        }

        _clone = _lineup.Clone();
        if (!OnBeforeSetLineup())
        {
            return;
        }

        if (_lineup.teamSkill is { id: not null } teamSkill && !TeamSkillUtil.CheckValidityOfTeamSkill(_lineup, teamSkill, null))
        {
            _lineup.teamSkill = null;
            teamSkillUnset = true;
        }

        Retain();
        lineupService.SetLineup(_lineup, () =>
        {
            OnSuccess();
            Release();
        }, () =>
        {
            OnError();
            Release();
        });
    }

    /// <summary>Makes the change in the model; false when nothing changed, and then nothing is sent.</summary>
    protected abstract bool OnBeforeSetLineup();

    /// <summary>The lineup to change, or none.</summary>
    protected abstract LineupVO? GetLineup();

    protected virtual void OnSuccess()
    {
        if (teamSkillUnset)
        {
            MessageFactory.ShowDefaultInfoMessage(Localization.Format(TEAM_SKILL_SET_KEY), null, null);
        }
    }

    protected virtual void OnError()
    {
        var lineup = _lineup!;
        var affected = Players(lineup).Concat(Players(_clone!)).Distinct().ToList();
        _clone!.CopyTo(lineup);
        foreach (var player in affected)
        {
            player.position = PositionIn(lineup, player);
            fieldPlayerUpdatedSignal.Dispatch(player);
        }

        lineupUpdatedSignal.Dispatch(lineup);
        if (lineup.club is { } club)
        {
            loadLineupByClubSignal.Dispatch(club);
        }
    }

    private static IEnumerable<FieldPlayerVO> Players(LineupVO lineup) =>
        lineup.slots.Select(slot => slot?.fieldPlayer).Concat(lineup.bench).OfType<FieldPlayerVO>();

    private static FieldPlayerPosition PositionIn(LineupVO lineup, FieldPlayerVO player)
    {
        if (lineup.slots.FirstOrDefault(slot => slot is not null && ReferenceEquals(slot.fieldPlayer, player)) is { } slot)
        {
            return slot.formationSlot?.fieldPlayerPosition ?? FieldPlayerPosition.none;
        }

        return lineup.bench.Any(benched => ReferenceEquals(benched, player)) ? FieldPlayerPosition.bench : FieldPlayerPosition.none;
    }
}
