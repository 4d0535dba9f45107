/*
 * Connects the newspaper view to the tutorial model. Tutorial updates, and the first screen change
 * after registration, both lead to OnTutorialUpdate, which decides whether the page is due and
 * shows it. When the view reports its close, OnNewsClosed hides the page, starts the step and
 * sends the screens back. Opening and closing are each reported to analytics under the tutorial's
 * id.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view.newspaper;

/// <summary>
/// Shows a tutorial's newspaper page when the player reaches its first step, and on close starts that step and
/// takes the screens back as far as they go.
/// </summary>
public class TutorialNewspaperMediator : Mediator
{
    public const string NewsOpenEvent = "newsOpen";
    public const string NewsClosedEvent = "newsClosed";

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public TutorialNewspaperView view { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal menuChangdSignal { get; set; } = null!;

    [Inject]
    public StartTutorialStepSignal startStepSignal { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl instanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackAsFarAsPossibleSignal switchMenuBackAsFarAsPossibleSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        instanceUpdatedSignal.AddListener(OnTutorialUpdate);
        view.newsClosedSignal.AddListener(OnNewsClosed);
        menuChangdSignal.AddListener(OnFirstMenuChange);
    }

    public override void OnRemove()
    {
        // Mirrors the listeners added in OnRegister; one left behind would keep calling a mediator
        // whose view is gone.
        instanceUpdatedSignal.RemoveListener(OnTutorialUpdate);
        view.newsClosedSignal.RemoveListener(OnNewsClosed);
        menuChangdSignal.RemoveListener(OnFirstMenuChange);
        base.OnRemove();
    }

    // A page due before this mediator existed shows at the first screen change.
    private void OnFirstMenuChange(ContentChangedData data)
    {
        // Removes itself before doing anything else, so later screen changes do not bring the page
        // up again.
        menuChangdSignal.RemoveListener(OnFirstMenuChange);
        if (tutorialModel.tutorialInstance is { } instance)
        {
            OnTutorialUpdate(instance);
        }
    }

    private void OnTutorialUpdate(TutorialInstanceVO? instance)
    {
        if (instance?.tutorial is not { } tutorial)
        {
            return;
        }

        // Compares the step objects themselves, not their ids: the page is due only while the
        // instance stands on the very first entry of the list. A tutorial with a null or empty
        // step list passes this check.
        if (tutorial.steps is { Count: > 0 } steps && !ReferenceEquals(steps[0], instance.step))
        {
            return;
        }

        // Finished tutorials and those without news content show no page and send no open event.
        if (instance.isFinished || tutorial.news is not { } news)
        {
            return;
        }

        analyticsService.SendTutorialEvent(NewsOpenEvent, tutorial.id?.ToString() ?? string.Empty);
        view.ShowNews(news, tutorial.reward);
    }

    private void OnNewsClosed(NewsContentVO? news)
    {
        // Read from the model at closing time, so the step started is the one the model holds now,
        // which need not be the one current when the page opened.
        var instance = tutorialModel.tutorialInstance;
        var tutorial = instance?.tutorial;
        // The flag is true when there is no tutorial or its step list is null or empty, and false
        // when there are steps to go on with.
        view.Hide(tutorial?.steps is not { Count: > 0 });
        if (tutorial != null)
        {
            startStepSignal.Dispatch(instance!.step!, tutorial);
            analyticsService.SendTutorialEvent(NewsClosedEvent, tutorial.id?.ToString() ?? string.Empty);
        }

        // Runs even without a tutorial, so closing the page takes the screens back in either case;
        // with one, the step has been dispatched first.
        switchMenuBackAsFarAsPossibleSignal.Dispatch(false);
    }
}
