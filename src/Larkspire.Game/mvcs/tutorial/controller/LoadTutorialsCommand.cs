using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>
/// Loads the tutorial configuration of the version the player's instance is kept on, so the instance must be loaded
/// first; the tutorials and steps go into their models beside the records the reader made. A player without an
/// instance has no tutorial to walk: nothing is loaded and the start-up goes on.
/// </summary>
public class LoadTutorialsCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load Tutorials:";
    public const string NO_INSTANCE_MESSAGE = "No tutorial instance: no tutorials to load";

    [Inject]
    public ITutorialService TutorialService { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public IModel<TutorialVO> TutorialRecords { get; set; } = null!;

    [Inject]
    public IModel<TutorialStepVO> StepRecords { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (TutorialModel.tutorialInstance is not { } instance)
        {
            GameLog.Message(NO_INSTANCE_MESSAGE);
            return;
        }

        Retain();
        TutorialService.LoadAllTutorials(instance.version, OnLoaded, OnError);
    }

    private void OnLoaded(List<TutorialSequenceVO> sequences)
    {
        foreach (var sequence in sequences)
        {
            foreach (var tutorial in sequence?.tutorials ?? [])
            {
                TutorialRecords.Add(tutorial);
                StepRecords.Add(tutorial?.steps);
            }
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
