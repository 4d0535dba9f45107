/*
 * Builds a UI tree in the current engine: a root with its camera, then panels, each with rows of a
 * sliced sprite that carries a label as its child. Everything is created in the constructor, and
 * the scene's objects keep it alive, so callers need not hold the instance.
 */
using System.Numerics;
using Larkspire.Ui;
using static Larkspire.Engine.Bench.SceneParts;

namespace Larkspire.Engine.Bench;

/// <summary>A busy screen with everything visible: 40 panels of 19 sliced sprites and 19 labels each, 1,520 widgets.</summary>
internal sealed class PanelsScreen
{
    public const int Panels = 40;
    public const int RowsPerPanel = 19;

    public PanelsScreen()
    {
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        ChildOf(root.SceneObject, "UI Camera").AddComponent<UiCamera>();
        var atlas = UiStyleAtlas.Build();
        for (var p = 0; p < Panels; p++)
        {
            var panel = ChildOf(root.SceneObject, "Panel" + p).AddComponent<UiPanel>();
            panel.Depth = p;
            // Lays the panels out in eight columns and five rows. Panel 13 is column 5, row 1, so
            // it sits at (360, 210).
            panel.Transform.LocalPosition = new Vector3(-840f + ((p % 8) * 240f), 420f - ((p / 8) * 210f), 0f);
            for (var r = 0; r < RowsPerPanel; r++)
            {
                var row = ChildOf(panel.SceneObject, "Row" + r).AddComponent<UiSprite>();
                // Rows step down from 90 to -90 by their own height of 10, so they touch without
                // overlapping.
                row.Transform.LocalPosition = new Vector3(0f, 90f - (r * 10f), 0f);
                row.Atlas = atlas;
                row.SpriteName = UiStyleAtlas.Rounded12;
                row.Type = UiSpriteType.Sliced;
                row.Color = UiPalette.Surface;
                row.SetDimensions(220, 10);
                var label = ChildOf(row.SceneObject, "Value").AddComponent<UiLabel>();
                UiTypeScale.Caption.ApplyTo(label);
                label.FontSize = 10;
                label.SetDimensions(200, 10);
                label.Text = $"{p}.{r} value";
                label.Depth = 1;
            }
        }
    }

    public static int Widgets => Panels * RowsPerPanel * 2;
}
