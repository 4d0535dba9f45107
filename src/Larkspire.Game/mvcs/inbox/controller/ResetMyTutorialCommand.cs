/*
 * Asks the tutorial service for a reset instance on behalf of a letter. Execute updates the
 * letter's parameters, signals the letter and retains the command while the service works. OnReset
 * stores the returned instance and releases; errors go to ErrorHandler, which is told to run Fail
 * always.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Starts the tutorial again from a letter that offers it; the letter shows the offer used at once.</summary>
public class ResetMyTutorialCommand : Command
{
    public const string ERROR_PREFIX = "Cannot reset my tutorial instance:";
    public const string TUTORIAL_RESETED = "tutorialReseted";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public ITutorialService tutorialService { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl tutorialInstanceUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Only a letter that already carries the key is changed; one without it is still signalled
        // and sent, with its parameters as they were.
        if (letter.keyValuePairs.ContainsKey(TUTORIAL_RESETED))
        {
            letter.keyValuePairs[TUTORIAL_RESETED] = true;
        }

        letterUpdatedSignal.Dispatch(letter);
        Retain();
        tutorialService.ResetMyTutorialInstance(letter, OnReset, errors => new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle());
    }

    private void OnReset(TutorialInstanceVO instance)
    {
        // The model is filled before the signal, so a listener that reads it finds the new
        // instance.
        tutorialModel.tutorialInstance = instance;
        tutorialInstanceUpdatedSignal.Dispatch(instance);
        Release();
    }
}
