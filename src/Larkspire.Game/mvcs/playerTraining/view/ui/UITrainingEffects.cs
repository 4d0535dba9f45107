using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui;

/// <summary>The effect rows of a training card, previewing a training for one player.</summary>
public class UITrainingEffects : Behaviour
{
    public const float MinimumModifier = 0.02f;
    public const float PreviewScale = 0.95f;
    public const float PreviewWithoutWeights = 0.5f;

    public List<UITrainingEffect> effectRenderer = [];

    /// <summary>
    /// Each row shows the training progress times its weight, the progress raised to a small floor. A row the
    /// catalogue sends no weight for shows no movement.
    /// </summary>
    public void ShowTrainingPreview(float modifier, TrainingVO training, FieldPlayerVO? player)
    {
        modifier = Math.Max(modifier, MinimumModifier);
        for (var i = 0; i < effectRenderer.Count; i++)
        {
            var key = "training_skill_" + training.name + "_skill_" + i.ToString(CultureInfo.InvariantCulture);
            effectRenderer[i].SetPreview(key, Preview(modifier, training.effects, i), player);
            effectRenderer[i].SceneObject.SetActive(true);
        }
    }

    public static float Preview(float modifier, List<float>? effects, int row)
    {
        if (effects == null)
        {
            return PreviewWithoutWeights;
        }

        return row < effects.Count ? Math.Max(modifier, MinimumModifier) * effects[row] * PreviewScale : 0f;
    }
}
