using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Applies a manager action through the backend. A club target without id stands for its owner's club, which is
/// looked up or loaded first; pressure on another club marks the held club record for two hours.
/// </summary>
public class ApplyManagerActionCommand : Command
{
    public const long PRESSURE_DURATION = 7_200_000L;
    public const string ERROR_PREFIX = "Could not apply Manager Action";

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public ManagerActionType Type { get; set; }

    [Inject]
    public BaseVO Target { get; set; } = null!;

    [Inject]
    public IManagerActionService Service { get; set; } = null!;

    [Inject]
    public IManagerActionModel managerActionModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    /// <summary>Tells the views showing the club that it is under pressure now; the backend tells only its manager.</summary>
    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        if (Target.id is not null)
        {
            Apply(Target);
            return;
        }

        if (Target is not ClubVO club)
        {
            Release();
            return;
        }

        if (clubModel.GetByPlayerId(club.player?.id) is { } held)
        {
            Apply(held);
            return;
        }

        clubService.LoadClub(club.player, loaded =>
        {
            clubModel.Add(loaded);
            Apply(loaded);
        }, _ => Fail());
    }

    private void Apply(BaseVO target)
    {
        Target = target;
        if (seasonModel.Current is not { } season)
        {
            // The backend keeps actions per season: without one there is nothing to apply to.
            GameLog.Error(ERROR_PREFIX + " : no current season");
            Fail();
            return;
        }

        Service.ApplyManagerAction(Type, target, season, OnApplied, OnError);
    }

    private void OnApplied(ManagerActionVO? action)
    {
        if (action?.id is { } id && !managerActionModel.ContainsId(id))
        {
            managerActionModel.Add(action);
        }

        MessageFactory.ShowDefaultInfoMessage(Localization.Get("toast_manager_action_applied") ?? string.Empty, null, null);
        if (PressureAfter(Type) is { } until && Target is ClubVO club && clubModel.GetByPlayerId(club.player?.id) is { } held)
        {
            held.clubUnderPressureUntil = until;
            clubUpdatedSignal.Dispatch(held);
        }

        Release();
    }

    // Only pressure on another club marks it; taking pressure off the own club clears the mark.
    private static long? PressureAfter(ManagerActionType type) => type switch
    {
        ManagerActionType.increasePressureOnOtherClub => GameTimer.Now + PRESSURE_DURATION,
        ManagerActionType.reducePressureOnMyClub => 0,
        _ => null,
    };

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT4, () => Refuse(ErrorCodes.INSUFFICIENT_CREDIT4, "manager_actions_generic_points_insufficient"))
            .OnError(ErrorCodes.TOO_MANY_INSTANCES, () => Refuse(ErrorCodes.TOO_MANY_INSTANCES, "manager_actions_generic_already_used"))
            .Always(Fail)
            .Handle();

    private void Refuse(ErrorCodes code, string key)
    {
        GameLog.Warning(ERROR_PREFIX + " : " + code);
        MessageFactory.ShowDefaultErrorMessage(Localization.Get("dialog_body_" + key) ?? string.Empty, Localization.Get("dialog_headline_" + key) ?? string.Empty, null, false);
    }
}
