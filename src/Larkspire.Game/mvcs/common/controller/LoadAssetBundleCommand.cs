using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Makes the city bundle available before the game scene opens: the registered one, one the engine already holds,
/// or a download whose progress moves the loading bar. Without the bundle the home screen's city cannot be built,
/// so a failed download stops the start-up, where the player is offered to start it again.
/// </summary>
public class LoadAssetBundleCommand : LoginStepCommand
{
    public const string BUNDLE_ID = "citybundle";
    public const int BUNDLE_VERSION = 2;
    public const string LOGIN_STEP_EVENT = "loginStep";

    [Inject]
    public IAssetBundleService BundleService { get; set; } = null!;

    [Inject]
    public IAssetBundleLookup BundleLookup { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // The bundle's city template names a builder of the game; the engine refuses a bundle naming an unknown one.
        CityEnvironmentTemplate.Register(Engine.Current.Bundles.Builders);
        SendEvents("assetBundleStart");
        if (BundleLookup.GetBundle(BUNDLE_ID) is not null)
        {
            Finished();
            return;
        }

        if (Engine.Current.Bundles.GetAllLoadedAssetBundles().FirstOrDefault(bundle => bundle.Name == BUNDLE_ID) is { } loaded)
        {
            BundleLookup.SetBundle(BUNDLE_ID, loaded);
            Finished();
            return;
        }

        Retain();
        var provider = GetProgressProvider();
        var progress = BundleService.LoadAssetBundle(BUNDLE_ID, BUNDLE_VERSION, bundle =>
        {
            Finished();
            BundleLookup.SetBundle(BUNDLE_ID, bundle);
            ClearNestedProgress(provider);
            Release();
        }, message =>
        {
            ClearNestedProgress(provider);
            GameLog.Error("Failed To Load Asset Bundle -> Continue: " + message);
            Fail();
        });
        if (provider is not null && State == CommandState.Running)
        {
            provider.NestedProgress = progress;
        }
    }

    // From here on, while the loading screen runs, the game scene's screens are built ahead, one a frame: after the
    // bundle's frames, so a screen's build does not fall into the frame that builds the city.
    private void Finished()
    {
        SendEvents("assetBundleFinished");
        GameSceneTemplates.PrepareAhead();
    }

    private static void ClearNestedProgress(util.ProgressProvider.ICommandSequenceProgressProvider? provider)
    {
        if (provider is not null)
        {
            provider.NestedProgress = null;
        }
    }

    private void SendEvents(string step)
    {
        AnalyticsService?.SendDesignEvent("login:step:" + step, 1f);
        AnalyticsService?.SendDesignEvent(LOGIN_STEP_EVENT, new Dictionary<string, object> { ["step"] = step });
    }
}
