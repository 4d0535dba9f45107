/*
 * Handles the push side of the notification service: initialising the device package, obtaining a
 * push token, registering it with the backend and remembering a refused permission. Init has to
 * run first, because RegisterForPush and GetRegistrationId throw while the shared initialized
 * field has no value. A token request goes to the package and is answered through
 * OnRegistrationIdReceived, which caches the token and runs the waiting callbacks. A failed
 * initialisation or an absent backend is reported through the error callback instead of an
 * exception.
 */
using com.quorvane.larkspire.mvcs.helpshift;
using System.Globalization;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.mvcs.notification.service.api;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace com.quorvane.larkspire.mvcs.notification.service.impl;

public partial class NotificationService
{
    public const string PUSH_REGISTRATION_ID_KEY = "pushRegistrationId";
    public const string DENIED = "denied";
    public const string ASK_AGAIN_AFTER_KEY = "askIOSUserAgainForPushRegistrationAfter";
    /// <summary>
    /// Only the key's presence is tested: once it exists, a denial no longer stores a time to ask
    /// again.
    /// </summary>
    public const string SECOND_DENIAL_KEY = "iOSUserSecondPushDenied";
    /// <summary>
    /// Added to GameTimer.Now, so it is counted in that clock's unit.
    /// </summary>
    public const long ASK_IOS_USER_FOR_REG_AGAIN_INTERVAL = 172_800_000;
    public const string NOT_INITIALIZED = "Notification service is not initialized";

    private static readonly IReadOnlyDictionary<string, object?> InitializationFailed = new Dictionary<string, object?>
    {
        ["notification_service"] = "failed to initialize notification service",
    };

    // Callbacks waiting for the token: the last one asked is answered first.
    private readonly Stack<Action<string, string>> registrationCallbacks = new();
    /// <summary>
    /// While this is set, GetRegistrationId answers from it without asking the package.
    /// </summary>
    private RegistrationVO? registrationData;

    private static readonly IReadOnlyDictionary<string, object?> NoBackend = new Dictionary<string, object?>
    {
        ["notification_service"] = "no backend in this run",
    };

    /// <summary>None in an offline run, which registers nothing at a backend.</summary>
    [Inject(Optional = true)]
    public INotificationBackendService? backend { get; set; }

    [Inject(Optional = true)]
    public IAttributionSdk? attribution { get; set; }

    public RegistrationVO? RegistrationData => registrationData;

    public static bool IsPushDenied => LocalPreferences.Store.GetString(PUSH_REGISTRATION_ID_KEY) == DENIED;

    /// <summary>
    /// Without forceRegister, a repeated call only replays the stored result, and a remembered
    /// denial gives false without touching the package. With it, the denial is ignored and the
    /// package is initialised again.
    /// </summary>
    public void Init(bool forceRegister, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (initialized.HasValue && !forceRegister)
        {
            callback(initialized.Value);
            return;
        }

        var allowed = forceRegister || !IsPushDenied;
        initialized = allowed && InitializePackage();
        // The result is stored before the callback runs, so the callback can already call
        // RegisterForPush. Both steps after it return at once when the result is false, which
        // leaves queued cancellations in the queue.
        callback(initialized.Value);
        FlushCancelQueue();
        RescheduleAllLocalNotifications();
    }

