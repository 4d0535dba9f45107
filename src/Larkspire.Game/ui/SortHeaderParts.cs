using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The header row of a sortable list: a column template per column (its renderer as the column's comparer, its
/// title key and the backend's sort field), made into header buttons by the list view when it starts.
/// </summary>
internal static class SortHeaderParts
{
    public const int Height = 56;

    /// <summary>The header strip above the rows; the list view finds it among its children.</summary>
    public static UIListHeader Header(SceneObject parent, UiAtlas atlas, Vector3 position, int width)
    {
        var header = UiBuilder.Under(parent, "Header").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Surface, 2, width, Height)).Object;
        header.Transform.LocalPosition = position;
        return header.AddComponent<UIListHeader>();
    }

    /// <summary>A column whose header button sorts by <typeparamref name="TComparer"/>; a null field sorts on the device only.</summary>
    public static SceneObject Column<TComparer>(UiAtlas atlas, string key, string? field)
        where TComparer : Behaviour, new()
    {
        var button = Templates.Build(() =>
        {
            var root = UiBuilder.Create("HeaderButton").Add<UiSprite>(sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Surface, 3, 100, Height);
                sprite.AutoResizeBoxCollider = true;
            }).Object;
            root.AddComponent<BoxCollider>();
            var sort = UiBuilder.Under(root, "Sort").Object.AddComponent<UISortButton>();
            root.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(sort, nameof(UISortButton.Sort), static s => s.Sort()));
            MoneyScreenParts.Caption(root, "Title", key, UiTypeScale.BodyStrong, Vector3.Zero, 96, color: UiPalette.TextSecondary);
            return root;
        });
        return Templates.Build(() =>
        {
            var column = new SceneObject(key);
            column.AddComponent<TComparer>();
            var factory = column.AddComponent<UiListHeaderColumFactory>();
            factory.prefab = button;
            factory.label = key;
            factory.field = field;
            return column;
        });
    }

    /// <summary>The one configuration of a list whose columns all sort.</summary>
    public static ListViewConfigutation Configuration(IEnumerable<(SceneObject Column, int Width)> columns)
    {
        var list = columns.ToList();
        return new ListViewConfigutation
        {
            name = "default",
            propertyRenderer = [.. list.Select(c => (SceneObject?)c.Column)],
            sizes = [.. list.Select(c => (float)c.Width)],
            sortableFlags = [.. list.Select(_ => true)],
        };
    }
}
