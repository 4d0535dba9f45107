/*
 * Fetches the context tutorials as one step of the start-up, sending the model's version along.
 * The command is retained until a callback runs, and both callbacks release it, so a failure does
 * not hold up the steps after it.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Loads the context help; without it the start-up goes on and this run shows none.</summary>
public class LoadContextTutorialsCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Failed to load Context Tutorials";

    [Inject]
    public ITutorialService TutorialService { get; set; } = null!;

    [Inject]
    public IContextTutorialModel ContextTutorialModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        TutorialService.LoadContextTutorials(ContextTutorialModel.Version, OnLoaded, OnError);
    }

    private void OnLoaded(List<ContextTutorialVO> tutorials)
    {
        // Added before Release, so later steps find the tutorials in the model.
        ContextTutorialModel.Add(tutorials);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Release and not Fail, since the game can run without this help.
        Release();
    }
}
