/*
 * Runs as a login step that fetches the consolation letter properties and keeps them in their
 * model for later readers. The command is retained during the request, then released once the
 * properties are stored, or failed after the error is logged.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the consolation letter thresholds and the delay of the check after a match; without them the login stops.</summary>
public class LoadConsolationLetterPropertiesCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Unable to load consolation letter properties:";

    [Inject]
    public IConsolationLetterService consolationLetterService { get; set; } = null!;

    [Inject]
    public IConsolationLetterPropertiesModel propertiesModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        consolationLetterService.LoadProperties(OnLoaded, OnError);
    }

    private void OnLoaded(ConsolationLetterPropertiesVO properties)
    {
        // Stored before the release, so the steps that follow can already read the properties.
        propertiesModel.Properties = properties;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Failing instead of releasing is what stops the login sequence here.
        Fail();
    }
}
