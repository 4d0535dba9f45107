/*
 * Switches a row between a pressable scout button, a countdown with a finish button, and a blocked
 * button, according to the entry set through Data. The setter stops an earlier countdown, then
 * decides from the run's finish time, the free slots and the level reached. During a run a routine
 * keeps the label's remaining time current. The setter, OnScout and OnFinish share
 * _areButtonsSwapped, which records that the two containers have exchanged anchors. Presses leave
 * through the row's own two signals, carrying the entry.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;

/// <summary>
/// A row's scout button: while a run is running it becomes the finish-at-once button with the run's countdown; at
/// the top level or without a free slot it cannot be pressed.
/// </summary>
public class FieldPlayerScoutingScoutButtonRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>,
    ISignalProvider<ScoutListFieldPlayerSignal, FieldPlayerScoutingVO>, ISignalProvider<FinishFieldPlayerScoutingSignal, FieldPlayerScoutingVO>
{
    public const int MAX_SCOUTING_LEVEL = FieldPlayerScoutingVO.MAX_SCOUTING_LEVEL;
    public const string MaxKey = "general_max";

    public SceneObject? finishButtonContainer;
    public UiLabel? finishPrice;
    public SceneObject? scoutButtonContainer;
    public UiLabel? label;
    public SceneObject? icon;

    private UiButton? _scoutButton;
    private readonly ScoutListFieldPlayerSignal _signal = new();
    private readonly FinishFieldPlayerScoutingSignal _finishSignal = new();
    private FieldPlayerScoutingVO? _data;
    private Routine? _observeScouting;
    private bool _areButtonsSwapped;
    /// <summary>
    /// The start value equals no possible count of seconds, so the first pass of a countdown writes
    /// the label.
    /// </summary>
    private long shownSeconds = long.MinValue;

    public bool AreButtonsSwapped => _areButtonsSwapped;

    public bool IsCountingDown => _observeScouting is { IsDone: false };

    public UiButton? ScoutButton => _scoutButton;

    public FieldPlayerScoutingVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            FindButton();
            if (Exists(_scoutButton))
            {
                // Undoes the Enabled = false that OnScout puts on the rows; whether the button can
                // be clicked is decided separately below through SetClickable.
                _scoutButton.Enabled = true;
            }

            // Comes before the null check, so an emptied row also stops its routine; otherwise the
            // old run would go on writing to this label.
            StopCountdown();
            if (value is null)
            {
                return;
            }

            var now = GameTimer.Now;
            // The finish time itself already counts as over: a run ending at 5000 is running at
            // 4999 and not at 5000.
            if (value.instance is { } run && now < run.finishTimeStamp)
            {
                Show(finishButtonContainer, true);
                if (Exists(finishPrice))
                {
                    finishPrice.Text = run.finishInstantCost.ToString(CultureInfo.CurrentCulture);
                }

                SetClickable(false);
                // The routine needs an active object; for an inactive row the rest of the running
                // state is still set.
                if (SceneObject.ActiveInHierarchy)
                {
                    _observeScouting = StartRoutine(ObserveScoutingInstance(run));
                }

                // Swapping a second time would put the anchors back, so the flag lets a repeated
                // update of a running entry leave them alone.
                if (!_areButtonsSwapped)
                {
                    NGUIUtils.SwapAnchors(scoutButtonContainer, finishButtonContainer);
                    _areButtonsSwapped = true;
                }

                return;
            }

            SwapBack();
            Show(finishButtonContainer, false);
            var maxText = Localization.Get(MaxKey) ?? MaxKey;
            var slots = value.slots;
            var active = slots?.CountActive(now) ?? 0;
            // One active run of two slots leaves a free one, two of two do not. Without slot data
            // both sides are 0, and 0 < 0 means nothing is free.
            var free = active < (slots?.maxAvailableSlots ?? 0);
            // The last run's level counts on top of the base level: a run level of 2 on a base of
            // 1 makes 3. Without a run the entry is not topped, whatever its base level.
            var topped = value.instance is { } last && last.level + value.baseScoutingLevel >= MAX_SCOUTING_LEVEL;
            if (free && !topped)
            {
                SetClickable(true);
                Show(label, false);
                Show(icon, true);
            }
            else if (free)
            {
                SetClickable(false);
                Show(label, true);
                SetText(maxText);
                Show(icon, false);
            }
            else
            {
                SetClickable(false);
                Show(label, true);
                // With no free slot the label's present text decides: the maximum text stays and
                // the icon is hidden, while anything else, such as the last countdown, is emptied
                // and the icon shown.
                if (Exists(label) && label.Text == maxText)
                {
                    Show(icon, false);
                }
                else
                {
                    SetText(string.Empty);
                    Show(icon, true);
                }
            }
        }
    }

    ScoutListFieldPlayerSignal ISignalProvider<ScoutListFieldPlayerSignal>.GetSignal(ScoutListFieldPlayerSignal? sampleType) => _signal;

    FinishFieldPlayerScoutingSignal ISignalProvider<FinishFieldPlayerScoutingSignal>.GetSignal(FinishFieldPlayerScoutingSignal? sampleType) => _finishSignal;

    public ScoutListFieldPlayerSignal ScoutSignal => _signal;

    public FinishFieldPlayerScoutingSignal FinishSignal => _finishSignal;

    protected override void OnCreate() => FindButton();

    private void FindButton()
    {
        // The setter, OnCreate and OnScout can each be the first to need the button, so each looks
        // it up; one already found is kept while it exists.
        if (!Exists(_scoutButton) && Exists(scoutButtonContainer))
        {
            _scoutButton = scoutButtonContainer.GetComponentInChildren<UiButton>(true);
        }
    }

    /// <summary>
    /// Checks the time after the pass rather than before it, so the label is written at least once
    /// and the last pass runs at or after the finish time. Then the scout button becomes clickable
    /// with its icon, and the finish button disappears.
    /// </summary>
    private IEnumerator ObserveScoutingInstance(FieldPlayerScoutingInstanceVO run)
    {
        long now;
        do
        {
            now = GameTimer.Now;
            Show(label, true);
            Show(icon, false);
            // Milliseconds left. Dividing by 1000 drops the rest, so 61500 and 61000 both give 61
            // and the text stays until 60999 gives 60.
            var left = run.finishTimeStamp - now;
            // The text changes once a second: formatted only then.
            if (left / 1000 != shownSeconds)
            {
                shownSeconds = left / 1000;
                SetText(DurationFormatter.Format(left, false));
            }

            yield return null;
        }
        while (now < run.finishTimeStamp);

        SetClickable(true);
        Show(label, false);
        Show(icon, true);
        Show(finishButtonContainer, false);
        // Makes IsCountingDown false and leaves StopCountdown no finished routine to stop.
        _observeScouting = null;
    }

    public void OnScout()
    {
        // Two parents up is taken as the list, and each scout button below it, inactive rows
        // included, is disabled so no second run can be started from them meanwhile. A row gets
        // its button back when its Data is set again. Without such a parent only this row is
        // disabled.
        var list = SceneObject.Transform.Parent?.Parent?.SceneObject;
        foreach (var row in list?.GetComponentsInChildren<FieldPlayerScoutingScoutButtonRenderer>(true) ?? [this])
        {
            row.FindButton();
            if (Exists(row._scoutButton))
            {
                row._scoutButton.Enabled = false;
            }
        }

        NGUIUtils.SwapAnchors(scoutButtonContainer, finishButtonContainer);
        // Tells the setter that the anchors are already exchanged when the entry comes back with
        // its new run.
        _areButtonsSwapped = true;
        if (_data is { } entry)
        {
            _signal.Dispatch(entry);
        }
    }

    public void OnFinish()
    {
        // The routine is stopped before the button is hidden and the signal sent, so it cannot
        // write the label again while the finish is handled.
        if (IsCountingDown)
        {
            StopCountdown();
            SwapBack();
        }

        Show(finishButtonContainer, false);
        if (_data is { } entry)
        {
            _finishSignal.Dispatch(entry);
        }
    }

    private void StopCountdown()
    {
        if (_observeScouting is not null)
        {
            StopRoutine(_observeScouting);
            _observeScouting = null;
        }

        // Lets the next countdown write its text even if it starts on the same second count as
        // this one.
        shownSeconds = long.MinValue;
    }

    private void SwapBack()
    {
        if (_areButtonsSwapped)
        {
            NGUIUtils.SwapAnchors(scoutButtonContainer, finishButtonContainer);
            _areButtonsSwapped = false;
        }
    }

    private void SetClickable(bool clickable)
    {
        if (Exists(_scoutButton))
        {
            _scoutButton.IsEnabled = clickable;
        }
    }

    private void SetText(string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Hiding a component switches its whole scene object, not just the component. A part that is
    /// null or no longer exists is passed over, so callers need no check of their own.
    /// </summary>
    private static void Show(EngineObject? part, bool shown)
    {
        switch (part)
        {
            case SceneObject o when Exists(o):
                o.SetActive(shown);
                break;
            case Component c when Exists(c):
                c.SceneObject.SetActive(shown);
                break;
        }
    }
}
