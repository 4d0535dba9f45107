using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui;

/// <summary>One effect row of a training card: the skill's name and how far the training would move it.</summary>
public class UITrainingEffect : Behaviour
{
    public UiProgressBar? currentProgress;
    public UiProgressBar? previewProgrsss;
    public UiLabel? label;

    public void SetPreview(string locaKey, float progress, FieldPlayerVO? player)
    {
        if (currentProgress != null)
        {
            currentProgress.Value = 0f;
        }

        if (previewProgrsss != null)
        {
            previewProgrsss.Value = player != null ? progress : 0f;
        }

        if (label != null)
        {
            label.Text = Localization.Get(locaKey) ?? locaKey;
        }
    }
}
