/*
 * Feeds a progress bar with the fraction of the player's strength. Setting Data and creation both
 * redraw it, and the whole object is switched on or off with the player.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>How far the player's strength is past its whole number, as a bar; hidden without a player.</summary>
public class FieldPlayerStrengthBarRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public UiProgressBar? slider;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            RenderData();
        }
    }

    protected override void OnCreate() => RenderData();

    public void RenderData()
    {
        if (!Exists(slider))
        {
            return;
        }

        SceneObject.SetActive(_data is not null);
        if (_data is { } player)
        {
            // Strength 63.25 gives 0.25; a whole number gives an empty bar.
            slider.Value = player.strength - MathF.Floor(player.strength);
        }
    }
}
