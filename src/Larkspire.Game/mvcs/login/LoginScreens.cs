/*
 * Builds the login interface under a UI root and supplies the widget helpers that the language
 * chooser shares. Build creates the screen host, login view, loading line, system message view and
 * version label as direct children of the root. The login choice itself is only prepared as a
 * template and handed to the login view. Text and the sprite builders all go through Widget, which
 * creates a named child and sets its depth and colour. Build must run before the backdrop is built
 * and the login view is looked up, since LoginScene finds those children by name.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene's interface on its UI root: the screen host that shows the login choice, the login view with
/// the choice's template, the loading message line and bar, and the version label.
/// </summary>
public static class LoginScreens
{
    public const string ScreenHostName = "Screens";
    /// <summary>
    /// LoginScene looks up this name, LoadingName and VersionName from the root's transform, so
    /// those three objects have to stay direct children of the root.
    /// </summary>
    public const string LoginName = "Login";
    public const string SelectionName = "LoginSelection";
    public const string GuestButtonName = "GuestButton";
    public const string SocialButtonName = "SocialButton";
    public const string LoadingName = "LoadingMessage";
    public const string VersionName = "Version";
    public const string SystemMessageName = "SystemMessage";
    public const int ButtonWidth = 560;

    public static void Build(UiRoot uiRoot, UiAtlas atlas)
    {
        var root = uiRoot.SceneObject;
        // A panel, not a widget: a see-through widget would hand its zero alpha down to the screens it holds.
        var host = Child(root, ScreenHostName).AddComponent<UiPanel>();
        // Four zero offsets stretch the host over the whole UI root.
        host.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
        host.SceneObject.AddComponent<ContentTweener>();
        host.SceneObject.AddComponent<MenuContentView>();

        var login = Child(root, LoginName);
        var loginView = login.AddComponent<LoginView>();
        login.AddComponent<MenuLinkView>();
        loginView.loginRoot = uiRoot;
        loginView.loginPrefab = SelectionTemplate(atlas);

        var loading = Child(root, LoadingName).AddComponent<LoadingMessageView>();
        loading.SceneObject.AddComponent<LoadingScreenPacing>();
        // The tip and the bar stand on a dark band of their own: the stadium's sky behind them is light.
        var band = Widget<UiSprite>(loading.SceneObject, "Band", 2, UiPalette.HeaderBg);
        band.Atlas = atlas;
        band.SpriteName = UiStyleAtlas.Rounded20;
        band.Type = UiSpriteType.Sliced;
        // Centred at -410 and 170 high, the band reaches from -325 down to -495 and so holds both
        // the message at -380 and the bar at -440. The message's 1400 width leaves 40 free on
        // either side.
        band.SetDimensions(1480, 170);
        band.Transform.LocalPosition = new Vector3(0f, -410f, 0f);
        loading.label = Text(loading.SceneObject, "Message", string.Empty, UiTypeScale.Body, new Vector2(0f, -380f), 1400, UiPalette.TextPrimary);
        loading.progressBar = Bar(loading.SceneObject, atlas, new Vector2(0f, -440f));

        // The login shows every kind of system message; the game scene's instance only a blocking one.
        Child(root, SystemMessageName).AddComponent<SystemMessageView>().showUpdateAndNotBlockingMessage = true;

        // The position is the label's centre, so half its width of 300 is taken off along with the
        // margin. With the layout's right edge at 960, the text ends XL short of it.
        var version = Text(root, VersionName, string.Empty, UiTypeScale.Caption, new Vector2(960f - UiSpacing.XL - 150f, -510f), 300, UiPalette.TextSecondary);
        // Text centres its labels; right alignment keeps the version against the margin whatever
        // its length.
        version.Alignment = UiAlignment.Right;
        version.SceneObject.AddComponent<VersionVisualizer>().versionLabel = version;
    }

    /// <summary>
    /// Describes the login choice as a template for LoginView. The view component is added early
    /// because the button handlers bind to it.
    /// </summary>
    private static SceneObject SelectionTemplate(UiAtlas atlas) => Templates.Build(() =>
    {
        var screen = new SceneObject(SelectionName);
        // Depth 10 puts the choice above the backdrop's panel at -10 and below the language
        // chooser's at 40.
        screen.AddComponent<UiPanel>().Depth = 10;
        var view = screen.AddComponent<LoginSelectionView>();
        var card = Widget<UiSprite>(screen, "Card", 1, UiPalette.Surface);
        card.Atlas = atlas;
        card.SpriteName = UiStyleAtlas.Rounded20;
        card.Type = UiSpriteType.Sliced;
        // The card is wider than the buttons by XXL on each side, so a change to ButtonWidth
        // carries the card along.
        card.SetDimensions(ButtonWidth + 2 * UiSpacing.XXL, 460);
        card.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        Text(card.SceneObject, "Title", "Larkspire", UiTypeScale.Display, new Vector2(0f, 160f), ButtonWidth, UiPalette.TextPrimary);
        // Button positions are relative to the card, which itself sits 20 above the centre: 20 and
        // -110 here become 40 and -90 on the screen.
        view.guestButton = Button(card.SceneObject, atlas, GuestButtonName, "login_button_guest", new Vector2(0f, 20f), UiPalette.Primary, UiPalette.TextOnPrimary,
            UiEventDelegate.Bind(view, nameof(LoginSelectionView.GuestLogin), v => v.GuestLogin()));
        view.facebookButton = Button(card.SceneObject, atlas, SocialButtonName, "login_button_social", new Vector2(0f, -110f), UiPalette.Accent, UiPalette.TextPrimary,
            UiEventDelegate.Bind(view, nameof(LoginSelectionView.FacebookLogin), v => v.FacebookLogin()));
        // The spinner hangs on the screen and not on the card. The card's lower edge lies at 20 -
        // 230 = -210, so -260 places the spinner beneath it.
        var spinner = Text(screen, "Spinner", "\u2026", UiTypeScale.H1, new Vector2(0f, -260f), 200, UiPalette.TextPrimary);
        view.spinner = spinner.SceneObject.AddComponent<SpinnerFeature>();
        return screen;
    });

    /// <summary>
    /// Builds a button of the shared width whose caption comes from a localisation key, so the
    /// label starts empty.
    /// </summary>
    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, string captionKey, Vector2 position, Color colour, Color ink, UiEventDelegate onClick)
    {
        var face = Widget<UiSprite>(parent, name, 3, colour);
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded12;
        face.Type = UiSpriteType.Sliced;
        face.SetDimensions(ButtonWidth, UiSpacing.PrimaryButtonHeight);
        face.Transform.LocalPosition = new Vector3(position, 0f);
        face.AutoResizeBoxCollider = true;
        // The collider receives the taps, and the two settings around it tie its size to the face.
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        var caption = Text(face.SceneObject, "Caption", string.Empty, UiTypeScale.Button, Vector2.Zero, ButtonWidth - 2 * UiSpacing.M, ink);
        // Lowered from the 5 that Text gives, which is still above the face at 3.
        caption.Depth = 4;
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = captionKey;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>
    /// Builds the track and, as its child, a fill of the same size one depth higher. The progress
    /// bar sits on the track and gets the fill as its foreground, so both sizes have to be changed
    /// together.
    /// </summary>
    private static UiProgressBar Bar(SceneObject parent, UiAtlas atlas, Vector2 position)
    {
        var track = Widget<UiSprite>(parent, "Progress", 3, UiPalette.Stroke);
        track.Atlas = atlas;
        track.SpriteName = UiStyleAtlas.Rounded12;
        track.Type = UiSpriteType.Sliced;
        track.SetDimensions(1000, 28);
        track.Transform.LocalPosition = new Vector3(position, 0f);
        var fill = Widget<UiSprite>(track.SceneObject, "Fill", 4, UiPalette.Primary);
        fill.Atlas = atlas;
        fill.SpriteName = UiStyleAtlas.White;
        fill.Type = UiSpriteType.Filled;
        fill.SetDimensions(1000, 28);
        var bar = track.SceneObject.AddComponent<UiProgressBar>();
        bar.Foreground = fill;
        bar.Background = track;
        return bar;
    }

    // A centred one-line label of one text style, shrinking its text to the width.
    internal static UiLabel Text(SceneObject parent, string name, string text, UiTextStyle style, Vector2 centre, int width, Color colour)
    {
        var label = Widget<UiLabel>(parent, name, 5, colour);
        style.ApplyTo(label);
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        // The box is one line of the style high, which together with the width is the space that
        // longer text is shrunk into.
        label.SetDimensions(width, style.Size + style.SpacingY);
        label.Transform.LocalPosition = new Vector3(centre, 0f);
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Returning the builder as a SceneObject relies on its implicit conversion.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name) => UiBuilder.Under(parent, name);

    /// <summary>
    /// Creates a named child carrying a widget of type T. Position and size are left to the caller,
    /// and the colour is set before Text applies its style.
    /// </summary>
    internal static T Widget<T>(SceneObject parent, string name, int depth, Color colour)
        where T : UiWidget, new()
    {
        UiBuilder.Under(parent, name).Add<T>(out var widget, w =>
        {
            w.Depth = depth;
            w.Color = colour;
        });
        return widget;
    }
}
