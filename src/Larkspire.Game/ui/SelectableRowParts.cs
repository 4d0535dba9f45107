using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>A list row that a tap selects: a raised face, and a lit face that its toggle shows while the row is the one selected.</summary>
public static class SelectableRowParts
{
    /// <summary>The row's object, its collider and toggle set; the caller adds the row's renderers.</summary>
    public static SceneObject Row(UiAtlas atlas, string name, int width, int height, int group)
    {
        var row = new SceneObject(name);
        var face = row.AddComponent<UiSprite>();
        ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, height);
        face.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        ScreenParts.Tint(row.AddComponent<UiButton>(), UiPalette.SurfaceRaised);
        var toggle = row.AddComponent<UiToggle>();
        toggle.Group = group;
        var selector = row.AddComponent<UIListElementSelector>();
        toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(UIListElementSelector.SetSelected), static s => s.SetSelected()));
        UiBuilder.Under(row, "Selected").Add<UiSprite>(out var lit, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Accent, 4, width, height));
        toggle.ActiveSprite = lit;
        return row;
    }
}
