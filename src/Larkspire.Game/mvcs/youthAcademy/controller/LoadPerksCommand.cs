using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Loads the club's perk set: a held set whose perks all run is kept without asking; once one has ended the whole
/// set is fetched again. The set's one reload timer is armed at its first perk's end.
/// </summary>
public class LoadPerksCommand : LoginStepCommand
{
    [Inject]
    public IModel<AcademyPerkVO> perkModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public PerksUpdatedSignal perksUpdatedSignal { get; set; } = null!;

    [Inject]
    public ReloadPerksSignal reloadPerksSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var held = perkModel.GetAll();
        var now = GameTimer.Now;
        if (held.Count > 0 && held.All(perk => perk.endTimeStamp > now))
        {
            YouthAcademyTimers.ArmReload(held, reloadPerksSignal);
            perksUpdatedSignal.Dispatch(held);
            return;
        }

        perkModel.RemoveAll();
        Retain();
        youthAcademyService.LoadPerks(clubModel.MyClub, OnLoaded, OnError);
    }

    private void OnLoaded(List<AcademyPerkVO> perks)
    {
        if (perks.Count > 0)
        {
            YouthAcademyTimers.ArmReload(perks, reloadPerksSignal);
        }

        perkModel.Add(perks);
        perksUpdatedSignal.Dispatch(perks);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load academy perks");
        Fail();
    }
}
