using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// The options of the tactic setting picked with a toggle; each toggle bears its setting's id as its name. A picked
/// element announces its option.
/// </summary>
public class TacticOptionListView : SelectingListView<TacticOptionVO>
{
    public readonly Signal<TacticOptionVO> changeOptionSignal = new();
    public readonly Signal<string> changeTacticSignal = new();
    public UIListSelector? listSelector;
    public GetClubPreparationInstance? getClubPreparationInstance;

    /// <summary>The toggles' change listener: a toggle switched on picks the setting of its name.</summary>
    public void SetTactic(UiToggle? toggle)
    {
        if (Exists(toggle) && toggle.Value)
        {
            changeTacticSignal.Dispatch(toggle.SceneObject.Name);
        }
    }

    public void SelectOption(TacticOptionVO? option)
    {
        if (option is not null)
        {
            (listSelector ??= list?.GetComponent<UIListSelector>())?.SetSelected(option);
        }
    }

    public override SceneObject CreateListElement()
    {
        var element = base.CreateListElement();
        foreach (var renderer in element.GetComponentsInChildren<TacticOptionRenderer>(true))
        {
            renderer.getClubPreparationInstance = getClubPreparationInstance;
        }

        return element;
    }

    protected override void OnDestroy()
    {
        getClubPreparationInstance = null;
        base.OnDestroy();
    }

    protected override void OnElementSelected(TacticOptionVO element) => changeOptionSignal.Dispatch(element);
}
