using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>
/// The consent step ends at once where nothing is to be asked: the game does not show it, the manager has
/// accepted already, or the language has no text for the question. A confirmation records the consent.
/// </summary>
public class SetupDsgvoMediator : AbstractCustomizeClubStepMediator<bool>
{
    [Inject]
    public DsgvoAcceptedSignal DsgvoAcceptedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (ConfigurationModel.GameConfiguration is not { displayDSGVOScreen: true }
            || PlayerModel.MyPlayer?.dsgvoState?.accepted == true
            || !HasText(SetupDsgvoView.NeedAcceptKey))
        {
            View.Shutdown();
        }
    }

    public override void OnValidateSignal(bool value)
    {
        DsgvoAcceptedSignal.Dispatch();
        View.Shutdown();
    }

    private static bool HasText(string key) => Localization.Exists(key) && Localization.Get(key) is { Length: > 0 } text && text != key;
}
