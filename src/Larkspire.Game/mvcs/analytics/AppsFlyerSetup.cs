using com.quorvane.larkspire.app;
using Larkspire.Engine;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.analytics;

/// <summary>
/// Starts the install attribution SDK once per run, with the keys set on the component (empty on the desktop: its
/// stand-in needs none), and keeps the object its reports go to. One instance lives across scene loads.
/// </summary>
public class AppsFlyerSetup : Behaviour
{
    public string AndroidAppsFlyerKey = "";
    public string AndroidPackageName = "";
    public string senderId = "";
    public string IOSAppsFlyerKey = "";
    public string IOSAppId = "";
    public bool initialized;

    public static AppsFlyerSetup? Instance { get; private set; }

    /// <summary>The customer user id for the SDK; the attribution adapter sets it itself, so nothing calls this.</summary>
    public static void SetUserId(string userId) => Sdk?.SetCustomerUserId(userId);

    private static IAttributionSdk? Sdk => FindObjectOfType<PlatformSdks>(true)?.Attribution;

    protected override void OnCreate()
    {
        // A new run asks the SDK anew: nothing of an earlier run in this process is kept.
        AppsFlyerTrackerCallbacks.Reset();
        Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Init()
    {
        if (initialized || Sdk is not { } sdk)
        {
            return;
        }

        initialized = true;
        if (SceneObject.Find(AppsFlyerTrackerCallbacks.ObjectName) is null)
        {
            var callbacks = new SceneObject(AppsFlyerTrackerCallbacks.ObjectName);
            callbacks.AddComponent<AppsFlyerTrackerCallbackObject>();
            DontDestroyOnLoad(callbacks);
        }

        sdk.Init(AndroidAppsFlyerKey, AndroidPackageName);
        sdk.EnableUninstallTracking(senderId);
        sdk.Start(AndroidAppsFlyerKey, AppsFlyerTrackerCallbacks.ObjectName);
    }
}
