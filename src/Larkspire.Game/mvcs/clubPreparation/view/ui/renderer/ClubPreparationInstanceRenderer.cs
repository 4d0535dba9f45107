/*
 * Shows the preparation that is running and reports when the player ends it. Setting Data fills
 * the card, puts it in the running state and starts CountDown, which updates the timer each frame
 * and at endTime swaps the early-finish button for the free one. Either button's handler hides its
 * button and the background and sends the instance through finishSignal.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;

/// <summary>The running preparation with its count-down: the early finish for coins, then the free finish at the end.</summary>
public class ClubPreparationInstanceRenderer : Behaviour, IRenderer<ClubPreparationInstanceVO?>
{
    public UiLabel? header;
    public UiLabel? timer;
    public UiLabel? prematureFinishButtonLabel;
    public UiLabel? description;
    public UiLabel? effect;
    public SceneObject? finishButton;
    public SceneObject? prematureFinishButton;
    public SceneObject? blackBackground;
    /// <summary>
    /// The int is the price of finishing: 0 from the finish button, prematureFinishCost from the
    /// early one.
    /// </summary>
    public readonly Signal<ClubPreparationInstanceVO, int> finishSignal = new();

    private ClubPreparationInstanceVO? data;
    private Routine? countDown;

    public ClubPreparationInstanceVO? Data
    {
        get => data;
        set
        {
            // Null leaves the card and its count-down as they are.
            if (value is null)
            {
                return;
            }
            data = value;
            ClubPreparationEffectText.Render(value.preparation, header, description, effect);
            blackBackground?.SetActive(true);
            finishButton?.SetActive(false);
            timer?.SceneObject.SetActive(true);
            prematureFinishButton?.SetActive(true);
            if (prematureFinishButtonLabel is not null)
            {
                prematureFinishButtonLabel.Text = value.prematureFinishCost.ToString(CultureInfo.CurrentCulture);
            }
            // The previous count-down would otherwise go on writing the timer and switch to the
            // finish button at its own endTime.
            if (countDown is not null)
            {
                StopRoutine(countDown);
            }
            countDown = StartRoutine(CountDown(value));
        }
    }

    public void OnFinishButtonClick()
    {
        finishButton?.SetActive(false);
        blackBackground?.SetActive(false);
        if (data is not null)
        {
            finishSignal.Dispatch(data, 0);
        }
    }

    public void OnPrematureButtonClick()
    {
        // Hidden before the dispatch, so the button is already gone when a listener runs.
        prematureFinishButton?.SetActive(false);
        blackBackground?.SetActive(false);
        if (data is not null)
        {
            finishSignal.Dispatch(data, data.prematureFinishCost);
        }
    }

    private IEnumerator CountDown(ClubPreparationInstanceVO instance)
    {
        // An instance whose endTime is already reached skips the loop and offers the free finish
        // straight away.
        while (instance.endTime - GameTimer.Now > 0)
        {
            if (timer is not null)
            {
                timer.Text = DurationFormatter.FormatDuration(instance.endTime - GameTimer.Now);
            }
            yield return null;
        }
        timer?.SceneObject.SetActive(false);
        finishButton?.SetActive(true);
        prematureFinishButton?.SetActive(false);
        // The routine is over, so the next Data has nothing to stop.
        countDown = null;
    }
}
