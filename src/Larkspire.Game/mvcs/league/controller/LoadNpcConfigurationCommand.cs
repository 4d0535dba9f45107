using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Loads the configuration of computer-run clubs once per run; the club reader picks their logos from it.</summary>
public class LoadNpcConfigurationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load npc configuration: ";

    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (configurationModel.NpcConfiguration is not null)
        {
            return;
        }

        Retain();
        backendService.LoadNpcConfiguration(OnLoaded, OnError);
    }

    private void OnLoaded(NpcConfigurationVO configuration)
    {
        configurationModel.NpcConfiguration = configuration;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
