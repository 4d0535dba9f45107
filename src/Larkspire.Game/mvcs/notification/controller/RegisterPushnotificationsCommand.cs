using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>
/// Initialises the package, stores the outcome as the push setting and registers the device at the package and the
/// backend; a registration error puts the setting back to its value before the command.
/// </summary>
public class RegisterPushnotificationsCommand : AbstractPushRegistrationCommand
{
    public const string ERROR_PREFIX = "Cannot register for push";

    [Inject]
    public bool forceRegister { get; set; }

    public override void Execute()
    {
        base.Execute();
        Retain();
        notificationService.Init(forceRegister, OnInitialized);
    }

    private void OnInitialized(bool initialized)
    {
        SetPushStatus(initialized);
        if (!initialized)
        {
            Release();
            return;
        }

        notificationService.RegisterForPush(OnPushRegistration, OnBackendRegistration, OnError);
    }

    private static void OnPushRegistration(string providerName, string registrationId) =>
        LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, registrationId);

    private void OnBackendRegistration(string registrationId)
    {
        if (playerModel.MyPlayer is { } player)
        {
            player.currentRegistrationId = registrationId;
            playerUpdatedSignal.Dispatch(player);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        SetPushStatus(_wasActive == true);
        Fail();
    }
}
