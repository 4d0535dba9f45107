/*
 * Shows the substitutes as list rows, merges the rows' In marks into one signal and reports swap
 * clicks through another.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>The own substitutes, each with an In button.</summary>
public class LiveMatchBenchListView : ListView<FieldPlayerVO>
{
    public readonly Signal swapButtonClickedSignal = new();

    /// <summary>
    /// Filled on first read and then kept, so adding and removing a listener reach the same signal;
    /// an empty one stands in when the list supplies none.
    /// </summary>
    private SetPlayerGoInSignal? setPlayerGoInSignal;

    /// <summary>The merged In marks of every row.</summary>
    public SetPlayerGoInSignal SetPlayerGoInSignal =>
        setPlayerGoInSignal ??= list?.GetSignal<SetPlayerGoInSignal, FieldPlayerVO?>() ?? new SetPlayerGoInSignal();

    public void SetSubstitutionButtonsActive(bool state) => FieldPlayerSubstituteBtnRendererIn.SetAllActive(SceneObject, state);

    public void ResetSubstitutionPlayersHighlight() => LiveMatchLineupListView.ResetHighlights(SceneObject);

    public void OnSwapButtonClick() => swapButtonClickedSignal.Dispatch();
}