    public void RegisterForPush(Action<string, string> pushRegistrationCallback, Action<string> backendRegistrationCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(pushRegistrationCallback);
        ArgumentNullException.ThrowIfNull(backendRegistrationCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        if (!initialized.HasValue)
        {
            throw new InvalidOperationException(NOT_INITIALIZED);
        }

        if (initialized == false || package is null)
        {
            errorCallback(InitializationFailed);
            return;
        }

        if (!package.PushNotificationsEnabled)
        {
            package.PushNotificationsEnabled = true;
        }

        if (!package.LocalNotificationsEnabled)
        {
            package.LocalNotificationsEnabled = true;
        }

        // The token callback runs before the backend is checked, so a run without a backend
        // delivers the token first and then the NoBackend error.
        GetRegistrationId((provider, token) =>
        {
            pushRegistrationCallback(provider, token);
            if (backend is null)
            {
                errorCallback(NoBackend);
                return;
            }

            backend.RegisterPush(DeviceOs(provider), token, backendRegistrationCallback, errorCallback);
        }, errorCallback);
        // This does not wait for the token, since local notifications need only the initialised
        // package.
        RescheduleAllLocalNotifications();
    }

    public void UnRegisterForPush(string registrationId, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // Dropping the cached token makes the next GetRegistrationId ask the package again. The
        // initialized field keeps its value, and so do the remembered local notifications.
        registrationData = null;
        if (package is not null)
        {
            package.PushNotificationsEnabled = false;
            package.LocalNotificationsEnabled = false;
        }

        if (backend is null)
        {
            errorCallback(NoBackend);
            return;
        }

        backend.UnsubscribePush(registrationId, callback, errorCallback);
    }

    /// <summary>
    /// Calls back at once when a token is cached, otherwise when the package reports one. A null
    /// callback after a successful initialisation does nothing, not even a request to the package.
    /// </summary>
    public void GetRegistrationId(Action<string, string>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        if (!initialized.HasValue)
        {
            throw new InvalidOperationException(NOT_INITIALIZED);
        }

        if (callback is not null && initialized == true)
        {
            if (registrationData is not null)
            {
                callback(registrationData.providerName, registrationData.registrationId);
                return;
            }

            // Queued before the package is asked, so that a token reported during that very call
            // still finds its callback.
            registrationCallbacks.Push(callback);
            package?.GetRegistrationId();
            return;
        }

        if (errorCallback is not null && initialized == false)
        {
            errorCallback(InitializationFailed);
        }
    }

    public void LoadNotificationConfiguration(Action<List<NotificationConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (backend is null)
        {
            errorCallback(NoBackend);
            return;
        }

        backend.LoadNotificationConfiguration(successCallback, errorCallback);
    }

    /// <summary>After the first denial of the permission dialog: remembers it and when the player may be asked again.</summary>
    public void OnIOSFirstDialogDenied()
    {
        var store = LocalPreferences.Store;
        store.SetString(PUSH_REGISTRATION_ID_KEY, DENIED);
        // An ask-again time that is already stored is kept, so repeated denials do not push it
        // further into the future.
        if (store.HasKey(SECOND_DENIAL_KEY) || store.HasKey(ASK_AGAIN_AFTER_KEY))
        {
            return;
        }

        store.SetString(ASK_AGAIN_AFTER_KEY, (GameTimer.Now + ASK_IOS_USER_FOR_REG_AGAIN_INTERVAL).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The comparison is strict: with a stored time of 1000 the answer is false at 1000 and true
    /// from 1001. A missing or unparsable time also gives false.
    /// </summary>
    public bool ShallAskIOSUserToRegAgain()
    {
        var store = LocalPreferences.Store;
        return IsPushDenied && store.HasKey(ASK_AGAIN_AFTER_KEY)
            && long.TryParse(store.GetString(ASK_AGAIN_AFTER_KEY), NumberStyles.Integer, CultureInfo.InvariantCulture, out var after)
            && after < GameTimer.Now;
    }

    // The desktop's package names its provider itself; the request carries the name in lower case.
    private static string DeviceOs(string provider) => provider.ToLowerInvariant();

    private bool InitializePackage()
    {
        // A run without a package counts as a failed initialisation, so initialized becomes false
        // and not null.
        if (package is null || !package.Initialize(false, 0, true))
        {
            return false;
        }

        package.HideAll();
        return true;
    }

    private void OnRegistrationIdReceived(string provider, string token)
    {
        HelpShiftWrapper.RegisterForPush(token);
        attribution?.UpdateUninstallToken(token);
        // Cached before the callbacks run, so one that calls GetRegistrationId again is answered
        // directly and does not extend the stack being emptied.
        registrationData = new RegistrationVO(provider, token);
        while (registrationCallbacks.TryPop(out var callback))
        {
            callback(provider, token);
        }
    }
}
