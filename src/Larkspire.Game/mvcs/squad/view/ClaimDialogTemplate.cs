/*
 * Builds the claim dialog as an object tree and hands each label, the slider and both button
 * containers to a UiModalClaimInput on its root. ProfilePanel in SquadTemplate fetches that
 * component from the returned root with GetComponent, so it has to stay there. The unqualified
 * helpers and the Padding and CardWidth measures come from DialogParts.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;
using static com.quorvane.larkspire.ui.DialogParts;

namespace com.quorvane.larkspire.mvcs.squad.view;

/// <summary>
/// The asking-price dialog of the squad screen's profile: the range's ends beside a slider, the market value and
/// the chosen claim above it, the warning below, and the two buttons.
/// </summary>
public static class ClaimDialogTemplate
{
    public const int Height = 640;
    private const int SliderHeight = 28;
    private const int ThumbSize = 56;

    public static SceneObject Build(UiAtlas atlas) => Templates.Build(() =>
    {
        var dialog = Root("ClaimInputMessage");
        Cover(dialog, atlas);
        var card = Card(dialog, atlas, Height);
        var claim = dialog.AddComponent<UiModalClaimInput>();
        claim.headline = Headline(card);
        claim.message = Text(card, "Message", UiTypeScale.Body, UiPalette.TextSecondary, top: -Padding - 72, height: 96);
        // The offsets add up the blocks above with 8 between them: 72 + 96 + 8 = 176 here, and 176
        // + 40 + 8 = 224 for the current value. A changed height has to be carried on to the lines
        // below it.
        claim.marketValue = Text(card, "MarketValue", UiTypeScale.Caption, UiPalette.TextSecondary, top: -Padding - 176, height: 40);
        claim.currentValue = Text(card, "CurrentValue", UiTypeScale.H2, UiPalette.TextPrimary, top: -Padding - 224, height: 56);
        // The slider is placed up from the card's bottom edge, -640 / 2 = -320, while the texts
        // are placed down from its top, so a new Height shifts it against them.
        claim.slider = Slider(card, atlas, -Height / 2 + Padding + UiSpacing.PrimaryButtonHeight + 176);
        claim.min = Text(card, "Min", UiTypeScale.Caption, UiPalette.TextSecondary, top: -Padding - 340, height: 40);
        claim.min.Alignment = UiAlignment.Left;
        claim.max = Text(card, "Max", UiTypeScale.Caption, UiPalette.TextSecondary, top: -Padding - 340, height: 40);
        // Both ends of the range use the same line and height; only the alignment keeps them
        // apart.
        claim.max.Alignment = UiAlignment.Right;
        claim.warning = Text(card, "Warning", UiTypeScale.Body, UiPalette.Warning, top: -Padding - 392, height: 64);
        claim.yesButtonContainer = Container(card.SceneObject, "YesButton");
        claim.noButtonContainer = Container(card.SceneObject, "NoButton");
        // Yes takes the share from 0.5 to 1 and No the one from 0 to 0.5, so they meet without
        // overlapping.
        Button(claim.yesButtonContainer, card, atlas, "Yes", true, 0.5f, 1f, out _);
        Button(claim.noButtonContainer, card, atlas, "No", false, 0f, 0.5f, out _);
        return dialog;
    });

    private static UiSlider Slider(UiSprite card, UiAtlas atlas, int y)
    {
        var width = CardWidth - 2 * Padding;
        var track = UiBuilder.Under(card.SceneObject, "Slider").Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 2, width, SliderHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Object;
        track.Transform.LocalPosition = new Vector3(0, y, 0);
        var fill = UiBuilder.Under(track, "Fill").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 3, width, SliderHeight)).Object;
        var thumb = UiBuilder.Under(track, "Thumb").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Accent, 4, ThumbSize, ThumbSize)).Object;
        var slider = track.AddComponent<UiSlider>();
        // The slider gets the fill's sprite and the thumb's transform, so both children must exist
        // first.
        slider.Foreground = fill.GetComponent<UiSprite>();
        slider.Thumb = thumb.Transform;
        return slider;
    }
}
