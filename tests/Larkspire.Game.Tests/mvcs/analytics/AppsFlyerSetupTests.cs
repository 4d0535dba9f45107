/*
 * Checks that AppsFlyerSetup starts the attribution SDK once and survives a scene change. A
 * headless engine is stepped by hand, and a recording IAttributionSdk, reached through a
 * PlatformSdks component, lists the calls in order. The set-up component gets its keys before the
 * first step, then a scene load and further steps must add no calls.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics;
using Larkspire.Engine;
using Larkspire.Platform.Analytics;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>The attribution set-up component: started once with its keys, kept across scene loads with its callback object.</summary>
public sealed class AppsFlyerSetupTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly RecordingAttribution sdk = new();

    public AppsFlyerSetupTests()
    {
        var platform = new SceneObject("PlatformServices");
        // The platform object has to outlive the scene load as well, or the SDK double would
        // vanish with the old scene.
        EngineObject.DontDestroyOnLoad(platform);
        platform.AddComponent<PlatformSdks>().Attribution = sdk;
        engine.Engine.Scenes.Register("Other", static () => new SceneObject("Other scene"));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSdkStartsOnceWithTheKeysAndTheSetUpAndItsCallbackObjectOutliveSceneLoads()
    {
        var setup = new SceneObject(nameof(AppsFlyerSetup)).AddComponent<AppsFlyerSetup>();
        // The keys are set after AddComponent but before the first step. They appear in the
        // recorded calls, so the component must not read them while it is being added.
        setup.AndroidAppsFlyerKey = "dev-key";
        setup.AndroidPackageName = "com.quorvane.larkspire";
        setup.senderId = "sender";
        // Instance is already set here, before a step has run.
        Assert.Same(setup, AppsFlyerSetup.Instance);
        engine.Step(0.1f);

        SceneManager.LoadScene("Other");
        engine.Step(0.1f);
        engine.Step(0.1f);

        Assert.True(EngineObject.Exists(setup));
        Assert.Same(setup, AppsFlyerSetup.Instance);
        Assert.True(setup.initialized);
        Assert.NotNull(SceneObject.Find(AppsFlyerTrackerCallbacks.ObjectName));
        // Comparing the whole list proves the order, init before uninstall tracking before start,
        // and that the scene load repeated none of them.
        Assert.Equal(["init dev-key com.quorvane.larkspire", "uninstall sender", "start dev-key AppsFlyerTrackerCallbacks"], sdk.Calls);

        EngineObject.Destroy(setup.SceneObject);
        // The check for null comes after one more step, which lets the engine carry out the
        // destruction.
        engine.Step(0.1f);
        Assert.Null(AppsFlyerSetup.Instance);
    }

    private sealed class RecordingAttribution : IAttributionSdk
    {
        public List<string> Calls { get; } = [];

        public void Init(string devKey, string appId) => Calls.Add($"init {devKey} {appId}");

        public void EnableUninstallTracking(string senderId) => Calls.Add("uninstall " + senderId);

        public void Start(string devKey, string callbackObjectName) => Calls.Add($"start {devKey} {callbackObjectName}");

        public void SetCustomerUserId(string userId) => Calls.Add("user " + userId);

        public void TrackRichEvent(string eventName, Dictionary<string, string> eventValues) => Calls.Add("event " + eventName);

        public void UpdateUninstallToken(string pushToken) => Calls.Add("token " + pushToken);
    }
}
