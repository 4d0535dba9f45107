/*
 * Checks the component that lays out a table row's columns and passes the row's record on to them.
 * The layout test adds plain columns by hand, sets the relative sizes and calls for the adjustment
 * directly. The record test goes through the configuration instead, which creates the columns from
 * a template, and sets the record only after a frame has run.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui.renderer;

/// <summary>The row's column renderer: column layout by relative sizes and the record handed to every column.</summary>
public class DynamicColumRendererTests
{
    /// <summary>
    /// A column's width is its size divided by the total, starting where the previous one ends.
    /// Three columns with sizes 1 and 1 come out as thirds, as if the missing size were 1, and an
    /// empty list shares the row equally. Sizes that add up to 0 leave the anchors at 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 1f, 1f }, 3, "0-0.5 0.5-0.75 0.75-1")]
    [InlineData(new[] { 1f, 1f }, 3, "0-0.333 0.333-0.667 0.667-1")]
    [InlineData(new float[0], 2, "0-0.5 0.5-1")]
    [InlineData(new[] { 0f, 0f }, 2, "0-1 0-1")]
    public void ColumnsTakeTheirShareOfTheRowWidthLeftToRight(float[] sizes, int columns, string spans)
    {
        using var scene = new UiScene();
        var row = Row(scene, out var renderer);
        for (var i = 0; i < columns; i++)
        {
            renderer.AddInstance(Column(row, i), 1f);
        }

        // Replaces the sizes given while adding the columns, so the adjustment works from the
        // test's own list.
        renderer.sizes = [.. sizes];
        renderer.Adjust();

        Assert.Equal(spans, string.Join(' ', renderer.instances.Select(c =>
        {
            var rect = c!.GetComponent<UiRect>()!;
            // Rounded because thirds have no exact float value, and written in the invariant
            // culture so that the decimal point does not depend on the machine.
            return FormattableString.Invariant($"{Math.Round(rect.LeftAnchor.Relative, 3)}-{Math.Round(rect.RightAnchor.Relative, 3)}");
        })));
    }

    [Fact]
    public void ARowThatStartedWithoutARecordShowsARecordGivenLater()
    {
        using var scene = new UiScene();
        var row = Row(scene, out var renderer);
        var column = Templates.Build(() =>
        {
            var template = new SceneObject("Name");
            template.AddComponent<UiColorRect>();
            template.AddComponent<PlayerColumn>();
            return template;
        });
        renderer.SetConfiguration([column], [1f]);
        // The row starts here with its column in place but no record.
        scene.Frame();
        var player = new FieldPlayerVO { lastName = "Holm" };

        renderer.Data = player;

        // The column must receive the very same record object, not an equal one.
        Assert.Same(player, renderer.instances[0]!.GetComponent<PlayerColumn>()!.Data);
    }

    private static SceneObject Row(UiScene scene, out FieldPlayerDynamicColumRenderer renderer)
    {
        var row = UiScene.Child(scene.Root.SceneObject, "Row");
        row.AddComponent<UiColorRect>().SetDimensions(600, 100);
        renderer = row.AddComponent<FieldPlayerDynamicColumRenderer>();
        return row;
    }

    /// <summary>
    /// The colour rectangle supplies the anchors that the layout writes and the test reads back.
    /// </summary>
    private static SceneObject Column(SceneObject row, int index)
    {
        var column = UiScene.Child(row, "Column" + index);
        column.AddComponent<UiColorRect>();
        return column;
    }
}
