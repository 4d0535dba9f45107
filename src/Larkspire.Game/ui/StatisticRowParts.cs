using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>A row of a statistics list: the club's logo on the left, then one label per value column.</summary>
internal static class StatisticRowParts
{
    public const int LogoWidth = 80;

    /// <summary>
    /// The row template; <paramref name="renderers"/> adds the row's renderers, given the logo's renderer, and answers
    /// the value columns' renderers left to right, which get one label each in <paramref name="widths"/>.
    /// </summary>
    public static SceneObject Row(UiAtlas atlas, UiAtlas logos, string name, int width, int height, IReadOnlyList<int> widths, int primaryColumn,
        Func<SceneObject, ClubLogoRenderer, LabelRenderer[]> renderers) => Templates.Build(() =>
    {
        var row = new SceneObject(name);
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, height - 6);
        var left = -width / 2f;
        var logoObject = UiBuilder.Under(row, "Logo").Object;
        logoObject.Transform.LocalPosition = new Vector3(left + LogoWidth / 2f, 0, 0);
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(height - 14, height - 14);
        logo.Depth = 4;
        var logoRenderer = logoObject.AddComponent<ClubLogoRenderer>();
        logoRenderer.logo = logo;
        logoRenderer.brandNewAtlases = [logos];
        var cells = renderers(row, logoRenderer);
        var x = left + LogoWidth;
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i]._label = MoneyScreenParts.Label(row, "Cell" + i, UiTypeScale.Body, new Vector3(x + widths[i] / 2f, 0, 0), widths[i] - 12,
                color: i == primaryColumn ? UiPalette.TextPrimary : UiPalette.TextSecondary);
            x += widths[i];
        }

        return row;
    });
}
