/*
 * Fetches the tutorial instance as one step of the start-up and puts it into the tutorial model,
 * where later commands read it. The command is retained until a callback runs: OnLoaded stores and
 * releases, OnError logs and fails.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Loads the player's tutorial instance; without it the start-up stops, as the configuration's version comes from it.</summary>
public class LoadTutorialInstanceCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load tutorialInstance:";

    [Inject]
    public ITutorialService TutorialService { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        TutorialService.LoadTutorialInstance(OnLoaded, OnError);
    }

    private void OnLoaded(TutorialInstanceVO instance)
    {
        // Stored before Release, because LoadTutorialsCommand reads the version from this
        // instance.
        TutorialModel.tutorialInstance = instance;
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        // Fail in place of Release keeps the start-up from going on without an instance.
        Fail();
    }
}
