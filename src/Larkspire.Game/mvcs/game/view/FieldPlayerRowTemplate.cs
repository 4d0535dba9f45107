using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A player list's row: the player's portrait and name on a card the player taps to pick him.</summary>
public static class FieldPlayerRowTemplate
{
    public const int PortraitSize = 80;
    public const int Gap = 24;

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
        var name = UiBuilder.Under(row, "Name").Add<UiLabel>(label =>
        {
            UiTypeScale.Body.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 5;
            label.Alignment = UiAlignment.Left;
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(width - PortraitSize - 3 * Gap, height - 16);
        }).Object;
        name.Transform.LocalPosition = new Vector3(PortraitSize / 2f + Gap / 2f, 0, 0);
        row.AddComponent<FieldPlayerNameRowRenderer>()._label = name.GetComponent<UiLabel>();
        return row;
    });
}
