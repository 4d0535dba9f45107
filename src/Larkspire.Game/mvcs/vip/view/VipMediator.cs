using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.vip.view;

/// <summary>Hands the VIP screen the own account and the VIP configuration once; the view follows the decay itself.</summary>
public class VipMediator : Mediator
{
    [Inject]
    public VipView view { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void OnRegister() => view.SetData(playerModel.MyPlayer, configurationModel.GameConfiguration?.vipConfig);
}
