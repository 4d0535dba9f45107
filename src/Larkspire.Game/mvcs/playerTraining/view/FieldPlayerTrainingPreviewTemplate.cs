/*
 * Builds the training tile into a slot that already has its size and returns the tile's view with
 * its references set. AddTo reads the slot's width and height once and places the parts by fixed
 * sizes around the tile's centre, so a later resize of the slot is not followed. The private Label
 * helper makes the texts and ties them to a localization key where one is given. The lock and its
 * countdown are created hidden and handed to the view.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view;

/// <summary>The training tile in a home slot: headline, text, the button to the screen, and the lock shown before a match.</summary>
public static class FieldPlayerTrainingPreviewTemplate
{
    public const string Name = "TrainingTile";
    public const string ButtonName = "OpenTraining";
    public const string HeadlineKey = "training_preview_headline";
    public const string TextKey = "training_preview_current";
    public const string ButtonKey = "training_preview_button";
    private const int Gap = 24;
    private const int ButtonHeight = 88;

    /// <summary>Fills the slot, a widget of the tile's size.</summary>
    public static FieldPlayerTrainingPreviewView AddTo(SceneObject slot, UiAtlas atlas)
    {
        var frame = slot.GetComponent<UiWidget>()!;
        var (width, height) = (frame.Width, frame.Height);
        var tile = UiBuilder.Under(slot, Name).Object;
        var view = tile.AddComponent<FieldPlayerTrainingPreviewView>();
        var link = tile.AddComponent<MenuLinkView>();
        // The name comes from the same path and the same NameOf call that name the screen in
        // PlayerTrainingTemplate.Build, so a changed path carries over to the link.
        link.prefabNameForResourceLoading = UiTemplates.NameOf(PlayerTrainingTemplate.Path);

        // A tap while the screen stack is busy waits for it instead of being dropped.
        link.addToQueue = true;
        view.linkView = link;

        // Positions count from the tile's centre and mean the label's centre. In a tile 400 high
        // the headline sits at 200 - 24 - 30 = 146 and spans 116 to 176, which leaves one gap
        // above it.
        Label(tile, "Headline", UiTypeScale.H2, HeadlineKey, width - (2 * Gap), 60, (height / 2f) - Gap - 30, 3);
        view.currentTrainings = Label(tile, "Text", UiTypeScale.Body, TextKey, width - (2 * Gap), 100, 20, 3);

        var button = UiBuilder.Under(tile, ButtonName).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 3, width - (2 * Gap), ButtonHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        button.AddComponent<BoxCollider>();
        // Same reckoning from the lower edge: at a height of 400 the centre is -200 + 24 + 44 =
        // -132, so the button spans -176 to -88.
        button.Transform.LocalPosition = new Vector3(0, (-height / 2f) + Gap + (ButtonHeight / 2f), 0);
        var uiButton = button.AddComponent<UiButton>();
        uiButton.TweenTarget = button.GetComponent<UiSprite>();
        uiButton.DefaultColor = UiPalette.Primary;
        uiButton.HoverColor = UiPalette.PrimaryHover;
        uiButton.PressedColor = UiPalette.PrimaryPressed;
        uiButton.OnClick.Add(UiEventDelegate.Bind(view, ButtonName, v => v.OnButtonClick()));
        Label(button, "Caption", UiTypeScale.Button, ButtonKey, width - (4 * Gap), 48, 0, 4).Color = UiPalette.TextOnPrimary;
        view.button = uiButton;

        // The lock covers all but the headline, opaque, and its countdown stands on it alone: through a see-through
        // lock the current trainings' text would show under the countdown.
        var headlineBand = Gap + 60 + Gap;
        var overlay = UiBuilder.Under(tile, "Locked").Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, new Color(0.05f, 0.07f, 0.1f, 1f), 6, width, height - headlineBand)).Object;
        // Half the headline band downwards keeps the lower edges together: with a band of 108 and
        // a height of 400 the overlay is 292 high, centred at -54, and spans -200 to 92.
        overlay.Transform.LocalPosition = new Vector3(0, -headlineBand / 2f, 0);
        overlay.SetActive(false);
        view.lockedOverlay = overlay;
        // A sibling of the overlay and not its child, so hiding one leaves the other as it is and
        // both have to be switched. Depth 7 puts it above the overlay's 6, and the null key leaves
        // the text to be set from code.
        view.stateLabel = Label(tile, "State", UiTypeScale.BodyStrong, null, width - (2 * Gap), 100, -headlineBand / 2f, 7);
        view.stateLabel.SceneObject.SetActive(false);
        return view;
    }

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, string? key, int width, int height, float y, int depth)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = UiPalette.TextPrimary;
            text.Depth = depth;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, height);
        });
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        if (key is not null)
        {
            label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        }

        return label;
    }
}
