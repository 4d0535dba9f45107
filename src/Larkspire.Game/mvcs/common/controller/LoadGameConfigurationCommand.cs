using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Loads the game configuration once per run into the configuration model; a later run of the step keeps the
/// record it finds. A backend error stops the start-up.
/// </summary>
public class LoadGameConfigurationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load game configuration: ";

    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (configurationModel.GameConfiguration is not null)
        {
            return;
        }

        Retain();
        backendService.LoadGameConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(GameConfigurationVO configuration)
    {
        configurationModel.GameConfiguration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
