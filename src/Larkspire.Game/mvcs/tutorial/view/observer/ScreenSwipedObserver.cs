/*
 * Boot borrows the drag view of the tutorial cover, limits it to one direction and registers
 * OnDragFinished as its callback. The drag view measures the movement, and the callback compares
 * it with the screen width when a drag ends. A drag that is too short changes nothing here, so the
 * step stays open for another try.
 */
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the player drags the tutorial cover more than a tenth of the screen's width in the
/// configured direction; only drags in that direction move the screen underneath.
/// </summary>
public class ScreenSwipedObserver : AbstractTutorialStepObserver
{
    public const string DirectionKey = "direction";
    public const string InvalidDirection = "[ScreenSwipedObserver] Invalid direction";

    protected string _direction = string.Empty;
    protected UICover? _cover;
    protected SingleAxisDragScrollView? _dragScrollView;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        EnsureConfigurationIsSetAndNotEmpty(configuration, DirectionKey, out _direction);
        _cover = view.cover;
        // A missing or destroyed cover gives null here, which leads into the warning below instead
        // of a failing member access.
        _dragScrollView = EngineObject.Exists(_cover) ? _cover.dragScrollView : null;
        if (!EngineObject.Exists(_dragScrollView))
        {
            GameLog.Warning($"[{nameof(ScreenSwipedObserver)}] No drag view on the tutorial cover for tutorial step {step.id}");
            // Replaces a possibly destroyed object with a plain null, so later checks see no drag
            // view at all.
            _dragScrollView = null;
            return;
        }

        _dragScrollView.OnDragFinishedCallback = OnDragFinished;
        // The names are matched with exact case, so "left" is invalid; it logs the error and
        // leaves the allowed direction as it was.
        switch (_direction)
        {
            case "Left": _dragScrollView.allowedDirection = SingleAxisDragScrollView.ScrollAxis.Left; break;
            case "Right": _dragScrollView.allowedDirection = SingleAxisDragScrollView.ScrollAxis.Right; break;
            case "Up": _dragScrollView.allowedDirection = SingleAxisDragScrollView.ScrollAxis.Up; break;
            case "Down": _dragScrollView.allowedDirection = SingleAxisDragScrollView.ScrollAxis.Down; break;
            default: GameLog.Error(InvalidDirection); break;
        }
    }

    /// <summary>
    /// The limit itself is not enough: at a width of 1000 a Delta of 100 gives 0.1 and is ignored,
    /// while 150 gives 0.15 and finishes the step. A callback that arrives after ShutDown finds the
    /// field null and does nothing.
    /// </summary>
    protected virtual void OnDragFinished()
    {
        // The width is the measure in every direction.
        if (_dragScrollView != null && _dragScrollView.Delta / Screen.Width > 0.1f)
        {
            FinishStep();
        }
    }

    public override void ShutDown()
    {
        // The cover can be destroyed before the step ends, so the drag view is only touched while
        // it exists.
        if (EngineObject.Exists(_dragScrollView))
        {
            _dragScrollView.ScrollView = null;
        }

        _dragScrollView = null;
        _cover = null;
        base.ShutDown();
    }
}
