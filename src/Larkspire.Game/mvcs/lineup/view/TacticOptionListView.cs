using com.quorvane.larkspire.mvcs.game.view.ui;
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
public class TacticOptionListView : ListView<TacticOptionVO>
{
    public readonly Signal<TacticOptionVO> changeOptionSignal = new();
    public readonly Signal<string> changeTacticSignal = new();
    public UIListSelector? listSelector;
    public GetClubPreparationInstance? getClubPreparationInstance;

    private UIListElementSelectedSignal? selectElementSignal;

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

    protected override void Start()
    {
        base.Start();
        selectElementSignal = list?.GetSignal<UIListElementSelectedSignal>();
        selectElementSignal?.AddListener(OnElementSelected);
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnElementSelected);
        getClubPreparationInstance = null;
        base.OnDestroy();
    }

    private void OnElementSelected(SceneObject element)
    {
        if (list?.GetData(element) is { } option)
        {
            changeOptionSignal.Dispatch(option);
        }
    }
}
