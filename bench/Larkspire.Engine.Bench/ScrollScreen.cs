using System.Numerics;
using Larkspire.Ui;
using static Larkspire.Engine.Bench.SceneParts;

namespace Larkspire.Engine.Bench;

/// <summary>
/// A list screen: a soft-clipped panel with a vertical scroll view over a grid of cells, each a sliced sprite
/// with a shrinking label of two lines at most, as the game's list screens are built.
/// </summary>
internal sealed class ScrollScreen
{
    public const int Columns = 5;
    public const int CellWidth = 260;
    public const int CellHeight = 110;
    public const int Gap = 12;

    // Far enough to cross cells every few frames, turned before the list's end so scrolling never stops.
    private const float ScrollStep = 9f;
    private const int FramesPerSweep = 120;

    private readonly UiScrollView view;
    private int scrollFrame;

    public ScrollScreen(int cells)
    {
        Cells = cells;
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        ChildOf(root.SceneObject, "UI Camera").AddComponent<UiCamera>();
        var atlas = UiStyleAtlas.Build();
        var panel = ChildOf(root.SceneObject, "List").AddComponent<UiPanel>();
        panel.Depth = 1;
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipSoftness = new Vector2(0f, 24f);
        panel.BaseClipRegion = new Vector4(0f, 0f, 1400f, 900f);
        view = panel.SceneObject.AddComponent<UiScrollView>();
        view.Movement = UiScrollMovement.Vertical;
        view.DragEffect = UiDragEffect.None;
        var left = -((Columns * CellWidth) + ((Columns - 1) * Gap)) / 2f + (CellWidth / 2f);
        for (var i = 0; i < cells; i++)
        {
            var row = i / Columns;
            var column = i % Columns;
            var cell = ChildOf(panel.SceneObject, "Cell" + i).AddComponent<UiSprite>();
            cell.Transform.LocalPosition = new Vector3(left + (column * (CellWidth + Gap)), 390f - (row * (CellHeight + Gap)), 0f);
            cell.Atlas = atlas;
            cell.SpriteName = UiStyleAtlas.Rounded12;
            cell.Type = UiSpriteType.Sliced;
            cell.Color = UiPalette.Surface;
            cell.SetDimensions(CellWidth, CellHeight);
            var label = ChildOf(cell.SceneObject, "Name").AddComponent<UiLabel>();
            label.SetDimensions(CellWidth - 24, CellHeight - 20);
            UiTypeScale.Body.ApplyTo(label);
            label.Overflow = UiOverflow.ShrinkContent;
            label.MaxLineCount = 2;
            label.Text = $"Player number {i} of the squad list";
            label.Color = UiPalette.TextPrimary;
            label.Depth = 1;
        }
    }

    public int Cells { get; }

    /// <summary>Moves the list by one step; the direction turns every sweep.</summary>
    public void Scroll()
    {
        var direction = (scrollFrame / FramesPerSweep) % 2 == 0 ? 1f : -1f;
        view.MoveRelative(new Vector3(0f, ScrollStep * direction, 0f));
        scrollFrame++;
    }
}
