/*
 * Turns clicks on the preset buttons into signals and shows which of the two presets is marked. It
 * holds no selection of its own: the index travels in SelectPresetSignal, and the listener keeps
 * it. A click on the panel button only raises a signal; the panel moves when
 * TogglePresetButtonContainer is called back.
 */
using Assets.Scripts.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Assets.Scripts.mvcs.lineupPresets.model.view;

/// <summary>The preset buttons of the lineup screen: pick A or B, save, clear, and the sliding panel of the buttons.</summary>
public class LineupPresetView : View
{
    public SlideInButtonContainer? slideInButtonContainer;
    public SceneObject? presetASelected;
    public SceneObject? presetBSelected;

    public readonly Signal<int> SelectPresetSignal = new();
    public readonly Signal SavePresetSignal = new();
    public readonly Signal ClearPresetSignal = new();
    public readonly Signal TogglePresetButtonsSignal = new();

    public void SelectPresetAButtonClick()
    {
        // The mark follows the click at once and does not wait for the load to succeed.
        Mark(0);
        SelectPresetSignal.Dispatch(0);
    }

    public void SelectPresetBButtonClick()
    {
        Mark(1);
        SelectPresetSignal.Dispatch(1);
    }

    public void SavePresetButtonClick() => SavePresetSignal.Dispatch();

    public void ClearPresetButtonClick() => ClearPresetSignal.Dispatch();

    public void TogglePresetButtonContainerButtonClick() => TogglePresetButtonsSignal.Dispatch();

    public void TogglePresetButtonContainer() => slideInButtonContainer?.Toggle();

    protected override void OnCreate()
    {
        // Both marks start hidden, because no preset is picked when the screen opens.
        presetASelected?.SetActive(false);
        presetBSelected?.SetActive(false);
        base.OnCreate();
    }

    private void Mark(int preset)
    {
        // Both marks are set on each call, so picking one removes the other: Mark(1) hides A and
        // shows B.
        presetASelected?.SetActive(preset == 0);
        presetBSelected?.SetActive(preset == 1);
    }
}
