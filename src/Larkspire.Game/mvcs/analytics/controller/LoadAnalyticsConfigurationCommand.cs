/*
 * Fetches the analytics configuration into the shared configuration model, where
 * CollectPeriodicAnalyticsCommand looks for it, and so has to complete before that command runs.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.controller;

/// <summary>Loads the analytics switches once per run; a backend without them lets the start-up go on.</summary>
public class LoadAnalyticsConfigurationCommand : LoginStepCommand
{
    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (configurationModel.AnalyticsConfiguration is not null)
        {
            return;
        }

        // Comes before the request so that the command is already held when OnLoaded releases it,
        // however early the answer arrives. The return above needs no Release because nothing is
        // retained by then.
        Retain();
        backendService.LoadAnalyticsConfiguration(OnLoaded, DontFailOnNotFoundError);
    }

    private void OnLoaded(AnalyticsConfigurationVO configuration)
    {
        // Stored before Release, so that whatever runs next finds the configuration in place.
        configurationModel.AnalyticsConfiguration = configuration;
        Release();
    }
}
