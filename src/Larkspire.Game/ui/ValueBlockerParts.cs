using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The cover drawn over a value the club does not know yet: a raised face with a question mark that fades out when
/// the value is revealed.
/// </summary>
internal static class ValueBlockerParts
{
    public const string Name = "Blocker";
    public const float FadeSeconds = 0.4f;

    public static HideValueRenderer Blocker(SceneObject parent, UiAtlas atlas, Vector3 position, int width, int height, int depth)
    {
        var cover = UiBuilder.Under(parent, Name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Stroke, depth, width, height)).Object;
        cover.Transform.LocalPosition = position;
        PlacedParts.Label(cover, "Unknown", UiTypeScale.BodyStrong, 0, 0, width, height, depth + 1).Text = "?";
        var blocker = cover.AddComponent<HideValueRenderer>();
        blocker.blockerObject = cover;
        var fade = cover.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = FadeSeconds;
        fade.Enabled = false;
        fade.OnFinished.Add(UiEventDelegate.Bind(blocker, nameof(HideValueRenderer.OnBlockerSpriteTweenedOut), static b => b.OnBlockerSpriteTweenedOut()));
        // Hidden, the cover takes its full alpha back, so that a recycled row that hides its value again shows it.
        fade.OnFinished.Add(UiEventDelegate.Bind(fade, nameof(TweenAlpha.ResetToBeginning), static f => f.ResetToBeginning()));
        return blocker;
    }
}
