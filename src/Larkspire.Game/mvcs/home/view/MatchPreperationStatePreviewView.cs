using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The bar of the next match's preparation bonus as a share of its maximum; the home feature adds its bands.</summary>
public class MatchPreperationStatePreviewView : AbstractPreviewView<float>
{
    public UiProgressBar? bar;

    private float data;

    public override float Data
    {
        get => data;
        set
        {
            data = Math.Clamp(value, 0f, 1f);
            if (bar is not null)
            {
                bar.Value = data;
            }
        }
    }
}
