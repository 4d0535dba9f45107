/*
 * Fetches the configuration for team chemistry as a login step and puts it in the shared
 * configuration model. Execute starts the request, and one of two callbacks ends the step:
 * OnLoaded stores the result and releases the command, OnError reports the errors and fails it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.controller;

/// <summary>Loads the team chemistry formulas; the own club's chemistry cannot be computed without them.</summary>
public class LoadSquadDynamicPropertiesCommand : LoginStepCommand
{
    [Inject]
    public ISquadDynamicService squadDynamicService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Retain comes before the request, so that a callback answering at once finds the command
        // already held.
        Retain();
        squadDynamicService.LoadProperties(OnLoaded, OnError);
    }

    private void OnLoaded(SquadDynamicConfigurationVO configuration)
    {
        // Stored before Release, so whatever runs once the step ends can already read the
        // configuration.
        configurationModel.SquadDynamicConfiguration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load sd properties").Always(Fail).Handle();
}
