/*
 * Fetches the bonus table through the backend service and puts it into the configuration model,
 * where the bonus model reads it for its checks and draws. The command is retained until the
 * reply: the table is stored before Release, while an error is logged and ends in Fail.
 */
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;

/// <summary>Loads the bonus table into the configuration model; without it the start-up stops.</summary>
public class LoadDailyLoginPropertiesCommand : Command
{
    public const string ERROR = "Cannot load Daily Login Properties!";

    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        backendService.LoadDailyLoginBonusConfiguration(configuration =>
        {
            configurationModel.DailyLoginBonusConfiguration = configuration;
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR);
            Fail();
        });
    }
}
