using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>Turns a request to show a player into the selection every profile follows.</summary>
public class SelectFieldPlayerCommand : Command
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public FieldPlayerSelectedSignal fieldPlayerSelectedSignal { get; set; } = null!;

    public override void Execute() => fieldPlayerSelectedSignal.Dispatch(fieldPlayer);
}
