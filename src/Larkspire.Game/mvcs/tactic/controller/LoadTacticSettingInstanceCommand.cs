using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tactic.controller;

/// <summary>Loads the own club's tactic choice for its next match, once per match; a held one is only announced.</summary>
public class LoadTacticSettingInstanceCommand : LoginStepCommand
{
    [Inject]
    public ITacticSettingsInstanceModel tacticsInstanceModel { get; set; } = null!;

    [Inject]
    public ITacticService tacticService { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public TacticSettingsUpdatedSignal updateSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var club = clubModel.MyClub;
        // An offline tutorial match lives on the device only: the backend holds no tactic choice for it.
        if (club is null || matchModel.GetNextMatch(club) is not { isMockMatch: false } match)
        {
            return;
        }

        if (tacticsInstanceModel.Get(match.id, club.id) is { } held)
        {
            updateSignal.Dispatch(held);
            return;
        }

        Retain();
        tacticService.LoadTacticSetingsInstance(match, club, instance =>
        {
            if (instance is not null)
            {
                tacticsInstanceModel.Add(instance);
                updateSignal.Dispatch(instance);
            }

            Release();
        }, errors =>
        {
            new ErrorHandler().Handle(errors, "Cannot load tactic settings instance");
            Fail();
        });
    }
}
