using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.notification.controller;

/// <summary>Start-up step: the backend's notification configuration into the configuration model; an error stops the start-up.</summary>
public class LoadNotificationConfigurationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load notification configuration";

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        notificationService.LoadNotificationConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(List<NotificationConfigurationVO> configurations)
    {
        configurationModel.notificationConfiguration = configurations;
        Release();
    }

    // The handler may show or log what it knows of the error; the start-up cannot go on without the configuration.
    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, ERROR_PREFIX).Handle();
        Fail();
    }
}
