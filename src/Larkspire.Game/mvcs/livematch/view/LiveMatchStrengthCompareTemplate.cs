using System.Numerics;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The own strength while the match runs, at the 1920x1080 reference layout: the caption with the number over a bar
/// that glides toward it, the commitment slider beneath, and the lock laid over the slider with its count-down.
/// </summary>
public static class LiveMatchStrengthCompareTemplate
{
    public const string Name = "StrengthCompare";
    public const int Width = 460;
    public const int Height = 116;
    public const int BarWidth = 400;
    public const int BarHeight = 16;
    public const int SliderHeight = 20;
    public const int ThumbSize = 32;

    /// <summary>
    /// The top right corner beside the score header: clear of the score, of the pressure bar over the pitch's far
    /// touchline, and of the substitution panel that slides in beneath it.
    /// </summary>
    public static readonly Vector3 Position = new(700, 472, 0);

    public static readonly Vector3 BarPosition = new(0, -2, 0);
    public static readonly Vector3 SliderPosition = new(0, -34, 0);

    public static LiveMatchStrengthCompareView Build(SceneObject live, UiAtlas atlas)
    {
        var panel = MoneyScreenParts.Panel(live, atlas, Name, Position, Width, Height, 2);
        var view = panel.AddComponent<LiveMatchStrengthCompareView>();
        view.strengthText = MoneyScreenParts.Label(panel, "Strength", UiTypeScale.BodyStrong, new Vector3(0, 32, 0), BarWidth);
        view.strengthComparer = ScreenParts.Bar(panel, atlas, "StrengthBar", BarWidth, BarHeight, BarPosition, 3, UiPalette.Gold);
        view.commitmentSlider = Slider(panel, atlas);
        // Over the slider while it is held: it dims the track, and the seconds left stand on it.
        var locker = UiBuilder.Under(panel, "Locker").Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Dim, 7, BarWidth + ThumbSize, ThumbSize + 4)).Object;
        locker.Transform.LocalPosition = SliderPosition;
        view.locker = locker;
        var cooldown = MoneyScreenParts.Label(panel, "Cooldown", UiTypeScale.Small, SliderPosition, 120, color: UiPalette.Countdown);
        cooldown.Depth = 8;
        view.cooldownLabel = cooldown;
        return view;
    }

    // The track takes presses and drags; its thumb stands at the fill's edge, in the middle (no change) at first.
    private static UiSlider Slider(SceneObject panel, UiAtlas atlas)
    {
        var track = UiBuilder.Under(panel, "CommitmentSlider").Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 3, BarWidth, SliderHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Object;
        track.Transform.LocalPosition = SliderPosition;
        var fill = UiBuilder.Under(track, "Fill").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 4, BarWidth, SliderHeight)).Object;
        var thumb = UiBuilder.Under(track, "Thumb").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.TextPrimary, 5, ThumbSize, ThumbSize)).Object;
        var slider = track.AddComponent<UiSlider>();
        slider.Foreground = fill.GetComponent<UiSprite>();
        slider.Background = track.GetComponent<UiSprite>();
        slider.Thumb = thumb.Transform;
        slider.Value = 0.5f;
        return slider;
    }
}
