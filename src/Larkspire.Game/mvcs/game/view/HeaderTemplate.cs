/*
 * Assembles the header's object tree in code and wires it to its view. Build creates the root
 * inactive, anchors a strip to the top of the screen and places the other widgets against that
 * strip, so the strip has to exist before the helpers run. The left side starts from the strip's
 * left edge; the right side is laid out from the right edge inwards with a running offset. The
 * helpers return the objects and labels that Build stores in HeaderView, which HeaderViewMediator
 * later feeds. The root is activated last, after the view's fields and HeaderUtil's list are set.
 */
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The in-game header: a strip along the top of the screen with the menu or back button, the headline and the page
/// dots on the left, and budget, coins with the shop button, manager points, the inbox and help on the right.
/// </summary>
public static class HeaderTemplate
{
    public const string InboxButtonName = "InboxButton";
    public const string Name = "Header";
    /// <summary>
    /// Depth of the header's own panel; the sprite depths from 0 to 7 used below order the widgets
    /// inside it.
    /// </summary>
    public const int Depth = 100;
    /// <summary>
    /// Side of the square menu and back buttons, and the width the headline skips on the left. The
    /// buttons on the right pass 72 instead.
    /// </summary>
    public const int ButtonSize = 88;
    /// <summary>
    /// Also sizes the shop button and the space the coins label leaves for it, so a change here
    /// moves all three.
    /// </summary>
    public const int ChipHeight = 64;
    public const int DotSize = 16;
    public const float CountSeconds = 1f;
    public const string AchievementButtonName = "AchievementButton";

    /// <summary>
    /// Shared by the button icons, the chip icons and the label inset in ChipLabel, which has to
    /// skip this same width.
    /// </summary>
    private const int IconSize = 40;

    /// <summary>Builds the header under <paramref name="parent"/>, its strip anchored to the top of <paramref name="screen"/>.</summary>
    public static HeaderView Build(SceneObject parent, Transform screen, UiAtlas style, UiAtlas icons)
    {
        // Both are filled inside the chain below, the strip from within a nested callback. The
        // anchors further down read strip.Transform, so nothing may be placed against the strip
        // before that chain has run.
        HeaderView view = null!;
        UiSprite strip = null!;
        var header = UiBuilder.Under(parent, Name);
        // Built asleep, so the view meets its context only once every field is set.
        header.Object.SetActive(false);
        header.Add<UiPanel>(panel => panel.Depth = Depth)
            .Add<HeaderUtil>(out var util)
            .Add(out view, v =>
            {
                v.highlightColorGain = UiPalette.Positive;
                v.highlightColorLoss = UiPalette.Negative;
                v.colorDefault = UiPalette.TextPrimary;
                v.lerpSpeed = CountSeconds;
            })
            .Child("Strip", s => s.Add(out strip, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.White;
                sprite.Color = UiPalette.HeaderBg;
                sprite.Depth = 1;
                // An anchor takes a target, a fraction of its width or height and an offset from
                // there. Top and bottom both use fraction 1, the screen's top edge, so the strip
                // is HeaderHeight high whatever the height of the screen.
                sprite.LeftAnchor.Set(screen, 0f, 0);
                sprite.RightAnchor.Set(screen, 1f, 0);
                sprite.TopAnchor.Set(screen, 1f, 0);
                sprite.BottomAnchor.Set(screen, 1f, -ScreenRegions.HeaderHeight);
            }));
        header.Object.Tag = InitializeHomeContextScrollIndicator.HeaderTag;

