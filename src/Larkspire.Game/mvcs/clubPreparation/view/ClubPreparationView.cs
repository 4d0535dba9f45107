/*
 * Draws the level bars of the club preparation screen. SetBars stores the bars in fields, and
 * Start copies them through MapBars into the two maps where Render looks them up, so an ability
 * not yet mapped is skipped. Setting Data starts Refresh, which renders the instance again and
 * again while the screen is up. OnCenter, called by the centring listener or by WaitForCentring,
 * remembers the row in the middle and renders as well, because that row can decide what the update
 * bars show.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>
/// Seven pairs of bars: each ability's level now and the level the centred or running preparation would give it.
/// The bars follow the levels' decay once a second.
/// </summary>
public class ClubPreparationView : View, IRenderer<ClubPreparationInstanceVO?>
{
    public const float RefreshSeconds = 1f;

    public UiProgressBar? _enduranceCurrent;
    public UiProgressBar? _enduranceUpdate;
    public UiProgressBar? _shortPassingCurrent;
    public UiProgressBar? _shortPassingUpdate;
    public UiProgressBar? _longPassingCurrent;
    public UiProgressBar? _longPassingUpdate;
    public UiProgressBar? _ballPosessionCurrent;
    public UiProgressBar? _ballPosessionUpdate;
    public UiProgressBar? _powerPlayCurrent;
    public UiProgressBar? _powerPlayUpdate;
    public UiProgressBar? _pressingCurrent;
    public UiProgressBar? _pressingUpdate;
    public UiProgressBar? _blockDefenseCurrent;
    public UiProgressBar? _blockDefenseUpdate;
    public readonly Dictionary<ClubPreparationOption, UiProgressBar> currentSliders = [];
    public readonly Dictionary<ClubPreparationOption, UiProgressBar> updateSliders = [];
    public UiCenterOnChild? centerOnChild;
    /// <summary>
    /// The last row centred; it stays when OnCenter gets null or an object without a renderer.
    /// </summary>
    public ClubPreparationRenderer? centeredElement;

    private ClubPreparationInstanceVO? data;
    private Routine? refresh;

    public ClubPreparationInstanceVO? Data
    {
        get => data;
        set
        {
            // Null is ignored, so the bars keep following the last instance, and data does not go
            // back to null once set.
            if (value is null)
            {
                return;
            }
            data = value;
            // One loop at a time; the new one starts with animate on, so the update bars grow
            // again for the new instance.
            if (refresh is not null)
            {
                StopRoutine(refresh);
            }
            refresh = StartRoutine(Refresh());
        }
    }

    protected override void Start()
    {
        base.Start();
        // The listener catches later centrings; WaitForCentring covers the row that is in the
        // middle at the start.
        centerOnChild?.OnCenter.Add(OnCenter);
        StartRoutine(WaitForCentring());
        MapBars();
    }

    /// <summary>The template's two bars of one ability.</summary>
    public void SetBars(ClubPreparationOption option, UiProgressBar current, UiProgressBar update)
    {
        switch (option)
        {
            case ClubPreparationOption.endurance: (_enduranceCurrent, _enduranceUpdate) = (current, update); break;
            case ClubPreparationOption.shortPassing: (_shortPassingCurrent, _shortPassingUpdate) = (current, update); break;
            case ClubPreparationOption.longPassing: (_longPassingCurrent, _longPassingUpdate) = (current, update); break;
            case ClubPreparationOption.ballPosession: (_ballPosessionCurrent, _ballPosessionUpdate) = (current, update); break;
            case ClubPreparationOption.powerPlay: (_powerPlayCurrent, _powerPlayUpdate) = (current, update); break;
            case ClubPreparationOption.pressing: (_pressingCurrent, _pressingUpdate) = (current, update); break;
            case ClubPreparationOption.blockDefense: (_blockDefenseCurrent, _blockDefenseUpdate) = (current, update); break;
        }
    }

    /// <summary>Fills the two maps from the fourteen bars the template set.</summary>
    public void MapBars()
    {
        Map(ClubPreparationOption.endurance, _enduranceCurrent, _enduranceUpdate);
        Map(ClubPreparationOption.shortPassing, _shortPassingCurrent, _shortPassingUpdate);
        Map(ClubPreparationOption.longPassing, _longPassingCurrent, _longPassingUpdate);
        Map(ClubPreparationOption.ballPosession, _ballPosessionCurrent, _ballPosessionUpdate);
        Map(ClubPreparationOption.powerPlay, _powerPlayCurrent, _powerPlayUpdate);
        Map(ClubPreparationOption.pressing, _pressingCurrent, _pressingUpdate);
        Map(ClubPreparationOption.blockDefense, _blockDefenseCurrent, _blockDefenseUpdate);
    }

    public void OnCenter(SceneObject? element)
    {
        if (element?.GetComponent<ClubPreparationRenderer>() is not { } renderer)
        {
            return;
        }
        centeredElement = renderer;
        if (data is not null)
        {
            Render(data, true);
        }
    }

    public void SetConfiguration(ClubPreparationConfigurationVO? config)
    {
        // Redraws in place without growth; before the first Data there is nothing to draw.
        if (data is not null)
        {
            Render(data, false);
        }
    }

    public void Render(ClubPreparationInstanceVO instance, bool animate)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // An exception is logged here so that it does not end the Refresh routine that called
        // Render; the bars are then tried again a second later. OutOfMemoryException passes
        // through.
        try
        {
            foreach (var (option, level) in instance.effects ?? [])
            {
                if (!currentSliders.TryGetValue(option, out var current) || !updateSliders.TryGetValue(option, out var update))
                {
                    continue;
                }
                // Levels are hundredths of a bar: now at 50 sets the current bar to 0.5, and a
                // raise of 20 gives the update bar a target of 0.7.
                var now = ClubPreparationUtil.CalculateCurrentValue(instance, level);
                current.Value = now / 100f;
                // Once the instance is finished the bars preview the centred offer; until then
                // they show the instance's own preparation, whichever row is centred.
                var raises = instance.isFinished ? centeredElement?.vo?.properties : instance.preparation?.properties;
                // A missing ability, or a raise of 0 or less, empties the update bar; only a
                // positive amount goes on.
                if (raises?.GetValueOrDefault(option) is not (> 0 and var amount))
                {
                    update.Value = 0f;
                    continue;
                }
                var target = (now + amount) / 100f;
                if (animate)
                {
                    StartRoutine(Animate(update, now / 100f, target));
                }
                else
                {
                    update.Value = target;
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Exception(e);
        }
    }

    private void Map(ClubPreparationOption option, UiProgressBar? current, UiProgressBar? update)
    {
        // A pair is mapped only when complete, which keeps the two maps on the same keys.
        if (current is not null && update is not null)
        {
            currentSliders[option] = current;
            updateSliders[option] = update;
        }
    }

    private IEnumerator WaitForCentring()
    {
        // There may be no centred row yet, so the centring is asked again once a frame until there
        // is one; the routine then ends and leaves the rest to the listener.
        while (centerOnChild is not null)
        {
            if (centerOnChild.CenteredObject is { } centred)
            {
                OnCenter(centred);
                yield break;
            }
            centerOnChild.Recenter();
            yield return null;
        }
    }

    private IEnumerator Refresh()
    {
        var animate = true;
        while (data is { } instance)
        {
            Render(instance, animate);
            // Only the first pass grows the bars; otherwise the growth would replay every second.
            animate = false;
            yield return new WaitSeconds(RefreshSeconds);
        }
    }

    // Grows the bar from the level now to the level after the preparation, in a third of a second per level unit.
    private static IEnumerator Animate(UiProgressBar bar, float start, float target)
    {
        if (start >= target)
        {
            yield break;
        }
        var elapsed = 0f;
        while (true)
        {
            // The growth lasts start / 3 seconds: from 0.6 to 0.8 the bar stands at 0.7 after 0.1
            // s and reaches 0.8 after 0.2 s. With a start of at most 1 it is over in about a third
            // of a second, before the next Refresh pass sets the same bar.
            var value = start + ((target - start) * Math.Clamp(3f * elapsed / start, 0f, 1f));
            if (value > target)
            {
                yield break;
            }
            bar.Value = value;
            if (value >= target)
            {
                yield break;
            }
            yield return null;
            elapsed += EngineTime.DeltaTime;
        }
    }
}
