/*
 * Fetches the staff perks and stores them in the perk model, without null entries. Success
 * releases the retained command, while an error is handled and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Start-up step: the staff perks, before the pools that name them.</summary>
public class LoadStaffPerksCommand : LoginStepCommand
{
    [Inject]
    public IStaffService staffService { get; set; } = null!;

    [Inject]
    public IStaffPerkModel staffPerkModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Comes before the request so that the callback finds the command retained, even if it is
        // called at once.
        Retain();
        staffService.LoadStaffPerks(perks =>
        {
            staffPerkModel.Add(perks.Where(perk => perk is not null).ToList());
            Release();
        }, errors =>
        {
            new ErrorHandler(errors, "Cannot load staff perks").Handle();
            Fail();
        });
    }
}
