/*
 * Keeps the rows of the own players supplied with the two callbacks they calculate with, and
 * passes button presses on as signals. A callback reaches rows by two ways: a routine stores it
 * and hands it to the rows that exist at the end of the frame, and CreateListElement hands the
 * stored one to rows built later. The mediator listens to the signals and switches the buttons and
 * highlights back through the setters.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>The own players on the pitch, each with an Out button, and the button that accepts a chosen pair.</summary>
public class LiveMatchLineupListView : ListView<MatchStateFieldPlayerVO>
{
    public UiButton? acceptSubstitutionBtn;
    public readonly Signal substitutionAcceptedSignal = new();
    public readonly Signal swapButtonClickedSignal = new();
    /// <summary>
    /// Set by the mediator at the first match state, so the two Init calls run once for this view
    /// and not with every state.
    /// </summary>
    public bool initCalled;
    public FieldPlayerCurrentStrengthRenderer.GetStrength? getStrength;
    public FieldPlayerFreshnessWarnOrInjuryRenderer.CheckIfPlayerTired? checkIfPlayerTired;

    /// <summary>
    /// Keeps the signal of the first read, so adding and removing a listener reach the same object.
    /// Without a list, a fresh signal that no row feeds takes its place.
    /// </summary>
    private SetPlayerGoOutSignal? setPlayerGoOutSignal;

    /// <summary>The merged Out marks of every row.</summary>
    public SetPlayerGoOutSignal SetPlayerGoOutSignal =>
        setPlayerGoOutSignal ??= list?.GetSignal<SetPlayerGoOutSignal, MatchStateFieldPlayerVO?>() ?? new SetPlayerGoOutSignal();

    public void SetSubstitutionButtonsActive(bool state) => FieldPlayerSubstituteBtnRendererOut.SetAllActive(SceneObject, state);

    public void ResetSubstitutionPlayersHighlight() => ResetHighlights(SceneObject);

    public void SetAcceptButtonActive(bool state)
    {
        if (Exists(acceptSubstitutionBtn))
        {
            acceptSubstitutionBtn.IsEnabled = state;
        }
    }

    public void AcceptSubstitution() => substitutionAcceptedSignal.Dispatch();

    public void OnSwapButtonClick() => swapButtonClickedSignal.Dispatch();

    public void InitCurrentStrength(FieldPlayerCurrentStrengthRenderer.GetStrength strength) => StartRoutine(HandStrength(strength));

    public void InitFreshnes(FieldPlayerFreshnessWarnOrInjuryRenderer.CheckIfPlayerTired tired) => StartRoutine(HandFreshnes(tired));

    public override SceneObject CreateListElement()
    {
        // A row built before a callback arrives leaves here without it and is reached by the
        // routine's search instead.
        var row = base.CreateListElement();
        if (getStrength is not null)
        {
            foreach (var renderer in row.GetComponentsInChildren<FieldPlayerCurrentStrengthRenderer>(true))
            {
                renderer.getStrength = getStrength;
            }
        }

        if (checkIfPlayerTired is not null)
        {
            foreach (var renderer in row.GetComponentsInChildren<FieldPlayerFreshnessWarnOrInjuryRenderer>(true))
            {
                renderer.checkIfPlayerTired = checkIfPlayerTired;
            }
        }

        return row;
    }

    /// <summary>Hides the marked-row highlight of every row under <paramref name="root"/>.</summary>
    internal static void ResetHighlights(SceneObject root)
    {
        foreach (var status in root.GetComponentsInChildren<PlayingPlayerStatusRenderer>(true))
        {
            status.selected?.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        // No pair is chosen yet, so accepting starts disabled until the mediator reports both
        // players.
        SetAcceptButtonActive(false);
        base.OnCreate();
    }

    private IEnumerator HandStrength(FieldPlayerCurrentStrengthRenderer.GetStrength strength)
    {
        // Waits so that rows built during this frame are found by the search below. Storing and
        // searching then run without a yield between them, so no row can be created in the gap and
        // miss the callback.
        yield return new EndOfFrame();
        getStrength = strength;
        foreach (var renderer in GetComponentsInChildren<FieldPlayerCurrentStrengthRenderer>(true))
        {
            renderer.getStrength = strength;
        }
    }

    private IEnumerator HandFreshnes(FieldPlayerFreshnessWarnOrInjuryRenderer.CheckIfPlayerTired tired)
    {
        yield return new EndOfFrame();
        checkIfPlayerTired = tired;
        foreach (var renderer in GetComponentsInChildren<FieldPlayerFreshnessWarnOrInjuryRenderer>(true))
        {
            renderer.checkIfPlayerTired = tired;
        }
    }
}
