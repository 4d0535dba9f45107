/*
 * Feeds one row of the building list from its BuildingVO and asks for confirmation before a
 * purchase. Setting Data stops the old countdown, hands the value to the child renderers and then
 * lets Render choose the row's duration text. For the running next level Render also starts
 * Countdown, which rewrites the time left every second. Upgrade and BuyInstant open a decision
 * dialog, and only its confirm callback dispatches the matching signal with the building instance,
 * so the purchase itself is left to the signal's listeners.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>
/// One level of the building screen's list: its description and its duration, or the time left while it is being
/// built; its parts show the buttons, the reached mark and the level number. Its two buttons ask first.
/// </summary>
public class BuildingListElementRenderer : Behaviour, IRenderer<BuildingVO?>,
    ISignalProvider<BuildingListElementRenderer.UpgradeBuildingSignal, BuildingInstanceVO>,
    ISignalProvider<BuildingListElementRenderer.BuyBuildingInstantSignal, BuildingInstanceVO>
{
    public const string UpgradeQuestionKey = "decision_body_message_upgrade_building";
    public const string UpgradeHeadlineKey = "decision_header_message_upgrade_building";
    public const string InstantQuestionKey = "decision_message_message_upgrade_building_instant";
    public const string InstantHeadlineKey = "decision_header_message_upgrade_building_instant";

    public UIExtendedLocalize? description;

    public UiLabel? duration;

    public UpgradeBuildingSignal upgradeSignal = new();

    public BuyBuildingInstantSignal buyInstantSignal = new();

    public CurrencyFormatter cf = new();

    /// <summary>Where the questions open; the scene's default dialogs.</summary>
    public IUiMessageFactory MessageFactory { get; set; } = new DefaultUiMessageFactory();

    private IRenderer<BuildingVO?>[]? _children;

    private BuildingVO? _data;

    private Routine? _countdown;

    public BuildingVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // Stopped first, since the old countdown would otherwise keep writing the previous
            // building's time into this row.
            if (_countdown is not null)
            {
                StopRoutine(_countdown);
                _countdown = null;
            }

            // Collected once and reused, so renderers added later are not fed; the row itself is
            // left out because setting its own Data here would recurse without end.
            _children ??= [.. GetComponentsInChildren<Component>(true).OfType<IRenderer<BuildingVO?>>().Where(child => !ReferenceEquals(child, this))];
            foreach (var child in _children)
            {
                child.Data = value;
            }

            // With null the children are still told, but the description and duration keep their
            // last texts.
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    /// <summary>Bound to the upgrade button.</summary>
    public void Upgrade()
    {
        if (_data is not { instance: { } instance })
        {
            return;
        }

        // The callback holds the instance from when the dialog opened, even if the row gets other
        // data meanwhile; cancelling brings back the upgrade button that its click handler hid.
        MessageFactory.ShowDefaultDecisionMessage(Localization.Get(UpgradeQuestionKey) ?? UpgradeQuestionKey, Localization.Get(UpgradeHeadlineKey) ?? UpgradeHeadlineKey,
            null, null, () => upgradeSignal.Dispatch(instance), () => GetComponentInChildren<BuildingUpgradeRenderer>(true)?.OnUpgradeSelectionCanceled(), false);
    }

    /// <summary>Bound to the instant-finish button.</summary>
    public void BuyInstant()
    {
        if (_data is not { instance: { } instance })
        {
            return;
        }

        MessageFactory.ShowDefaultDecisionMessage(Localization.Get(InstantQuestionKey) ?? InstantQuestionKey, Localization.Get(InstantHeadlineKey) ?? InstantHeadlineKey,
            null, null, () => buyInstantSignal.Dispatch(instance), null, false);
    }

    /// <summary>
    /// The argument is not read; its type picks the overload.
    /// </summary>
    public UpgradeBuildingSignal GetSignal(UpgradeBuildingSignal? sampleType) => upgradeSignal;

    public BuyBuildingInstantSignal GetSignal(BuyBuildingInstantSignal? sampleType) => buyInstantSignal;

    /// <summary>Time left of an upgrade; 0 once the end time has passed and the finish has not arrived yet.</summary>
    public static string TimeLeft(BuildingInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // An end time of 100 at time 130 gives -30, which is raised to 0.
        return DurationFormatter.FormatDuration(Math.Max(0L, instance.endTime - GameTimer.Now));
    }

    private void Render(BuildingVO level)
    {
        description?.Localize(level.locaKey + "_description");
        if (level.instance is { isRunning: true } instance && BuildingUtil.IsNextStep(level))
        {
            SetDuration(true, TimeLeft(instance));
            // On an inactive row the text is set once and no countdown starts.
            if (SceneObject.ActiveInHierarchy)
            {
                _countdown = StartRoutine(Countdown(instance));
            }

            return;
        }

        if (BuildingUtil.IsBought(level))
        {
            SetDuration(false, "");
            return;
        }

        var running = GetComponentInParent<BuildingListView>(true)?.runningInstance;
        // While the list has a running upgrade the label stays on but empty; otherwise it gives
        // the level's full duration.
        SetDuration(true, running is not null ? "" : DurationFormatter.FormatDuration(level.duration));
    }

    private IEnumerator Countdown(BuildingInstanceVO instance)
    {
        // The loop follows isRunning, not the clock, so it goes on past the end time until the
        // flag is cleared.
        while (instance.isRunning)
        {
            SetDuration(true, TimeLeft(instance));
            yield return new WaitSeconds(1f);
        }

        _countdown = null;
    }

    private void SetDuration(bool shown, string text)
    {
        if (Exists(duration))
        {
            duration.SceneObject.SetActive(shown);
            duration.Text = text;
        }
    }

    /// <summary>The row's upgrade request, carrying the building to upgrade.</summary>
    public class UpgradeBuildingSignal : Signal<BuildingInstanceVO>
    {
    }

    /// <summary>The row's instant-finish request, carrying the building to finish.</summary>
    public class BuyBuildingInstantSignal : Signal<BuildingInstanceVO>
    {
    }
}
