using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The loading spinner template: a turning ring with a bright arc, one unit across, so that callers scale it to
/// their object (50 on a button, 100 on a tile). It sits above the widgets it covers.
/// </summary>
public static class LoadingEffectTemplate
{
    public const int SpinnerDepth = 60;
    public const float TurnSeconds = 1.2f;

    public static void Register(Func<UiAtlas> atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        UiTemplates.Register(LoadingEffect.PREFAB_PATH, () => Build(atlas()));
    }

    public static SceneObject Build(UiAtlas atlas)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(LoadingEffect.PREFAB_PATH)).Add<SpinnerFeature>();
        UiBuilder.Under(root, "Track").Add<UiSprite>(track =>
        {
            track.Atlas = atlas;
            track.SpriteName = UiStyleAtlas.Ring;
            track.Color = UiPalette.Stroke;
            track.Depth = SpinnerDepth;
            track.SetDimensions(1, 1);
        });
        UiBuilder.Under(root, "Arc")
            .Add<UiSprite>(arc =>
            {
                arc.Atlas = atlas;
                arc.SpriteName = UiStyleAtlas.Ring;
                arc.Color = UiPalette.Primary;
                arc.Depth = SpinnerDepth + 1;
                arc.SetDimensions(1, 1);
                arc.Type = UiSpriteType.Filled;
                arc.FillDirection = UiSpriteFillDirection.Radial360;
                arc.FillAmount = 0.3f;
            })
            .Add<TweenRotation>(turn =>
            {
                turn.From = Vector3.Zero;
                turn.To = new Vector3(0f, 0f, -360f);
                turn.Duration = TurnSeconds;
                turn.Style = UiTweenStyle.Loop;
            });
        return root;
    }
}
