/*
 * Assembles the live match screen in code as a tree of scene objects and registers that assembly
 * under a prefab path. The longest Build overload hangs the pre- and post-match group, the emotion
 * panel, the running match and the back link under one content object, and hands the parts to
 * MatchStateView through its fields. The private helpers each build one area and mostly return the
 * object or component their caller has to wire; page contents, substitutions and effects come from
 * sibling templates. Local positions run from the parent's centre with y upward, so moving a
 * parent moves its whole area.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;
using Assets.Scripts.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The live match screen at the 1920x1080 reference layout. Before kick-off and after the whistle it shows both
/// club headers around the score and the count-down, the headline, and either the three pre-match pages or each
/// side's statistics bars and events; while the match runs, the live header with both logos, the score and the
/// minute over the playback.
/// </summary>
public static class LiveMatchTemplate
{
    public const string Path = "Prefabs/Menus/LiveMatch";
    public const string Name = "LiveMatch";
    public const string RankKey = "match_club_rank";
    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// Serves as the clip window's width and as the step from page to page, so exactly one page
    /// fills the window at rest. Changing one use without the other would let a neighbour show at
    /// the edge.
    /// </summary>
    public const int PageWidth = 1600;
    public const int PageHeight = 560;
    public const int BarWidth = 520;
    public const int BarHeight = 28;
    /// <summary>
    /// The step from one event row to the next. The row's card is drawn 6 lower, 50 of 56, which
    /// leaves the gap between rows.
    /// </summary>
    public const int RowHeight = 56;
    public const int LogoSize = 128;
    public const int EventIconSize = 36;

    /// <summary>The pre-match pages in turn: the press conference, the lineups with their strength, the tips.</summary>
    public static readonly string[] PageKeys = ["match_preview_page_press_conference", "match_preview_page_strength", "match_preview_page_bets"];

    /// <summary>The comments under a tip by goal difference: level, one or two goals, three and more.</summary>
    public static readonly List<LiveMatchBetView.BetTexts> BetTexts =
    [
        Comments(0, "level"),
        Comments(1, "close"),
        Comments(3, "clear"),
    ];

    /// <summary>
    /// The UI atlas is captured at registration, but logos() is called inside the factory, so each
    /// build asks for the logo atlas afresh.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    /// <summary>
    /// Reads the current stage profile at the moment of building; pass a stage, or null, to the
    /// other overload to choose it yourself.
    /// </summary>
    public static SceneObject Build(UiAtlas atlas, UiAtlas logos) => Build(atlas, logos, FieldPlayerStageTemplates.Current.Profile);

    /// <summary>The screen; <paramref name="pressStage"/> is the stage each press-conference player stands on.</summary>
    public static SceneObject Build(UiAtlas atlas, UiAtlas logos, FieldPlayer3DStage? pressStage)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        // The root stays inactive while components are added and their fields set, and is switched
        // on as the last step. Nothing in the tree is therefore active while half wired; new parts
        // belong between these two calls.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<LiveMatchBootstrap>();
        // Depth 0 keeps this full-size background below the pitch picture at depth 1 and the
        // cards, which start at 2.
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var state = content.AddComponent<MatchStateView>();

        // Groups header, headline, preview and statistics, so one switch can hide all four, while
        // the state view also holds each of them to switch on its own.
        var prePost = UiBuilder.Under(content, "PrePostMatch").Object;
        state.prePostMatchView = prePost;
        state.header = Header(prePost, atlas, logos);
        var headline = UiBuilder.Under(prePost, "Headline").Object;
        headline.Transform.LocalPosition = new Vector3(0, 250, 0);
        headline.AddComponent<MatchHeaderView>().label = MoneyScreenParts.Label(headline, "Text", UiTypeScale.H1, Vector3.Zero, 1200, color: UiPalette.Accent);
        state.headline = headline;
        var preview = UiBuilder.Under(prePost, "MatchPreview").Object;
        state.matchPreview = preview;
        var pages = Pages(preview, atlas);
        // The indices follow the order of PageKeys, which also supplies the titles. Reordering or
        // shortening that array means changing these calls and the two fields below, or a page
        // gets the wrong content or the index runs out of range.
        LiveMatchPageTemplates.PressConference(pages[0], pressStage);
        LiveMatchPageTemplates.Strength(pages[1], atlas);
        LiveMatchPageTemplates.Bets(pages[2], atlas);
        state.lineUpPreview = pages[0];
        state.matchStrength = pages[1];
        state.statistics = Statistics(prePost, atlas);
        // Statement and rewards hang under the statistics object, so they appear and vanish with
        // it.
        LiveMatchPageTemplates.PressStatement(state.statistics);
        LiveMatchPageTemplates.Rewards(state.statistics, atlas);
        // Sits on the content, outside both the pre- and post-match group and the running match,
        // so hiding either of those leaves the emotions alone. The back link below is placed there
        // for the same effect.
        state.emotionMessagePanel = UiBuilder.Under(content, "EmotionMessages").Object;
        LiveMatchPageTemplates.Emotions(state.emotionMessagePanel, atlas);
        state.LiveMatchView = Live(content, atlas, logos);
        LiveMatchPageTemplates.BackLink(content, atlas);
        screen.SetActive(true);
        return screen;
    }

    // Both club headers left and right of the score with the count-down beneath it.
    private static SceneObject Header(SceneObject parent, UiAtlas atlas, UiAtlas logos)
    {
        var header = UiBuilder.Under(parent, "Header").Object;
        header.Transform.LocalPosition = new Vector3(0, 400, 0);
        ClubHeader(header, atlas, logos, MatchRole.HomeClub, -560);
        ClubHeader(header, atlas, logos, MatchRole.GuestClub, 560);
        // The view component goes on the label's own object, and so does the count-down's below;
        // moving or hiding that object takes text and logic together.
        var score = MoneyScreenParts.Label(header, "Score", UiTypeScale.H1, new Vector3(0, 30, 0), 300);
        score.SceneObject.AddComponent<MatchResultView>().result = score;
        var countDown = MoneyScreenParts.Label(header, "CountDown", UiTypeScale.H2, new Vector3(0, -50, 0), 300, color: UiPalette.Countdown);
        countDown.SceneObject.AddComponent<MatchCountDownView>().label = countDown;
        return header;
    }

    private static void ClubHeader(SceneObject header, UiAtlas atlas, UiAtlas logos, MatchRole role, float x)
    {
        // Any role other than HomeClub gets the guest's name. The two headers differ just in role,
        // name and x, so a change here shows on both sides.
        var side = UiBuilder.Under(header, role == MatchRole.HomeClub ? "HomeClub" : "GuestClub").Object;
        side.Transform.LocalPosition = new Vector3(x, 0, 0);
        side.AddComponent<UiClubSelector>().role = role;
        var view = side.AddComponent<MatchClubHeaderView>();
        view.logoRenderer = Logo(side, logos, new Vector3(0, 30, 0), LogoSize);
        view.clubName = MoneyScreenParts.Label(side, "Name", UiTypeScale.H2, new Vector3(0, -70, 0), 640);
        view.clubRank = MoneyScreenParts.Caption(side, "Rank", RankKey, UiTypeScale.Body, new Vector3(0, -120, 0), 400, color: UiPalette.TextSecondary);
        var mark = UiBuilder.Under(side, "Important").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Gold, 6, 36, 36)).Object;
        // Puts the badge on the logo's upper right corner: the logo is centred at y 30 and reaches
        // 64 each way, so its corner is at (64, 94) and the badge lands at (74, 84). Depth 6 draws
        // it over the logo's 5.
        mark.Transform.LocalPosition = new Vector3(LogoSize / 2f + 10, 30 + LogoSize / 2f - 10, 0);
        view.importanceIndicator = mark;
    }

    private static ClubLogoRenderer Logo(SceneObject parent, UiAtlas logos, Vector3 position, int size)
    {
        var logoObject = UiBuilder.Under(parent, "Logo").Object;
        logoObject.Transform.LocalPosition = position;
        // The sprite gets a size and a depth here but no picture; the renderer below receives both
        // the sprite and the atlas it needs to fill it.
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(size, size);
        logo.Depth = 5;
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = logo;
        renderer.brandNewAtlases = [logos];
        return renderer;
    }

    // Three pages side by side in a clipped strip; the switcher centres the one whose window holds the clock.
    private static SceneObject[] Pages(SceneObject parent, UiAtlas atlas)
    {
        var strip = UiBuilder.Under(parent, "Pages").At(0f, -160f)
            .Add<UiPanel>(panel =>
            {
                panel.Depth = 2;
                panel.Clipping = UiClipping.HardClip;
                // The window is centred on the strip, which lies at y -160, so the pages cover y
                // -440 to 120 and stay below the headline at 250.
                panel.BaseClipRegion = new Vector4(0, 0, PageWidth, PageHeight);
            })
            .Add<UiScrollView>(scroll =>
            {
                scroll.Movement = UiScrollMovement.Horizontal;
                // Leaves the resting place to UiCenterOnChild on the holder, instead of having the
                // scroll view pull the content back to its own bounds.
                scroll.RestrictWithinPanel = false;
            }).Object;
        // Holds the pages and nothing else, because UiCenterOnChild centres on this object's
        // children; any other child would become a stop of its own.
        var holder = UiBuilder.Under(strip, "PageList").Object;
        var switcher = parent.AddComponent<MatchStateSwitchView>();
        var result = new SceneObject[PageKeys.Length];
        for (var i = 0; i < PageKeys.Length; i++)
        {
            // Pages stand at x 0, 1600 and 3200. Each card is 1560 by 540, which leaves 40 between
            // neighbours and 10 above and below inside the window.
            var page = UiBuilder.Under(holder, "Page" + i).At(i * PageWidth, 0f)
                .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 3, PageWidth - 40, PageHeight - 20))
                .Add<UiDragScrollView>().Object;
            MoneyScreenParts.Caption(page, "Title", PageKeys[i], UiTypeScale.H2, new Vector3(0, PageHeight / 2f - 60, 0), PageWidth - 120);
            // Kept in page order, so an index here means the same page as in PageKeys. The
            // component was added just above, hence the null-forgiving mark.
            switcher.uiDragScrollViews.Add(page.GetComponent<UiDragScrollView>()!);
            result[i] = page;
        }

        switcher.centerOnChild = holder.AddComponent<UiCenterOnChild>();
        holder.AddComponent<OnCenterNotifier>();
        return result;
    }

    // Each side's four bars above its list of goals, cards and injuries.
    private static SceneObject Statistics(SceneObject parent, UiAtlas atlas)
    {
        var statistics = UiBuilder.Under(parent, "Statistics").Object;
        // Built once and shared by the row templates of both sides.
        var icons = MatchEventIconAtlas.Build();
        foreach (var (role, x) in new[] { (MatchRole.HomeClub, -480f), (MatchRole.GuestClub, 480f) })
        {
            var side = UiBuilder.Under(statistics, role == MatchRole.HomeClub ? "HomeStatistics" : "GuestStatistics").Object;
            side.Transform.LocalPosition = new Vector3(x, 0, 0);
            side.AddComponent<UiClubSelector>().role = role;
            var view = side.AddComponent<MatchStatisticView>();
            view.goals = Slider(side, atlas, "Goals", "match_statistic_goal_tries", 120);
            view.passAccuracy = Slider(side, atlas, "PassAccuracy", "match_statistic_pass_accuracy", 50);
            view.tacklesWon = Slider(side, atlas, "TacklesWon", "match_statistic_tackles_won", -20);
            view.ballPossession = Slider(side, atlas, "BallPossession", "match_statistic_ball_possession", -90);

            // The event list is a sibling of the bars, not their child, so it needs its own
            // position and its own club selector; without the selector it would carry no role.
            var events = UiBuilder.Under(statistics, role == MatchRole.HomeClub ? "HomeEvents" : "GuestEvents").Object;
            events.Transform.LocalPosition = new Vector3(x, -300, 0);
            events.AddComponent<UiClubSelector>().role = role;
            var list = events.AddComponent<MatchEventListView>();
            list.listElementPrefab = EventRow(atlas, icons, BarWidth + 200);
            // Four rows of 56 make a window 224 high. Centred at y -300 it reaches up to -188,
            // clear of the lowest bar, which ends at -104.
            ScreenParts.ListWindow(events, BarWidth + 200, 4 * RowHeight, RowHeight, Vector3.Zero).AddComponent<UIMatchEventList>();
        }

        return statistics;
    }

    private static UiSlider Slider(SceneObject parent, UiAtlas atlas, string name, string key, float y)
    {
        // With boxes centred on their positions, the caption spans x -550 to -270, the bar -220 to
        // 300 and the value 310 to 410. The sides stand at -480 and 480, so the home values end at
        // -70, just where the guest captions begin: a wider bar makes them overlap.
        MoneyScreenParts.Caption(parent, name + "Caption", key, UiTypeScale.Small, new Vector3(-BarWidth / 2f - 150, y, 0), 280, UiAlignment.Right,
            UiPalette.TextSecondary);
        var bar = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 3, BarWidth, BarHeight)).Object;
        bar.Transform.LocalPosition = new Vector3(40, y, 0);
        var fill = UiBuilder.Under(bar, "Fill").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Accent, 4, BarWidth, BarHeight)).Object;
        var slider = bar.AddComponent<UiSlider>();
        slider.Foreground = fill.GetComponent<UiSprite>();
        slider.Background = bar.GetComponent<UiSprite>();
        // The fill is as large as the track and the slider decides how much of it shows, so the
        // bar starts empty until a value is set.
        slider.Value = 0f;
        // Not returned with the slider; it can be reached as the bar's child under this name.
        MoneyScreenParts.Label(bar, "Value", UiTypeScale.Small, new Vector3(BarWidth / 2f + 60, 0, 0), 100);
        return slider;
    }

    // The icon shows the event's own pictogram, in its own colours.
    private static SceneObject EventRow(UiAtlas atlas, UiAtlas icons, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("EventRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 6);
        UiBuilder.Under(row, "Icon").At(-width / 2f + 30, 0).Add<UiSprite>(out var icon, sprite =>
        {
            sprite.Atlas = icons;
            // Gives the template a valid picture to start with; the icon renderer below holds this
            // sprite and can change it.
            sprite.SpriteName = MatchEventIconAtlas.Goal;
            sprite.Color = Color.White;
            sprite.Depth = 5;
            sprite.SetDimensions(EventIconSize, EventIconSize);
        });
        row.AddComponent<MatchEventIconRenderer>().sprite = icon;
        row.AddComponent<MatchEventIngameTimeRenderer>()._label = MoneyScreenParts.Label(row, "Minute", UiTypeScale.Body, new Vector3(-width / 2f + 110, 0, 0), 100,
            color: UiPalette.TextSecondary);
        // At the width of 720 used here, the icon ends at x -312, the minute spans -300 to -200
        // and the name -180 to 300. The name's width follows the row's, but its centre stays at
        // 60.
        row.AddComponent<MatchEventFieldPlayerNameRenderer>()._label = MoneyScreenParts.Label(row, "Player", UiTypeScale.Body, new Vector3(60, 0, 0), width - 240,
            UiAlignment.Left);
        return row;
    });

    // The pitch's picture under the whole running match, the sequence handler that borrows the pitch, the event
    // effects, and the object the ball asks for the goal sounds.
    private static void Playback(SceneObject live, UiAtlas atlas, UiAtlas logos)
    {
        var playback = UiBuilder.Under(live, "Playback").Object;
        var view = playback.AddComponent<LiveMatchStateView>();
        var picture = UiBuilder.Under(playback, "Pitch").Add<UiTexture>(texture =>
        {
            texture.SetDimensions(Width, Height);
            texture.Depth = 1;
        }).Object;
        var tile = picture.AddComponent<BaseTileRenderer>();
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        // Half the layout's resolution: the pitch is drawn every frame, and software GL must keep 30 frames a second.
        tile.TargetConfig.Ratio = 0.5f;
        // The city goes with the home screen, so the screen brings an environment of its own that holds the pitch.
        UiBuilder.Under(playback, "PitchEnvironment").Add<EnvironmentRenderer>(out var environment, renderer =>
            renderer.Prefab = LiveMatchPitchTemplate.Environment(LiveMatchPitchTemplate.ShippedKits()));
        // Comes after the environment and the tile because it needs both. The pressure bar below
        // gets the same environment, so the two work on one pitch.
        var handler = playback.AddComponent<UIMatchSequenceHandler>();
        handler.environmentRenderer = environment;
        handler.pitchTile = tile;
        view.sequenceHandler = handler;
        view.pressureBar = playback.AddComponent<UIPressureBar>();
        view.pressureBar.environment = environment;
        view.eventEffects = LiveMatchEffectsTemplate.Build(playback, atlas, logos);
        // The name must come from the ball's constant, since that is how the ball finds this
        // object; a literal could drift apart from it and leave the goals without sound.
        var goalSounds = UiBuilder.Under(playback, LiveMatchBall3DNew.EffectsObjectName).Object.AddComponent<UIGoalSounds>();
        (goalSounds.goalSound, goalSounds.buildUpSound, goalSounds.missSound) = LiveMatchEffectsTemplate.GoalClips();
        view.goalSounds = goalSounds;
        // Playback is created after the live header and the strength panel, so it is moved ahead
        // of them among the children; the substitution columns are added later and follow it
        // anyway.
        playback.Transform.SetAsFirstSibling();
    }

    // The running match: both logos either side of the score, the minute beneath, over the playback.
    private static SceneObject Live(SceneObject parent, UiAtlas atlas, UiAtlas logos)
    {
        var live = UiBuilder.Under(parent, "LiveMatch").Object;
        // Covers x -450 to 450 and y 280 to 480; the strength panel and the substitution columns
        // are placed around this box, so enlarging it needs a look at their positions.
        var bar = UiBuilder.Under(live, "LiveHeader").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, 900, 200)).Object;
        bar.Transform.LocalPosition = new Vector3(0, 380, 0);
        var header = bar.AddComponent<LiveMatchHeaderView>();
        header.clubHome = Logo(bar, logos, new Vector3(-330, 0, 0), LogoSize);
        header.clubGuest = Logo(bar, logos, new Vector3(330, 0, 0), LogoSize);
        header.result = MoneyScreenParts.Label(bar, "Result", UiTypeScale.H1, new Vector3(0, 20, 0), 300);
        header.ingameTime = MoneyScreenParts.Label(bar, "IngameTime", UiTypeScale.H2, new Vector3(0, -60, 0), 200, color: UiPalette.Countdown);
        LiveMatchStrengthCompareTemplate.Build(live, atlas);
        Playback(live, atlas, logos);
        LiveMatchSubstitutionTemplates.Build(live, atlas);
        // Starts hidden, so the screen opens without the playback; the state view keeps the
        // returned object to show it.
        live.SetActive(false);
        return live;
    }

    // Three keys per list: the comment draw never takes the last one, so each list offers two.
    private static LiveMatchBetView.BetTexts Comments(int rangeStart, string name) => new()
    {
        rangeStart = rangeStart,
        keysWinner = [.. Enumerable.Range(1, 3).Select(i => $"screen_livematch_bet_comment_{name}_winner_{i}")],
        keysLooser = [.. Enumerable.Range(1, 3).Select(i => $"screen_livematch_bet_comment_{name}_looser_{i}")],
    };
}
