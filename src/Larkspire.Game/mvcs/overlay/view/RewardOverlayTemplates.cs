/*
 * Builds the scene objects of six overlays in code and files a builder for each under its prefab
 * path, so that a load by path through UiTemplates, the way the overlay queue gets its templates,
 * can find them. Register therefore has to run before the first such load. Each builder takes a
 * root and a card from Frame, switches the root off, adds the overlay's view to it, stores the
 * parts the view needs in the view's fields, and switches the root on before returning it. The
 * class keeps no state of its own: atlases and stages come in as arguments, and the finished root
 * goes to the caller.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// The overlays that announce a reward or a step of progress, at the 1920x1080 reference layout: a dimming cover
/// and one card with a headline, the texts and the button that closes or collects.
/// </summary>
public static class RewardOverlayTemplates
{
    /// <summary>
    /// Shared by all frames made here; they need no order among themselves, because the queue shows
    /// one overlay at a time.
    /// </summary>
    public const int OverlayDepth = 500;
    /// <summary>
    /// Positions on a card count from its centre, so x runs from -450 to 450 here. Captions take
    /// this width less 96 or 120, which leaves 48 or 60 free at each side.
    /// </summary>
    public const int CardWidth = 900;
    public const int CardHeight = 560;
    public const string CardName = "Card";
    public const string CloseName = "Close";
    public const string ManagerLevelUpHeadlineKey = "overlay_manager_level_up_headline";
    public const string ManagerLevelProgressionKey = "overlay_manager_level_up_progression";
    public const string CloseKey = "general_close";
    public const string IntroductionContinueKey = "tutorial_continue";
    public const string CollectKey = "overlay_achievement_collect";
    public const string CollectName = "Collect";
    /// <summary>
    /// The effect ring is sized from this: 96 + 64 = 160, so it stands out 32 beyond the icon on
    /// each side.
    /// </summary>
    public const int IconSize = 96;
    public const int PackSlots = 4;
    /// <summary>
    /// Shared out between the avatar, x -560 to -180, and a text column 700 wide around x 200, x
    /// -150 to 550. A change here moves the avatar, which is placed from the left edge, but not the
    /// texts, whose x is fixed.
    /// </summary>
    public const int PlayerCardWidth = 1240;
    public const int PlayerCardHeight = 640;
    public const int AvatarWidth = 380;
    /// <summary>
    /// Leaves 60 above and below the avatar on a card 640 high.
    /// </summary>
    public const int AvatarHeight = 520;
    public const string AvatarName = "Avatar";
    public const string StrengthBeforeKey = "overlay_fieldplayer_level_up_strength_before";
    public const string StrengthNowKey = "overlay_fieldplayer_level_up_strength_now";
    public const string TutorialFinishedHeadlineKey = "overlay_tutorial_finished_headline";
    public const string TutorialFinishedTextKey = "overlay_tutorial_finished_text";
    public const string TutorialFinishedButtonKey = "overlay_tutorial_finished_button";

    /// <summary>Closing the tutorial's last overlay opens the squad, where the packs' items are used on the players.</summary>
    public const string TutorialFinishedTarget = SquadTemplate.Path;

    /// <summary>
    /// Files builders, not finished objects: nothing is built during this call. Each lambda keeps
    /// the atlas given here, so that atlas has to stay usable for as long as a template may still
    /// be built.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(ManagerLevelUpOverlayParameter.PrefabName, () => BuildManagerLevelUp(atlas));
        // The header atlas is built inside the lambda, so its cost falls on the building of this
        // overlay and not on the registration.
        UiTemplates.Register(AchievementOverlayParameter.PrefabName, () => BuildAchievement(atlas, HeaderAtlas.Build()));
        UiTemplates.Register(TutorialFinalRewardOverplayParameter.PrefabName, () => BuildTutorialFinished(atlas));
        // The current stage templates are read when the builder runs, not when it is registered;
        // they have to be in place by then, and a change made before that still counts.
        UiTemplates.Register(FieldPlayerLevelUpOverlayParameter.PrefabName, () => BuildFieldPlayerLevelUp(atlas, FieldPlayerStageTemplates.Current.Profile));
        UiTemplates.Register(FieldPlayerSignedOverlayParameter.PrefabName, () => BuildFieldPlayerSigned(atlas, FieldPlayerStageTemplates.Current.Profile));
        UiTemplates.Register(IntroductionOverlayParameter.PrefabName, () => BuildIntroduction(atlas));
    }

    /// <summary>A tutorial step's headline and text; closing it reads the step.</summary>
    public static SceneObject BuildIntroduction(UiAtlas atlas)
    {
        var (root, card) = Frame(IntroductionOverlayParameter.PrefabName, atlas);
        // OverlayView.OnCreate hooks up the close button only if the field is already set. The
        // root stays off until the view is filled, since a view created with an empty field would
        // never react to its button.
        root.SetActive(false);
        var view = root.AddComponent<IntroductionOverlayView>();
        view.headline = MoneyScreenParts.Caption(card, "Headline", string.Empty, UiTypeScale.H2, new Vector3(0, 200, 0), CardWidth - 96);
        view.body = MoneyScreenParts.Caption(card, "Text", string.Empty, UiTypeScale.Body, new Vector3(0, 40, 0), CardWidth - 120, color: UiPalette.TextSecondary);
        var text = view.body.GetComponent<UiLabel>()!;
        // The width stays at 780 and the height follows the text, so a long tutorial text is not
        // held to the 240 set below. At 240 it reaches from y 160 down to -80, clear of the button
        // centred at -200.
        text.Overflow = UiOverflow.ResizeHeight;
        text.SetDimensions(CardWidth - 120, 240);
        view.closeButton = CloseButton(card, atlas, IntroductionContinueKey);
        root.SetActive(true);
        return root;
    }

    /// <summary>The avatar stands on the card's left; the texts and the strengths or the star notice on its right.</summary>
    public static SceneObject BuildFieldPlayerLevelUp(UiAtlas atlas, FieldPlayer3DStage stage)
    {
        var (root, card) = Frame(FieldPlayerLevelUpOverlayParameter.PrefabName, atlas, PlayerCardWidth, PlayerCardHeight);
        root.SetActive(false);
        var view = root.AddComponent<FieldPlayerLevelUpOverlayView>();
        (view.Avatar3DRenderer, view.FieldPlayerTexture) = Avatar(card);
        view.FieldPlayer3DStagePrefab = stage;
        // The centre of the text column: 700 wide around 200 gives -150 to 550, which leaves 30 to
        // the avatar's right edge at -180 and 70 to the card's edge at 620.
        const float Right = 200;
        const int TextWidth = 700;
        // Hangs on the card itself, outside both containers below, so it stays visible whichever
        // of them is shown.
        view.headlineLabel = MoneyScreenParts.Label(card, "Headline", UiTypeScale.H2, new Vector3(Right, 220, 0), TextWidth);
        // This container and the star container cover the same area: the star spans x 140 to 260
        // and the strength columns -90 to 170 and 230 to 490. Neither is switched off here; the
        // view gets both so that it can show one alone.
        var levelUp = UiBuilder.Under(card, "LevelUp").Object;
        view.levelUpContentContainer = levelUp;
        view.textLabel = MoneyScreenParts.Caption(levelUp, "Text", FieldPlayerLevelUpOverlayView.LevelUpText, UiTypeScale.Body, new Vector3(Right, 120, 0), TextWidth,
            color: UiPalette.TextSecondary).GetComponent<UiLabel>();
        // The two strengths stand 160 to either side of the column's centre, at x 40 and 360. Each
        // is 260 wide, which leaves a gap of 60 between them.
        MoneyScreenParts.Caption(levelUp, "BeforeCaption", StrengthBeforeKey, UiTypeScale.Small, new Vector3(Right - 160, 30, 0), 260, color: UiPalette.TextSecondary);
        view.strengthBeforeLabel = MoneyScreenParts.Label(levelUp, "Before", UiTypeScale.Number, new Vector3(Right - 160, -40, 0), 260, color: UiPalette.TextSecondary);
        MoneyScreenParts.Caption(levelUp, "NowCaption", StrengthNowKey, UiTypeScale.Small, new Vector3(Right + 160, 30, 0), 260, color: UiPalette.TextSecondary);
        view.strengthNowLabel = MoneyScreenParts.Label(levelUp, "Now", UiTypeScale.Number, new Vector3(Right + 160, -40, 0), 260, color: UiPalette.Primary);
        var star = UiBuilder.Under(card, "Star").Object;
        view.starContentContainer = star;
        UiBuilder.Under(star, "StarIcon").At(Right, 40).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Star, UiPalette.Gold, 4, 120, 120));
        view.starTextLabel = MoneyScreenParts.Label(star, "StarText", UiTypeScale.Body, new Vector3(Right, -80, 0), TextWidth);
        // The height has to be the one given to Frame: 640 puts the button at y -240, while the
        // default of 560 would put it at -200. The x keeps it under the texts instead of the
        // card's middle.
        view.closeButton = CloseButton(card, atlas, CloseKey, PlayerCardHeight, Right);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Uses the same card and avatar as the level-up overlay, but with one plain text and no
    /// containers. The 200 and 700 below repeat that builder's column centre and width as bare
    /// numbers, so a change to the shared layout has to be made in both methods.
    /// </summary>
    public static SceneObject BuildFieldPlayerSigned(UiAtlas atlas, FieldPlayer3DStage stage)
    {
        var (root, card) = Frame(FieldPlayerSignedOverlayParameter.PrefabName, atlas, PlayerCardWidth, PlayerCardHeight);
        root.SetActive(false);
        var view = root.AddComponent<FieldPlayerSignedOverlayView>();
        (view.avatar3DRenderer, view.fieldPlayerTexture) = Avatar(card);
        view.fieldPlayer3DStagePrefab = stage;
        view.headlineLabel = MoneyScreenParts.Label(card, "Headline", UiTypeScale.H2, new Vector3(200, 200, 0), 700);
        view.textLabel = MoneyScreenParts.Label(card, "Text", UiTypeScale.Body, new Vector3(200, 40, 0), 700, color: UiPalette.TextSecondary);
        view.closeButton = CloseButton(card, atlas, CloseKey, PlayerCardHeight, 200);
        root.SetActive(true);
        return root;
    }

    /// <summary>The packs stand in one row of slots across the card, the first ones filled.</summary>
    public static SceneObject BuildTutorialFinished(UiAtlas atlas)
    {
        var (root, card) = Frame(TutorialFinalRewardOverplayParameter.PrefabName, atlas);
        root.SetActive(false);
        MoneyScreenParts.Caption(card, "Headline", TutorialFinishedHeadlineKey, UiTypeScale.H2, new Vector3(0, 220, 0), CardWidth - 96);
        MoneyScreenParts.Caption(card, "Text", TutorialFinishedTextKey, UiTypeScale.Body, new Vector3(0, 150, 0), CardWidth - 96, color: UiPalette.TextSecondary);
        var view = root.AddComponent<TutorialFinishedOverlayView>();
        // The three pack pictures are drawn once here and kept on the view. The slots below get
        // only a depth and a size, so the view has to put a picture into each slot it uses.
        view.boosterPackSilver = BoosterPackTextures.Draw(BoosterPackType.default_silver);
        view.boosterPackGold = BoosterPackTextures.Draw(BoosterPackType.default_gold);
        view.boosterPackBlack = BoosterPackTextures.Draw(BoosterPackType.default_black);
        var slots = UiBuilder.Under(card, "Packs").At(0, -10).Object;
        // One pack's width plus a gap of 40, measured from centre to centre.
        var step = BoosterPackTextures.Width + 40;
        for (var i = 0; i < PackSlots; i++)
        {
            // Centres the row on the card: four slots stand at -1.5, -0.5, 0.5 and 1.5 steps. The
            // 2f matters, since whole-number division would make 3 / 2 into 1 and shift the row
            // half a step to the right. Slots are added from left to right, so the first entry of
            // packTextures is the leftmost.
            view.packTextures.Add(UiBuilder.Under(slots, "Pack" + i).At((i - ((PackSlots - 1) / 2f)) * step, 0).Add<UiTexture>(texture =>
            {
                texture.Depth = 5;
                texture.SetDimensions(BoosterPackTextures.Width, BoosterPackTextures.Height);
            }).Object.GetComponent<UiTexture>()!);
        }

        var link = UiBuilder.Under(root, "Link").Add<MenuLinkView>(out var menuLink).Object;
        link.SetActive(true);
        // Loaded while this overlay is being built, not when the link is followed, so the squad
        // template must already be available under its path by then.
        menuLink.target = UiTemplates.Load(TutorialFinishedTarget);
        view.menuLinkView = menuLink;
        view.closeButton = CloseButton(card, atlas, TutorialFinishedButtonKey);
        root.SetActive(true);
        return root;
    }

    /// <summary>The reward row sits in the card's middle: the effect ring behind the currency's icon, the amount beside it.</summary>
    public static SceneObject BuildAchievement(UiAtlas atlas, UiAtlas icons)
    {
        var (root, card) = Frame(AchievementOverlayParameter.PrefabName, atlas);
        root.SetActive(false);
        var view = root.AddComponent<AchievementOverlayView>();
        view.headline = MoneyScreenParts.Caption(card, "Headline", "", UiTypeScale.H2, new Vector3(0, 200, 0), CardWidth - 96);
        view.body = MoneyScreenParts.Caption(card, "Body", "", UiTypeScale.Body, new Vector3(0, 110, 0), CardWidth - 96, color: UiPalette.TextSecondary);
        var reward = UiBuilder.Under(card, "Reward").At(0, -20).Object;
        // Both rings lie at the same spot, as do both icons below. The view holds each of the four
        // separately, so that it can show just the ring and icon of the currency that was earned.
        view.cashEffect = Effect(reward, atlas, "CashEffect", UiPalette.Positive);
        view.coinEffect = Effect(reward, atlas, "CoinEffect", UiPalette.Gold);
        view.currency1 = Icon(reward, icons, "Budget", HeaderAtlas.Budget);
        view.currency2 = Icon(reward, icons, "Coins", HeaderAtlas.Coins);
        // Left-aligned, so the amount starts at the same place beside the icon however many digits
        // it has.
        view.rewardLabel = MoneyScreenParts.Label(reward, "Amount", UiTypeScale.H1, new Vector3(150, 0, 0), 260, UiAlignment.Left, UiPalette.TextPrimary);
        view.achievementEarnedSound = MenuSounds.Load(MenuSoundGenerator.AchievementChime);
        // The view gets the container and not the button, so the button can be shown or hidden as
        // a whole.
        view.collectButtonContainer = DialogParts.Container(card, CollectName);
        var collect = MoneyScreenParts.Button(view.collectButtonContainer, atlas, CollectName, CollectKey, new Vector3(0, -CardHeight / 2f + 80, 0), 360)
            .AddComponent<UiButton>();
        // No closeButton is set on this view, so OverlayView hooks up nothing and this binding is
        // the button's only click handler. The button sits at y -200, where CloseButton would put
        // it.
        collect.OnClick.Add(UiEventDelegate.Bind(view, nameof(AchievementOverlayView.OnCollectRewardButtonClicked), v => v.OnCollectRewardButtonClicked()));
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The headline is fixed by its key and is not passed to the view; the progression and the
    /// description are, because they depend on the level reached.
    /// </summary>
    public static SceneObject BuildManagerLevelUp(UiAtlas atlas)
    {
        var (root, card) = Frame(ManagerLevelUpOverlayParameter.PrefabName, atlas);
        root.SetActive(false);
        MoneyScreenParts.Caption(card, "Headline", ManagerLevelUpHeadlineKey, UiTypeScale.H2, new Vector3(0, 200, 0), CardWidth - 96);
        var view = root.AddComponent<ManagerLevelUpOverlayView>();
        view.levelProgression = MoneyScreenParts.Caption(card, "Progression", ManagerLevelProgressionKey, UiTypeScale.H1, new Vector3(0, 90, 0), CardWidth - 96, color: UiPalette.Gold);
        view.description = MoneyScreenParts.Caption(card, "Description", "", UiTypeScale.Body, new Vector3(0, -40, 0), CardWidth - 96, color: UiPalette.TextSecondary);
        view.closeButton = CloseButton(card, atlas, CloseKey);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Returns both objects because they have different uses: the view belongs on the root, so that
    /// it also covers the dimming, and the content belongs on the card. The root's name is derived
    /// from the template path. A caller that passes its own height must pass the same one to
    /// CloseButton.
    /// </summary>
    private static (SceneObject Root, SceneObject Card) Frame(string path, UiAtlas atlas, int width = CardWidth, int height = CardHeight)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(path), OverlayDepth);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var card = MoneyScreenParts.Panel(root, atlas, CardName, Vector3.Zero, width, height, 2);
        return (root, card);
    }

    private static SceneObject Effect(SceneObject parent, UiAtlas atlas, string name, Color colour) =>
        UiBuilder.Under(parent, name).At(-90, 0).Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, colour, 3, IconSize + 64, IconSize + 64)).Object;

    /// <summary>
    /// Draws from the icon atlas, unlike the ring, and at depth 4, in front of the ring's 3. The
    /// size is set to 96 by 96 whatever the sprite's own size is.
    /// </summary>
    private static UiSprite Icon(SceneObject parent, UiAtlas icons, string name, string sprite)
    {
        UiBuilder.Under(parent, name).At(-90, 0).Add<UiSprite>(out var icon, s =>
        {
            s.Atlas = icons;
            s.SpriteName = sprite;
            s.Depth = 4;
            s.SetDimensions(IconSize, IconSize);
        });
        return icon;
    }

    /// <summary>
    /// Places the button's centre 80 above the card's lower edge: -560 / 2 + 80 = -200. It attaches
    /// no click handler; that happens in OverlayView.OnCreate, so the caller has to store the
    /// returned button in the view's closeButton before the root is switched on.
    /// </summary>
    private static UiButton CloseButton(SceneObject card, UiAtlas atlas, string key, int height = CardHeight, float x = 0)
    {
        var button = MoneyScreenParts.Button(card, atlas, CloseName, key, new Vector3(x, -height / 2f + 80, 0), 360);
        return button.AddComponent<UiButton>();
    }

    // The texture the stage is rendered into, every frame, at the card's left.
    private static (FieldPlayer3DRenderer Renderer, UiTexture Texture) Avatar(SceneObject card)
    {
        // Left edge, plus a margin of 60, plus half the avatar's width: -620 + 60 + 190 = -370 for
        // the centre.
        var preview = UiBuilder.Under(card, AvatarName).At(-PlayerCardWidth / 2f + 60 + (AvatarWidth / 2f), 0)
            .Add<UiTexture>(out var texture, t =>
            {
                t.Depth = 4;
                t.SetDimensions(AvatarWidth, AvatarHeight);
            })
            .Add<BaseTileRenderer>(out var tile).Object;
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        // The renderer joins the texture and the tile renderer on the same object. Callers take
        // the pair apart by position, renderer first.
        return (preview.AddComponent<FieldPlayer3DRenderer>(), texture);
    }
}
