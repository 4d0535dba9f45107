/*
 * Drives a RecordingNotifications once a frame and mirrors its current banner onto a UI root.
 * Update lets the notifications advance, then compares the banner by reference: a new object
 * replaces the root and null removes it. A click is passed on to the notifications and does not
 * touch the root; the banner goes when a later Update finds it changed. Attach must supply the
 * notifications before any of this runs.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Platform.Notifications;
using Larkspire.Ui;

namespace Larkspire.Desktop.Prompts;

/// <summary>
/// Runs the notification stand-in's per-frame check and shows its banner in the top right corner on a top-most
/// UI root of its own, as plain text; a click on the banner is the device's tap.
/// </summary>
public sealed class NotificationBannerOverlay : Behaviour
{
    public const string RootName = "Notification Banner Root";

    // Above the game's roots, below the stand-ins' modal prompts.
    private const float CameraDepth = 900f;
    private const int Width = 640;
    private const int Height = 168;
    private const int Padding = UiSpacing.M;

    private RecordingNotifications? notifications;
    private UiAtlas? atlas;
    /// <summary>
    /// The banner the current root was built from; changes made inside the same object are not
    /// redrawn.
    /// </summary>
    private NotificationBanner? showing;
    private SceneObject? root;

    public SceneObject? Shown => root;

    internal static NotificationBannerOverlay Attach(SceneObject host, RecordingNotifications notifications)
    {
        var overlay = host.AddComponent<NotificationBannerOverlay>();
        overlay.notifications = notifications;
        return overlay;
    }

    protected override void Update()
    {
        if (notifications is null)
        {
            return;
        }

        // Runs before the comparison, so a banner that appears or expires in this call is shown or
        // removed in the same frame.
        notifications.Update();
        if (ReferenceEquals(showing, notifications.Banner))
        {
            return;
        }

        showing = notifications.Banner;
        if (root is not null)
        {
            Destroy(root);
            root = null;
        }

        if (showing is not null)
        {
            root = Build(showing);
        }
    }

    protected override void OnDestroy()
    {
        // The root is parentless and kept across scene loads, so it has to be destroyed along with
        // the overlay.
        if (root is not null)
        {
            Destroy(root);
        }
    }

    private SceneObject Build(NotificationBanner banner)
    {
        atlas ??= UiStyleAtlas.Build();
        var uiRoot = new SceneObject(RootName).AddComponent<UiRoot>();
        DontDestroyOnLoad(uiRoot.SceneObject);
        UiBuilder.Under(uiRoot.SceneObject, "Banner Camera").Add<UiCamera>(camera => camera.Depth = CameraDepth);
        // Filled by the first Add in the chain, ahead of the title and body, whose labels are
        // anchored to it.
        UiSprite? card = null;
        UiBuilder.Under(uiRoot.SceneObject, "Banner")
            .Add<UiSprite>(out card, frame =>
            {
                frame.Atlas = atlas;
                frame.SpriteName = UiStyleAtlas.Rounded20;
                frame.Type = UiSpriteType.Sliced;
                frame.Color = UiPalette.SurfaceRaised;
                frame.Depth = 1;
                // Offsets count from the root's right and top edges. The left side lies Width plus
                // the margin in and the right side just the margin, which leaves 640 across;
                // bottom and top leave 168 in the same way.
                frame.LeftAnchor.Set(uiRoot.Transform, 1f, -(Width + UiSpacing.SideMargin));
                frame.RightAnchor.Set(uiRoot.Transform, 1f, -UiSpacing.SideMargin);
                frame.BottomAnchor.Set(uiRoot.Transform, 1f, -(Height + UiSpacing.SideMargin));
                frame.TopAnchor.Set(uiRoot.Transform, 1f, -UiSpacing.SideMargin);
                frame.AutoResizeBoxCollider = true;
            })
            .Add<BoxCollider>()
            .Add<UiButton>(button => button.OnClick.Add(() => notifications?.ClickBanner()))
            .Child("Title", title => title.Add<UiLabel>(label =>
            {
                PlainText(label, card, UiTypeScale.H2, Padding, UiPalette.TextPrimary);
                label.Text = banner.Title;
            }))
            .Child("Body", body => body.Add<UiLabel>(label =>
            {
                // The body starts below the padding, one title line and a small gap, so a change
                // of the title style moves it along.
                PlainText(label, card, UiTypeScale.Body, Padding + LineHeight(UiTypeScale.H2) + UiSpacing.S, UiPalette.TextSecondary);
                label.Text = banner.Body;
            }));
        return uiRoot.SceneObject;
    }

    // Texts come from the game's table filled with player data, so markup in them is shown as typed. Each line hangs
    // from the card's top edge, inside its padding.
    private static void PlainText(UiLabel label, UiSprite card, UiTextStyle style, int fromTop, Color colour)
    {
        style.ApplyTo(label);
        label.SupportMarkup = false;
        label.Color = colour;
        label.Depth = 2;
        // The anchors below give the label a box one line high, so a longer text is shrunk to fit
        // instead of running past it.
        label.Overflow = UiOverflow.ShrinkContent;
        label.LeftAnchor.Set(card.Transform, 0f, Padding);
        label.RightAnchor.Set(card.Transform, 1f, -Padding);
        label.TopAnchor.Set(card.Transform, 1f, -fromTop);
        label.BottomAnchor.Set(card.Transform, 1f, -(fromTop + LineHeight(style)));
    }

    private static int LineHeight(UiTextStyle style) => style.Size + style.SpacingY;
}
