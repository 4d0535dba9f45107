/*
 * Fetches the history of seen context tutorials as one step of the start-up. Execute retains the
 * command and the service answers through one of two callbacks: OnLoaded stores the history and
 * releases, OnError logs and fails.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Loads which context tutorials the player has seen; without it the start-up stops, so nothing seen is shown again.</summary>
public class LoadContextTutorialHistoryCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load context tutorial history";

    [Inject]
    public ITutorialService TutorialService { get; set; } = null!;

    [Inject]
    public IContextTutorialHistoryModel HistoryModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Must come before the call, so that the command is held when a callback runs.
        Retain();
        TutorialService.LoadContextTutorialHistory(OnLoaded, OnError);
    }

    private void OnLoaded(Dictionary<string, ContextTutorialHistoryEntryVO> history)
    {
        // Replaces the model's data as a whole, and before Release, so the next step finds it
        // filled.
        HistoryModel.Data = history;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
