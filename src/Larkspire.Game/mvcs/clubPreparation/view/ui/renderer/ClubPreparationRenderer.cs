/*
 * Shows one offered preparation as a list row and reports when its start button is pressed.
 * Setting Data fills the labels and turns the button on; OnPreparationSelect turns it off and
 * dispatches vo through the row's own signal, which callers obtain with GetSignal.
 * ClubPreparationView also reads vo from the centred row for its update bars.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;

/// <summary>A preparation on offer; its start button stays off after a press until the list is filled again.</summary>
public class ClubPreparationRenderer : Behaviour, IRenderer<ClubPreparationVO?>, ISignalProvider<ClubPreparationSelectedSignal, ClubPreparationVO>
{
    public UiLabel? header;
    public UiLabel? description;
    public UiLabel? effect;
    public UiButton? startButton;
    public string? selectionId;
    public ClubPreparationVO? vo;
    public readonly ClubPreparationSelectedSignal signal = new();

    public ClubPreparationVO? Data
    {
        get => vo;
        set
        {
            vo = value;
            // An emptied row keeps its labels and button state; the vo check in
            // OnPreparationSelect stops it from dispatching.
            if (value is null)
            {
                return;
            }
            ClubPreparationEffectText.Render(value, header, description, effect);
            selectionId = value.properties is { Count: > 0 } properties ? properties.First().Key.ToString() : null;
            if (startButton is not null)
            {
                startButton.IsEnabled = true;
            }
        }
    }

    public void OnPreparationSelect()
    {
        if (startButton is not { IsEnabled: true } || vo is null)
        {
            return;
        }
        // Off before the dispatch, so that a listener which sets Data during it leaves the button
        // on.
        startButton.IsEnabled = false;
        signal.Dispatch(vo);
    }

    public ClubPreparationSelectedSignal GetSignal(ClubPreparationSelectedSignal? sampleType) => signal;
}
