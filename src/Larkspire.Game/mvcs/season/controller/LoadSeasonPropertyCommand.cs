/*
 * Fetches the season configuration as a login step and keeps it in the configuration model. If one
 * is already held, the step returns without a request; otherwise it is retained until OnLoaded
 * releases it or OnError logs the errors and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.controller;

/// <summary>Loads the season configuration once per run; ages are counted in its game years.</summary>
public class LoadSeasonPropertyCommand : LoginStepCommand
{
    [Inject]
    public ISeasonService seasonService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // A failed load leaves this null, so running the step again sends a new request.
        if (configurationModel.SeasonConfiguration is not null)
        {
            return;
        }

        Retain();
        seasonService.LoadProperties(OnLoaded, OnError);
    }

    private void OnLoaded(SeasonPropertyVO configuration)
    {
        // Stored before the release, so whatever follows this step finds it.
        configurationModel.SeasonConfiguration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load season properties");
        Fail();
    }
}