        var background = UiBuilder.Under(header, "CityBackground")
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Gradient;
                sprite.Color = UiPalette.Surface;
                sprite.Depth = 0;
                sprite.LeftAnchor.Set(strip.Transform, 0f, 0);
                sprite.RightAnchor.Set(strip.Transform, 1f, 0);
                // Top and bottom both start from fraction 0, the strip's lower edge, so the
                // gradient lies below the strip and reaches UiSpacing.XL down.
                sprite.TopAnchor.Set(strip.Transform, 0f, 0);
                sprite.BottomAnchor.Set(strip.Transform, 0f, -UiSpacing.XL);
            })
            .Add<TweenAlpha>(fade =>
            {
                fade.From = 0f;
                fade.To = 1f;
                fade.Duration = UiSpacing.Fade;
                // The tween is off here and the object is switched off below, so no fade runs
                // while the header is being built.
                fade.Enabled = false;
            });
        background.Object.SetActive(false);
        view.cityHeaderBackground = background;

        // The menu and back buttons get the same offset and size and so cover the same spot. The
        // back button starts hidden; HeaderViewMediator.OnMenuChanged tells the view when its
        // state has to change.
        view.menuButton = IconButton(header, strip, style, "MenuButton", UiSpacing.L, 0f, ButtonSize, icon =>
        {
            icon.Atlas = icons;
            icon.SpriteName = HeaderAtlas.Menu;
        });
        view.menuButton.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(GameMenuTemplate.Path);
        view.backButton = IconButton(header, strip, style, "BackButton", UiSpacing.L, 0f, ButtonSize, icon =>
        {
            icon.Atlas = style;
            icon.SpriteName = UiStyleAtlas.Chevron;
            // A half turn about the z axis points the chevron the other way, so the style atlas
            // needs no second sprite for it.
            icon.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI);
        });
        view.backButton.AddComponent<BackLinkView>();
        view.backButton.SetActive(false);

        // The text starts after the button: the outer margin, the 88 units of the button and a
        // gap. PageDots gets the same offset, so the dots line up with the headline.
        var textLeft = UiSpacing.L + ButtonSize + UiSpacing.M;
        UiBuilder.Under(header, "Headline").Add<UiLabel>(out var headline, label =>
        {
            UiTypeScale.H2.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 3;
            label.Alignment = UiAlignment.Left;
            label.Overflow = UiOverflow.ShrinkContent;
            label.LeftAnchor.Set(strip.Transform, 0f, textLeft);
            // The headline may reach 45 percent of the strip's width; a longer text shrinks to
            // fit.
            label.RightAnchor.Set(strip.Transform, 0.45f, 0);
            label.TopAnchor.Set(strip.Transform, 1f, -UiSpacing.M);
            // The bottom edge is raised above the strip's floor to leave a band for the page dots.
            label.BottomAnchor.Set(strip.Transform, 0f, UiSpacing.XL + UiSpacing.XS);
        });
        view.headLine = headline;
        PageDots(header, strip, style, textLeft);

        // The strip and its headline go with the chips, so a live match shows its own top instead of an empty bar.
        var containers = new List<SceneObject?> { strip.SceneObject, headline.SceneObject };
        // The right edge of the next widget, measured from the strip's right edge and so negative.
        // Each widget takes its width to the left of it, then the offset moves on by that width
        // plus a gap: help ends L units in from the edge, and the inbox ends L + 72 + M units in.
        // A widget inserted here shifts the ones after it.
        var right = -UiSpacing.L;
        // There is no icon callback, because HelpToggle adds the button's two looks itself.
        var help = IconButton(header, strip, style, "HelpButton", right - 72, 1f, 72, null);
        HelpToggle(help, style);
        // The mediator is looked up at the click, since the view has none while the header is
        // still being built. Without a HeaderViewMediator the click skips this call. HelpToggle
        // has already added its own handler to the same button, and both stay.
        help.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(view, "OpenHelp", v => (v.Mediator as HeaderViewMediator)?.OnOpenHelpLinksClick()));
        containers.Add(help);
        right -= 72 + UiSpacing.M;

        var inbox = IconButton(header, strip, style, InboxButtonName, right - 72, 1f, 72, icon =>
        {
            icon.Atlas = icons;
            icon.SpriteName = HeaderAtlas.Inbox;
        });
        view.unreadInboxContainer = Badge(inbox, style);
        // The inbox's template registers after the header is built, so the link loads it by name on the tap.
        inbox.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(InboxTemplate.Path);
        containers.Add(inbox);
        right -= 72 + UiSpacing.M;

        containers.Add(AchievementButton(header, strip, style, right - 72));
        right -= 72 + UiSpacing.M;

        var mp = Chip(header, strip, style, "ManagerPoints", right - 200, right, style, UiStyleAtlas.Star, UiPalette.Gold);
        // The label starts with no text, so no number shows before the view writes one.
        view.mp = ChipLabel(mp, string.Empty, UiTypeScale.BodyStrong, UiAlignment.Right, UiSpacing.M);
        containers.Add(mp);
        right -= 200 + UiSpacing.M;

        var coins = Chip(header, strip, style, "Coins", right - 260, right, icons, HeaderAtlas.Coins, UiPalette.Gold);
        // The inset of ChipHeight, in place of UiSpacing.M, keeps the number clear of the shop
        // button at this chip's right end.
        view.premiumMoney = ChipLabel(coins, string.Empty, UiTypeScale.BodyStrong, UiAlignment.Right, ChipHeight);
        ShopButton(coins, style, icons, view);
        containers.Add(coins);
        right -= 260 + UiSpacing.M;

        var budget = Chip(header, strip, style, "Budget", right - 200, right, icons, HeaderAtlas.Budget, UiPalette.Positive);
        view.standardMoney = ChipLabel(budget, string.Empty, UiTypeScale.BodyStrong, UiAlignment.Right, UiSpacing.M);
        containers.Add(budget);

        // The list must be set before the header wakes, because HeaderViewMediator.OnRegister
        // calls HeaderUtil.ShowHeaderContainers. The menu and back buttons, the page dots and the
        // city background are not in it; for a live match OnMenuChanged hides the navigation
        // buttons with a call of its own.
        util.headerContainerToBeHidden = containers;
        header.Object.SetActive(true);
        return view;
    }

    /// <summary>
    /// Builds a square button centred on the strip's height. The edge is 0 or 1 for the strip's
    /// left or right side, and left is the offset of the button's left side from there: with edge
    /// 1, left -100 and size 72 it runs from -100 to -28. Keep the size even, since halving it is
    /// an integer division and 73 would give a height of 72.
    /// </summary>
    private static SceneObject IconButton(SceneObject header, UiSprite strip, UiAtlas style, string name, int left, float edge, int size, Action<UiSprite>? icon)
    {
        var button = UiBuilder.Under(header, name)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 3;
                // The anchors decide the button's size, so the collider has to follow the sprite
                // instead of holding a size of its own.
                sprite.AutoResizeBoxCollider = true;
                sprite.LeftAnchor.Set(strip.Transform, edge, left);
                sprite.RightAnchor.Set(strip.Transform, edge, left + size);
                sprite.BottomAnchor.Set(strip.Transform, 0.5f, -size / 2);
                sprite.TopAnchor.Set(strip.Transform, 0.5f, size / 2);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(b =>
            {
                // The sprite comes first in the chain, so its colour is already set when the
                // button copies it as the default.
                b.TweenTarget = face;
                b.DefaultColor = face.Color;
                b.HoverColor = UiPalette.Stroke;
                b.PressedColor = UiPalette.RowAlt;
                b.Duration = UiSpacing.ButtonTransition;
            });
        if (icon != null)
        {
            button.Child("Icon", i => i.Add<UiSprite>(sprite =>
            {
                sprite.Color = UiPalette.TextPrimary;
                sprite.Depth = 4;
                sprite.SetDimensions(IconSize, IconSize);
                // The callback runs after the defaults, so a caller can add to them or replace the
                // tint, depth and size.
                icon(sprite);
            }));
        }

        return button;
    }

    /// <summary>Opens the achievements screen; a gold ring lights it while an unlocked reward waits.</summary>
    private static SceneObject AchievementButton(SceneObject header, UiSprite strip, UiAtlas style, int left)
    {
        var button = IconButton(header, strip, style, AchievementButtonName, left, 1f, 72, icon =>
        {
            icon.Atlas = style;
            icon.SpriteName = UiStyleAtlas.Star;
        });
        var face = button.GetComponent<UiSprite>()!;
        var highlight = UiBuilder.Under(button, "Highlight").Add<UiSprite>(sprite =>
        {
            sprite.Atlas = style;
            sprite.SpriteName = UiStyleAtlas.Ring;
            sprite.Color = UiPalette.Gold;
            sprite.Depth = 5;
            // The ring follows the button's face with 6 units to spare on each side, which makes
            // it 84 across on a button of 72.
            sprite.SetAnchor(face.Transform, -6, -6, 6, 6);
        }).Object;
        highlight.SetActive(false);
        button.AddComponent<AchievementHeaderButtonView>().highlight = highlight;
        button.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(AchievementsTemplate.Path);
        return button;
    }

    /// <summary>
    /// Builds a pill with an icon at its left end. Both offsets count from the strip's right edge,
    /// so they are negative and their difference is the width: right - 260 and right give the coins
    /// chip 260 units. ChipLabel adds the text separately and finds the pill through its UiSprite.
    /// </summary>
    private static SceneObject Chip(SceneObject header, UiSprite strip, UiAtlas style, string name, int left, int right, UiAtlas iconAtlas, string iconName, Color iconColour)
    {
        UiSprite face = null!;
        return UiBuilder.Under(header, name)
            .Add(out face, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Pill;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Surface;
                sprite.Depth = 2;
                sprite.LeftAnchor.Set(strip.Transform, 1f, left);
                sprite.RightAnchor.Set(strip.Transform, 1f, right);
                sprite.BottomAnchor.Set(strip.Transform, 0.5f, -ChipHeight / 2);
                sprite.TopAnchor.Set(strip.Transform, 0.5f, ChipHeight / 2);
            })
            .Child("Icon", i => i.Add<UiSprite>(sprite =>
            {
                sprite.Atlas = iconAtlas;
                sprite.SpriteName = iconName;
                sprite.Color = iconColour;
                sprite.Depth = 3;
                // The icon hangs from the pill and so moves with it. It covers the stretch from
                // UiSpacing.M to UiSpacing.M + 40, which ChipLabel leaves free.
                sprite.LeftAnchor.Set(face.Transform, 0f, UiSpacing.M);
                sprite.RightAnchor.Set(face.Transform, 0f, UiSpacing.M + IconSize);
                sprite.BottomAnchor.Set(face.Transform, 0.5f, -IconSize / 2);
                sprite.TopAnchor.Set(face.Transform, 0.5f, IconSize / 2);
            }));
    }

    /// <summary>The help button's two looks: a plain question mark, and a lit one while help mode is on.</summary>
    private static void HelpToggle(SceneObject help, UiAtlas style)
    {
        // HelpRequestView takes the click and holds both looks. The plain one stays active and the
        // lit one is switched off at the end, so the header opens with help mode shown as off.
        var request = help.AddComponent<HelpRequestView>();
        help.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(request, nameof(HelpRequestView.OnClick), v => v.OnClick()));
        var face = help.GetComponent<UiSprite>()!;
        request.toggleOff = UiBuilder.Under(help, "ToggleOff").Object;
        ToggleLabel(request.toggleOff, face, "?", UiPalette.TextPrimary);
        request.toggleOn = UiBuilder.Under(help, "ToggleOn")
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Primary;
                // Depth 4 covers the button's face at 3, and the question mark at 5 stays above
                // this plate.
                sprite.Depth = 4;
                sprite.SetAnchor(face.Transform, 0, 0, 0, 0);
            }).Object;
        ToggleLabel(request.toggleOn, face, "?", UiPalette.TextOnPrimary);
        request.toggleOn.SetActive(false);
    }

    /// <summary>
    /// The text is anchored to the button's face and not to its parent, because the ToggleOff
    /// object has no sprite to anchor to.
    /// </summary>
    private static void ToggleLabel(SceneObject parent, UiSprite face, string text, Color colour) =>
        UiBuilder.Under(parent, "Value").Add<UiLabel>(label =>
        {
            UiTypeScale.H2.ApplyTo(label);
            label.Text = text;
            label.Color = colour;
            label.Depth = 5;
            label.Alignment = UiAlignment.Center;
            label.SetAnchor(face.Transform, 0, 0, 0, 0);
        });

    /// <summary>
    /// Adds the value text to a pill made by Chip and returns the label for the view to keep. The
    /// chip must carry a UiSprite, since the label takes its edges from it; a value too long for
    /// the space between the insets shrinks.
    /// </summary>
    private static UiLabel ChipLabel(SceneObject chip, string text, UiTextStyle style, UiAlignment alignment, int rightInset)
    {
        var face = chip.GetComponent<UiSprite>()!;
        UiBuilder.Under(chip, "Value").Add<UiLabel>(out var label, l =>
        {
            style.ApplyTo(l);
            l.Text = text;
            l.Color = UiPalette.TextPrimary;
            l.Depth = 5;
            l.Alignment = alignment;
            l.Overflow = UiOverflow.ShrinkContent;
            // Text that is not centred starts after the icon: the margin, 40 units of icon and a
            // gap. A centred label starts at the pill's left edge instead.
            var iconRoom = alignment == UiAlignment.Center ? 0 : UiSpacing.M + IconSize + UiSpacing.S;
            l.LeftAnchor.Set(face.Transform, 0f, iconRoom);
            l.RightAnchor.Set(face.Transform, 1f, -rightInset);
            l.BottomAnchor.Set(face.Transform, 0f, 0);
            l.TopAnchor.Set(face.Transform, 1f, 0);
        });
        return label;
    }

    /// <summary>The shop button at the end of the coins chip: a plus, or the gift while a daily gift waits.</summary>
    private static void ShopButton(SceneObject coins, UiAtlas style, UiAtlas icons, HeaderView view)
    {
        var chip = coins.GetComponent<UiSprite>()!;
        // The circle is 64 less UiSpacing.S across, so half of that spacing stays free above and
        // below it inside the chip.
        var size = ChipHeight - UiSpacing.S;
        var button = UiBuilder.Under(coins, "ShopButton")
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Circle;
                sprite.Color = UiPalette.Primary;
                sprite.Depth = 4;
                sprite.AutoResizeBoxCollider = true;
                sprite.LeftAnchor.Set(chip.Transform, 1f, -size - UiSpacing.XS);
                sprite.RightAnchor.Set(chip.Transform, 1f, -UiSpacing.XS);
                sprite.BottomAnchor.Set(chip.Transform, 0.5f, -size / 2);
                sprite.TopAnchor.Set(chip.Transform, 0.5f, size / 2);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(out var shop, b =>
            {
                b.TweenTarget = face;
                b.DefaultColor = face.Color;
                b.HoverColor = UiPalette.PrimaryHover;
                b.PressedColor = UiPalette.PrimaryPressed;
                b.Duration = UiSpacing.ButtonTransition;
            });
        shop.OnClick.Add(UiEventDelegate.Bind(view, nameof(HeaderView.OnGoToShopClick), v => v.OnGoToShopClick()));
        // The header only reports the click; the link on the button opens the main shop.
        button.Add<ShopMenuLinkView>(link => link.prefabNameForResourceLoading = UiTemplates.NameOf(OpenShopCommand.MainShopPath));
        // Both symbols belong to the same button, and the plus shows first.
        // HeaderViewMediator.OnGiftUpdated tells the view through ShowGiftIcon whether a gift
        // waits.
        view.plusSymbol = Symbol(button, style, UiStyleAtlas.Plus, UiPalette.TextOnPrimary);
        view.giftSymbol = Symbol(button, icons, HeaderAtlas.Gift, UiPalette.TextOnPrimary);
        view.giftSymbol.SetActive(false);
    }

    /// <summary>
    /// The object is named after its sprite. It has a fixed size and no anchors, so it moves with
    /// the button as a plain child.
    /// </summary>
    private static SceneObject Symbol(SceneObject button, UiAtlas atlas, string name, Color colour) =>
        UiBuilder.Under(button, name).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = name;
            sprite.Color = colour;
            sprite.Depth = 5;
            sprite.SetDimensions(32, 32);
        });

    /// <summary>
    /// Builds the unread mark on the inbox button's top right corner. On both axes it runs from 24
    /// units inside the corner to 8 outside, a circle 32 across. It is returned hidden and without
    /// a number; the view receives the count from HeaderViewMediator.
    /// </summary>
    private static UiSprite Badge(SceneObject inbox, UiAtlas style)
    {
        var face = inbox.GetComponent<UiSprite>()!;
        UiSprite badge = null!;
        UiBuilder.Under(inbox, "UnreadBadge")
            .Add(out badge, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Circle;
                sprite.Color = UiPalette.Negative;
                // Depths 6 and 7 keep the badge and its number above the button's face at 3 and
                // its icon at 4.
                sprite.Depth = 6;
                sprite.LeftAnchor.Set(face.Transform, 1f, -24);
                sprite.RightAnchor.Set(face.Transform, 1f, 8);
                sprite.BottomAnchor.Set(face.Transform, 1f, -24);
                sprite.TopAnchor.Set(face.Transform, 1f, 8);
            })
            .Child("Count", c => c.Add<UiLabel>(label =>
            {
                UiTypeScale.Caption.ApplyTo(label);
                label.Color = UiPalette.TextPrimary;
                label.Depth = 7;
                label.Alignment = UiAlignment.Center;
                label.Overflow = UiOverflow.ShrinkContent;
            }).Stretch());
        badge.SceneObject.SetActive(false);
        return badge;
    }

    /// <summary>The page dots of the screen below, under the headline; hidden until a screen hands them its scroll view.</summary>
    private static void PageDots(SceneObject header, UiSprite strip, UiAtlas style, int left)
    {
        UiSprite row = null!;
        var dots = UiBuilder.Under(header, "PageDots")
            .Add(out row, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.White;
                // Full alpha keeps the row opaque even where the header's colour is not.
                sprite.Color = UiPalette.HeaderBg with { A = 1f };
                sprite.Depth = 2;
                sprite.LeftAnchor.Set(strip.Transform, 0f, left);
                // The row is 4 * 32 = 128 units wide and one DotSize high.
                sprite.RightAnchor.Set(strip.Transform, 0f, left + 4 * 32);
                sprite.BottomAnchor.Set(strip.Transform, 0f, UiSpacing.S + UiSpacing.XS);
                sprite.TopAnchor.Set(strip.Transform, 0f, UiSpacing.S + UiSpacing.XS + DotSize);
            })
            .Add<UIScrollViewPosition>(out var position, p => p.alignment = ScrollViewPositionAlignment.left);
        UiBuilder.Under(dots, "Dot").Add<UiSprite>(out var dot, sprite =>
        {
            sprite.Atlas = style;
            sprite.SpriteName = UiStyleAtlas.Circle;
            sprite.Color = UiPalette.TextPrimary;
            sprite.Depth = 3;
            sprite.SetDimensions(DotSize, DotSize);
            // The dot is anchored to the row's top and bottom but not to its sides, so its
            // horizontal place stays free.
            sprite.BottomAnchor.Set(row.Transform, 0f, 0);
            sprite.TopAnchor.Set(row.Transform, 1f, 0);
        });
        position.indicator = dot;
        dots.Object.SetActive(false);
    }
}
