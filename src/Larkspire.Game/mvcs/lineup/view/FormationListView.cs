using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>The catalogue's formations; a picked element announces its formation.</summary>
public class FormationListView : ListView<FormationVO>
{
    public UIListSelector? selector;

    /// <summary>The id of the lineup's formation when the screen opened.</summary>
    public string? currentFormation;

    private readonly Signal<FormationVO> formationSelectedSignal = new();
    private UIListElementSelectedSignal? selectElementSignal;

    public Signal<FormationVO> FormationSelected => formationSelectedSignal;

    public void SelectFormation(FormationVO formation) => (selector ??= list?.GetComponent<UIListSelector>())?.SetSelected(formation);

    protected override void Start()
    {
        base.Start();
        selectElementSignal = list?.GetSignal<UIListElementSelectedSignal>();
        selectElementSignal?.AddListener(OnElementSelected);
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnElementSelected);
        base.OnDestroy();
    }

    private void OnElementSelected(SceneObject element)
    {
        if (list?.GetData(element) is { } formation)
        {
            formationSelectedSignal.Dispatch(formation);
        }
    }
}
