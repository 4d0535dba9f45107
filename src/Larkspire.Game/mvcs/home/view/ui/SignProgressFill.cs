using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// Shows a sign's progress value as the width of its bar: no shader of ours reads the material's value, so the
/// bar's box is cut to it from the left edge after each frame's updates.
/// </summary>
public sealed class SignProgressFill : Behaviour
{
    public string valueProperty = string.Empty;

    /// <summary>The bar's full width and centre on its sign, taken when the fill is empty of progress.</summary>
    public float width = 1f;

    public float centre;

    public MeshRenderer? bar;

    /// <summary>The dark box behind the bar; it shows and hides with the bar.</summary>
    public SceneObject? track;

    protected override void OnEnable() => SetTrack(true);

    protected override void OnDisable() => SetTrack(false);

    protected override void LateUpdate()
    {
        if (!Exists(bar) || bar.Material is not { } material)
        {
            return;
        }

        if (Exists(track) && !track.ActiveSelf)
        {
            track.SetActive(true);
        }

        var value = Math.Clamp(material.GetFloat(valueProperty), 0f, 1f);
        var scale = bar.Transform.LocalScale;
        var position = bar.Transform.LocalPosition;
        bar.Transform.LocalScale = scale with { X = width * value };
        bar.Transform.LocalPosition = position with { X = centre - width * (1f - value) / 2f };
    }

    private void SetTrack(bool shown)
    {
        if (Exists(track))
        {
            track.SetActive(shown);
        }
    }
}
