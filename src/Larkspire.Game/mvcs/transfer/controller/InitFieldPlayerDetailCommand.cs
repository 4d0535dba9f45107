/*
 * Copies the setup's player into the detail model and then dispatches the change, in that order,
 * so a listener that reads the model already finds the new player.
 */
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Sets the player the detail screen is about and tells its views.</summary>
public class InitFieldPlayerDetailCommand : Command
{
    [Inject]
    public FieldPlayerDetailSetup setup { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    [Inject]
    public FieldPlayerChangedSignal fieldPlayerChangedSignal { get; set; } = null!;

    public override void Execute()
    {
        model.fieldplayer = setup.fieldPlayer;
        // A setup without a player still writes null to the model, but no signal goes out because
        // there is no player to pass.
        if (model.fieldplayer is { } player)
        {
            fieldPlayerChangedSignal.Dispatch(player);
        }
    }
}
