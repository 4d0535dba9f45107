using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>The catalogue's formations; a picked element announces its formation.</summary>
public class FormationListView : SelectingListView<FormationVO>
{
    public UIListSelector? selector;

    /// <summary>The id of the lineup's formation when the screen opened.</summary>
    public string? currentFormation;

    private readonly Signal<FormationVO> formationSelectedSignal = new();

    public Signal<FormationVO> FormationSelected => formationSelectedSignal;

    public void SelectFormation(FormationVO formation) => (selector ??= list?.GetComponent<UIListSelector>())?.SetSelected(formation);

    protected override void OnElementSelected(FormationVO element) => formationSelectedSignal.Dispatch(element);
}
