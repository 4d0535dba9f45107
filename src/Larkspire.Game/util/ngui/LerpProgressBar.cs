/*
 * Eases a progress bar to a target by covering a part of the remaining gap in each frame, and
 * switches itself off on arrival until Lerp is called again.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>Moves a progress bar smoothly towards a target value; enabled only while it moves the bar.</summary>
public class LerpProgressBar : Behaviour
{
    public float targetValue;
    public float speed;
    public UiProgressBar? progressBar;

    public static LerpProgressBar Lerp(UiProgressBar bar, float toValue, float speed)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var lerp = bar.GetComponent<LerpProgressBar>() ?? bar.SceneObject.AddComponent<LerpProgressBar>();
        lerp.Lerp(toValue, speed);
        return lerp;
    }

    public void Lerp(float toValue, float speed)
    {
        progressBar ??= GetComponent<UiProgressBar>();
        // Without a bar the component is not enabled, and the earlier target and speed stay.
        if (progressBar == null)
        {
            GameLog.Warning("Cannot lerp progressbar null");
            return;
        }

        targetValue = toValue;
        this.speed = speed;
        Enabled = true;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void Update()
    {
        if (progressBar == null || Mathf.Approximately(progressBar.Value, targetValue))
        {
            Enabled = false;
            return;
        }

        // The step shrinks with the gap: with speed 8 and a 0.02 s frame it is 0.16 of it, so 0 to
        // 1 runs 0.16, then 0.2944.
        progressBar.Value = Mathf.Lerp(progressBar.Value, targetValue, EngineTime.DeltaTime * speed);
    }
}
