using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A player list's row: the player's portrait, name, best position and strength on a card the player taps to pick him.</summary>
public static class FieldPlayerRowTemplate
{
    public const int PortraitSize = 80;
    public const int Gap = 24;
    public const int DetailWidth = 80;
    public const int DetailHeight = 30;
    public const string SelectedFrameName = "Selected";

    public static SceneObject Build(UiAtlas atlas, int width, int height) => Templates.Build(() =>
    {
        var row = new SceneObject("FieldPlayerRow");
        var back = row.AddComponent<UiSprite>();
        ScreenParts.Fill(back, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, height - 8);
        back.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        var portrait = UiBuilder.Under(row, "Portrait").Add<UiTexture>(texture =>
        {
            texture.Depth = 4;
            texture.SetDimensions(PortraitSize, PortraitSize);
        }).Object;
        portrait.Transform.LocalPosition = new Vector3(-width / 2f + Gap + PortraitSize / 2f, 0, 0);
        row.AddComponent<FieldPlayerPortraitRenderer>().portrait = portrait.GetComponent<UiTexture>();
        var textWidth = width - PortraitSize - 3 * Gap;
        var textX = PortraitSize / 2f + Gap / 2f;
        UiBuilder.Under(row, "Name").At(textX, DetailHeight / 2f).Add<UiLabel>(out var name, label =>
        {
            UiTypeScale.Body.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 5;
            label.Alignment = UiAlignment.Left;
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(textWidth, height - 16 - DetailHeight);
        });
        row.AddComponent<FieldPlayerNameRowRenderer>()._label = name;

        // Under the name: the best position and the strength, so a lineup is chosen knowing both.
        var detailY = -(height - 16) / 2f + DetailHeight / 2f;
        var detailLeft = textX - textWidth / 2f;
        row.AddComponent<FieldPlayerBestPositionRenderer>()._label = Detail(row, "Position", detailLeft + DetailWidth / 2f, detailY, UiPalette.TextSecondary);
        var strength = Detail(row, "Strength", detailLeft + DetailWidth * 1.5f, detailY, UiPalette.Gold);
        row.AddComponent<FieldPlayerStrengthRenderer>().strengthLabel = strength;
        return row;
    });

    /// <summary>
    /// A row of a configured player list: the columns come from the list's configuration; the row itself marks a
    /// player who cannot play (injured or suspended) with a bar at its right edge, and its portrait takes the badge.
    /// </summary>
    public static SceneObject BuildConfigured(UiAtlas atlas, int width, int height) => Templates.Build(() =>
    {
        var row = new SceneObject("FieldPlayerRow");
        var back = row.AddComponent<UiSprite>();
        ScreenParts.Fill(back, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, height - 8);
        back.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        row.AddComponent<UIFieldPlayerListElement>();
        row.AddComponent<IsInjuredStateHandler>();
        row.AddComponent<HasCardStateHandler>().cardType = CardTypes.red;
        row.AddComponent<HasCardStateHandler>().cardType = CardTypes.yellowRed;
        var blocker = row.AddComponent<FieldPlayerListStateRenderer>();
        blocker.inLineupIndicator = UiBuilder.Under(row, "Blocked").At(width / 2f - 6, 0)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Negative, 4, 6, height - 20)).Object;

        // The selected player's row wears a frame. The list sets the toggle silently; a tap reaches the list through
        // the row's own click, so the toggle reports nothing itself.
        var selection = row.AddComponent<UiToggle>();
        row.AddComponent<UIListElementSelector>();
        UiBuilder.Under(row, SelectedFrameName).Add<UiSprite>(out var frame, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12Outline, UiPalette.Accent, 7, width, height - 8));
        selection.ActiveSprite = frame;
        return row;
    });

    private static UiLabel Detail(SceneObject row, string name, float x, float y, Color colour)
    {
        UiBuilder.Under(row, name).At(x, y).Add<UiLabel>(out var detail, label =>
        {
            UiTypeScale.Small.ApplyTo(label);
            label.Color = colour;
            label.Depth = 5;
            label.Alignment = UiAlignment.Left;
            label.SetDimensions(DetailWidth, DetailHeight);
        });
        return detail;
    }
}
