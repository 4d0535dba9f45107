/*
 * Fetches the balancing once and stores it in the player model. Execute holds the command open
 * until a callback runs: OnLoaded stores the value and releases, while OnError logs and fails,
 * leaving the model's balancing untouched.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.controller;

/// <summary>Loads the rules every player value is derived with; nothing about players can be shown without them.</summary>
public class LoadFieldPlayerSkillBalancingCommand : LoginStepCommand
{
    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        fieldPlayerService.LoadSkillPointsBalancing(OnLoaded, OnError);
    }

    private void OnLoaded(FieldPlayerBalancingVO balancing)
    {
        // Set before Release, so whatever waits for this step finds the balancing in place. The
        // backend service reports an empty balancing as an error, so null does not arrive here
        // from it.
        fieldPlayerModel.balancing = balancing;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load skillBalancing:");
        Fail();
    }
}
