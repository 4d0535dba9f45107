/*
 * Translates signals from the row list, which carry a row's scene object, into typed signals that
 * carry the candidate and, for a drop, the perk. OnCreate subscribes to the list's three row
 * signals and OnDestroy releases them; in between, each handler reads its data from the matching
 * renderer on the row. A row that lacks the renderer or its data is ignored without a signal.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>The candidate list: turns its rows' perk drops, sign and dismiss taps into signals with the candidate.</summary>
public class YouthPlayerListView : ListView<YouthPlayerVO>
{
    public UiLabel? noYouthPlayersLabel;
    public readonly Signal<AcademyPerkVO, YouthPlayerVO> applyPerkSignal = new();
    public readonly Signal<YouthPlayerVO> signYouthplayerSignal = new();
    public readonly Signal<YouthPlayerVO> removeYouthplayerSignal = new();

    /// <summary>
    /// The row signals are kept so that OnDestroy unsubscribes from the very instances OnCreate
    /// used; they stay null when there is no list.
    /// </summary>
    private ApplyPerkListYouthPlayerSignal? applyRowSignal;
    private RemoveListYouthPlayerSignal? removeRowSignal;
    private SignListYouthPlayerSignal? signRowSignal;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (list is { } rows)
        {
            applyRowSignal = rows.GetSignal<ApplyPerkListYouthPlayerSignal>();
            removeRowSignal = rows.GetSignal<RemoveListYouthPlayerSignal>();
            signRowSignal = rows.GetSignal<SignListYouthPlayerSignal>();
            applyRowSignal.AddListener(OnApply);
            removeRowSignal.AddListener(OnRemove);
            signRowSignal.AddListener(OnSign);
        }
    }

    protected override void OnDestroy()
    {
        // Null-conditional because creation may have found no list to subscribe to.
        applyRowSignal?.RemoveListener(OnApply);
        removeRowSignal?.RemoveListener(OnRemove);
        signRowSignal?.RemoveListener(OnSign);
        base.OnDestroy();
    }

    public void ShowEmptyLabel(bool shown)
    {
        if (Exists(noYouthPlayersLabel))
        {
            noYouthPlayersLabel.SceneObject.SetActive(shown);
        }
    }

    private void OnApply(SceneObject row)
    {
        // Both parts are required: a row without a candidate, or without a perk on its renderer,
        // dispatches nothing.
        if (row.GetComponent<YouthPlayerPerkRenderer>() is { Perk: { } perk, Data: { } candidate })
        {
            applyPerkSignal.Dispatch(perk, candidate);
        }
    }

    private void OnRemove(SceneObject row)
    {
        // The candidate is read at the moment of the tap, so a row reused for another candidate
        // reports the one it holds now.
        if (row.GetComponent<YouthPlayerRemoveRenderer>() is { Data: { } candidate })
        {
            removeYouthplayerSignal.Dispatch(candidate);
        }
    }

    private void OnSign(SceneObject row)
    {
        if (row.GetComponent<YouthPlayerSignRenderer>() is { Data: { } candidate })
        {
            signYouthplayerSignal.Dispatch(candidate);
        }
    }
}
