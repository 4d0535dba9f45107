/*
 * Fills slots that HomeTemplate has already laid out: Add finds each one by row and column and
 * passes it to the code that builds its tile. That code draws captions through Title and Line,
 * adds the tile's view component and assigns the labels and sprites the view works with. Taps need
 * a box collider together with a link or view component on the same object. Positions count from
 * the slot's centre with y pointing up, and many sizes derive from the slot's sprite, so the slots
 * must have their final size before Add runs.
 */
using com.quorvane.larkspire.mvcs.inbox.view;
using System.Numerics;
using com.quorvane.larkspire.mvcs.managerSkills.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The home page's next-match, club-status and trophy tiles and the club page's social-network, inbox and youth
/// academy tiles in their slots. The next-match slot switches to the live-match link shortly before kick-off; the
/// club-status tile opens the league screen, the next-match tile the match preparation overview.
/// </summary>
public static class HomeTiles
{
    /// <summary>
    /// HomeHelpMarkers finds the next-match, club-status and trophy slots through these same
    /// constants, so changing one moves the tile and its help marker together. Row 1, column 2 of
    /// the home page belongs to HomeTemplate.TrainingSlot.
    /// </summary>
    public const int NextMatchRow = 0;
    public const int NextMatchColumn = 2;
    public const int ClubStatusRow = 1;
    public const int ClubStatusColumn = 0;
    public const int TrophyRow = 1;
    public const int TrophyColumn = 1;
    /// <summary>
    /// The connect, invite and letters positions count on the club page. Its "Slot00" is a
    /// different object from the home page's, because the lookup starts at the page.
    /// </summary>
    public const int ConnectRow = 0;
    public const int ConnectColumn = 0;
    public const int InviteRow = 0;
    public const int InviteColumn = 1;
    public const int LettersRow = 1;
    public const int LettersColumn = 0;
    public const string NextMatchTitleKey = "screen_home_tile_next_match";
    public const string LiveMatchKey = "label_tile_live_match";
    public const string TrophyTitleKey = "screen_home_tile_trophies";
    public const string ConnectTitleKey = "screen_home_tile_connect";
    public const string ConnectedKey = "label_tile_connected";
    public const string InviteTitleKey = "screen_home_tile_invite";
    public const string LeagueStepKey = "label_tile_league_step";
    public const string InboxTitleKey = "screen_home_tile_inbox";
    public const string InboxCounterKey = "label_tile_inbox_unread";
    public const string YouthAcademyTitleKey = "screen_home_tile_youth_academy";
    public const string YouthAcademyCounterKey = "label_tile_youth_players";
    public const string InboxLinkName = "InboxLink";
    public const string YouthAcademyLinkName = "YouthAcademyLink";

    public static void Add(SceneObject homePage, SceneObject clubPage, UiAtlas atlas)
    {
        // Both pages are checked before the first slot is touched, so a null page leaves no
        // half-built tiles behind.
        ArgumentNullException.ThrowIfNull(homePage);
        ArgumentNullException.ThrowIfNull(clubPage);
        NextMatch(Slot(homePage, NextMatchRow, NextMatchColumn), atlas);
        ClubStatus(Slot(homePage, ClubStatusRow, ClubStatusColumn));
        Trophies(Slot(homePage, TrophyRow, TrophyColumn), atlas);
        Connect(Slot(clubPage, ConnectRow, ConnectColumn));
        var invite = Slot(clubPage, InviteRow, InviteColumn);
        // A click on this slot reaches FacebookInviteFriendsView.OnClick, whose signal
        // FacebookInviteFriendsMeditaor passes on. The view therefore has to sit on the same
        // object as the collider.
        Clickable(invite);
        invite.AddComponent<FacebookInviteFriendsView>();
        Title(invite, InviteTitleKey);
        Letters(Slot(clubPage, LettersRow, LettersColumn));
    }

    /// <summary>
    /// Looks the slot up by its built name, such as "Slot02" for row 0, column 2. A position
    /// outside the page's grid fails here with a null reference while the screen is being built.
    /// </summary>
    private static SceneObject Slot(SceneObject page, int row, int column) =>
        page.Transform.Find(HomeTemplate.SlotName(row, column))!.SceneObject;

    /// <summary>
    /// The slot's sprite sizes the collider, which gets no size here. A collider would otherwise
    /// keep drags from the pages, hence the drag component; its ScrollView stays unset until
    /// HomeTemplate.DragsTurnPages ties the tile to the page scroll. Call this once per slot, as
    /// each call adds the components again.
    /// </summary>
    private static void Clickable(SceneObject slot)
    {
        slot.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        slot.AddComponent<BoxCollider>();
        slot.AddComponent<UiDragScrollView>();
    }

    /// <summary>
    /// A slot 480 high gives 480 / 2 - 48 = 192, so a headline sits one margin below the upper
    /// edge.
    /// </summary>
    private static float Top(SceneObject slot) => slot.GetComponent<UiSprite>()!.Height / 2f - HomeTemplate.Margin;

    private static void Title(SceneObject slot, string key) =>
        SquadTiles.Caption(slot, "Title", key, UiTypeScale.H2, UiPalette.TextPrimary, Top(slot));

    /// <summary>
    /// Passes null as the caption's key, so the wording has to come from the view that receives the
    /// label or from a UIExtendedLocalize added to its object afterwards.
    /// </summary>
    private static UiLabel Line(SceneObject parent, string name, UiTextStyle style, Color color, float y) =>
        SquadTiles.Caption(parent, name, null, style, color, y);

    private static void NextMatch(SceneObject slot, UiAtlas atlas)
    {
        var face = slot.GetComponent<UiSprite>()!;
        var top = Top(slot);
        // The switch view sits on the parent of both branches, so hiding either branch leaves the
        // view itself active.
        var switcher = UiBuilder.Under(slot, "NextMatchSwitch").Object;
        var view = switcher.AddComponent<NextMatchLiveMatchSwitchView>();

        // This branch gets no sprite here that could size a collider, so the collider below copies
        // the face's size, 444 by 480 in the home page's three-column grid.
        var next = UiBuilder.Under(switcher, "NextMatch").Object;
        var renderer = next.AddComponent<NextMatchRenderer>();
        renderer.headline = Line(next, "Headline", UiTypeScale.H2, UiPalette.TextPrimary, top);
        renderer.location = Line(next, "Location", UiTypeScale.Body, UiPalette.TextSecondary, 60);
        renderer.opponentName = Line(next, "Opponent", UiTypeScale.H2, UiPalette.TextPrimary, 10);
        renderer.delay = Line(next, "Delay", UiTypeScale.Number, UiPalette.Primary, -60);
        var ended = Line(next, "SeasonEnded", UiTypeScale.Body, UiPalette.TextSecondary, 0);
        renderer.seasonEndedLocalize = ended.SceneObject.AddComponent<UIExtendedLocalize>();
        next.AddComponent<NextMatchView>().nextMatchRenderer = renderer;
        view.nextMatch = next;

        // A tap on the coming match opens its preparation overview.
        next.AddComponent<BoxCollider>().Size = new Vector3(face.Width, face.Height, 1f);
        next.AddComponent<UiDragScrollView>();
        var overview = next.AddComponent<MenuLinkView>();
        overview.prefabNameForResourceLoading = UiTemplates.NameOf(MatchPreparationOverviewTemplate.Path);
        overview.addToQueue = true;

        // Leaves one gap free on each side, 444 - 48 = 396 by 480 - 48 = 432, and draws at depth
        // 2, above the slot's face at depth 1.
        var live = UiBuilder.Under(switcher, "LiveMatch")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Primary, 2, face.Width - 2 * HomeTemplate.Gap, face.Height - 2 * HomeTemplate.Gap))
            .Object;
        live.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        live.AddComponent<BoxCollider>();
        live.AddComponent<UiDragScrollView>();
        live.AddComponent<LiveMatchLinkView>();
        var title = Line(live, "Title", UiTypeScale.H2, UiPalette.TextPrimary, 0);
        title.SceneObject.AddComponent<UIExtendedLocalize>().Key = LiveMatchKey;
        // The coming match shows first. HomeTemplate.DragsTurnPages also collects inactive
        // colliders, so the hidden live tile still learns to turn the pages.
        live.SetActive(false);
        view.liveMatch = live;
    }

    // The tile opens the own league's screen.
    private static void ClubStatus(SceneObject slot)
    {
        Clickable(slot);
        // Load runs while the home screen is being built. The match preparation link and the two
        // counter links carry only a template name instead.
        slot.AddComponent<MenuLinkView>().target = UiTemplates.Load(LeagueTemplates.LeaguePath);
        var top = Top(slot);
        var view = slot.AddComponent<ClubStatusView>();
        view.ClubName = Line(slot, "ClubName", UiTypeScale.H2, UiPalette.TextPrimary, top);
        view.leagueInfo = Line(slot, "LeagueInfo", UiTypeScale.Body, UiPalette.TextSecondary, 20);
        view.leagueInfo.SetDimensions(560, UiTypeScale.Body.Size + 16);
        var step = UiBuilder.Under(slot, "LeagueStep").Object;
        var stepView = step.AddComponent<LeagueStepView>();
        var stepLabel = Line(step, "Step", UiTypeScale.Number, UiPalette.Primary, -60);
        stepView.leagueStep = stepLabel.SceneObject.AddComponent<UIExtendedLocalize>();
        stepView.leagueStep.Key = LeagueStepKey;
        // The season goal's line sits under the league's: every home slot is taken.
        var goal = UiBuilder.Under(slot, "SeasonGoal").Object;
        var goalView = goal.AddComponent<ManagerSeasonGoalView>();
        goalView.body = Line(goal, "Body", UiTypeScale.Body, UiPalette.TextSecondary, -130);
        // The goal's text wraps inside the tile's margins, in up to three lines.
        goalView.body.SetDimensions(slot.GetComponent<UiSprite>()!.Width - (2 * HomeTemplate.Margin), (UiTypeScale.Body.Size * 3) + 24);
    }

    private static void Trophies(SceneObject slot, UiAtlas style)
    {
        Title(slot, TrophyTitleKey);
        var view = slot.AddComponent<TrophyView>();
        view.leagueLabel = Line(slot, "League", UiTypeScale.Number, UiPalette.TextPrimary, 20);
        view.euroCupLabel = Line(slot, "EuroCup", UiTypeScale.Number, UiPalette.TextPrimary, -40);
        view.championsCupLabel = Line(slot, "ChampionsCup", UiTypeScale.Number, UiPalette.TextPrimary, -100);
        // These positions replace the staggered heights passed to Line above. The counts end up
        // side by side at y -20, each at the x of its trophy; with centres 160 apart and a width
        // of 140, neighbours keep 20 between them.
        view.leagueLabel.Transform.LocalPosition = new Vector3(-160, -20, 0);
        view.euroCupLabel.Transform.LocalPosition = new Vector3(0, -20, 0);
        view.championsCupLabel.Transform.LocalPosition = new Vector3(160, -20, 0);
        foreach (var label in new[] { view.leagueLabel, view.euroCupLabel, view.championsCupLabel })
        {
            label.SetDimensions(140, UiTypeScale.Number.Size + 16);
        }

        // The three sprites start from the small atlas, while the large one is only handed to the
        // view. The sprite names are read from the view, so it has to be added before the Trophy
        // calls.
        var trophies = TrophyAtlas.Build();
        view.atlasLargeTrophies = TrophyAtlas.BuildLarge();
        view.leagueTrophy = Trophy(slot, "LeagueTrophy", trophies, view.leagueTrophySpriteNames, -160);
        view.euroCupTrophy = Trophy(slot, "EuroCupTrophy", trophies, view.euroCupTrophySpriteNames, 0);
        view.championsCupTrophy = Trophy(slot, "ChampionsCupTrophy", trophies, view.championsCupTrophySpriteNames, 160);
        // Every home slot is taken: the share of earned achievements sits at the foot of the trophy tile.
        var tile = slot.GetComponent<UiSprite>()!;
        // For a slot of 444 by 480 the bar is 444 - 240 = 204 wide and sits at y -240 + 40 = -200.
        achievements.view.AchievementsTemplate.TotalBar(slot, style, new Vector3(-60, (-tile.Height / 2f) + 40, 0), tile.Width - 240, 24);
    }

    // A trophy above its count, at the size of the small pictures whichever atlas it draws from.
    private static UiSprite Trophy(SceneObject slot, string name, UiAtlas atlas, string[] names, float x)
    {
        var sprite = UiBuilder.Under(slot, name).Object.AddComponent<UiSprite>();
        sprite.Atlas = atlas;
        // Starts with the first name, so the array needs at least one entry; an empty one throws
        // an IndexOutOfRangeException.
        sprite.SpriteName = names[0];
        sprite.Depth = 4;
        sprite.SetDimensions(TrophyAtlas.Size + 24, TrophyAtlas.Size + 24);
        sprite.Transform.LocalPosition = new Vector3(x, 70, 0);
        return sprite;
    }

    // The inbox's unread letters and the youth academy's players under the tournament tile's two lines, which
    // share the slot: the club page has no slot left. Each counter's own touch area, drawn above the slot's face,
    // opens its screen; the rest of the slot keeps the tournament's tap.
    private static void Letters(SceneObject slot)
    {
        var face = slot.GetComponent<UiSprite>()!;
        var height = face.Height;
        var inbox = UiBuilder.Under(slot, "Inbox").Object;
        // Both counters are placed by a share of the slot's height: at 480 the inbox sits at y -48
        // and the academy at about -158.
        inbox.Transform.LocalPosition = new Vector3(0, -height * 0.1f, 0);
        Counter(inbox.AddComponent<InboxPreviewView>(), inbox, InboxTitleKey, InboxCounterKey);
        CounterLink(inbox, face, InboxLinkName, InboxTemplate.Path);
        var academy = UiBuilder.Under(slot, "YouthAcademy").Object;
        academy.Transform.LocalPosition = new Vector3(0, -height * 0.33f, 0);
        Counter(academy.AddComponent<YouthAcademyPreviewView>(), academy, YouthAcademyTitleKey, YouthAcademyCounterKey);
        CounterLink(academy, face, YouthAcademyLinkName, YouthAcademyTemplate.Path);
    }

    // A counter's own touch area over its two lines, drawn above the slot's face so that it ranks above the slot's tap.
    private static void CounterLink(SceneObject half, UiSprite face, string name, string target)
    {
        // Alpha 0 keeps the area invisible while it still gives the collider its size and the tap
        // its depth, 1 + 10 = 11. A club slot of 438 by 480 yields 342 by 96. The inbox area then
        // spans y 10 to -86 and the academy's about -100 to -196. The centres lie 0.33 - 0.1 =
        // 0.23 of the height apart, so a height share above 0.23 would make the areas overlap.
        var link = UiBuilder.Under(half, name).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Bg with { A = 0f };
            rect.Depth = face.Depth + 10;
            rect.SetDimensions(face.Width - 2 * HomeTemplate.Margin, (int)(face.Height * 0.2f));
            rect.AutoResizeBoxCollider = true;
        }).Object;
        // Counter draws its lines at y 40 and -20; their midpoint, (40 - 20) / 2 = 10, is the
        // centre of the touch area. Move both together.
        link.Transform.LocalPosition = new Vector3(0, 10, 0);
        link.AddComponent<BoxCollider>();
        link.AddComponent<UiDragScrollView>();
        // Loaded on the first tap, not with the home screen.
        link.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(target);
    }

    /// <summary>
    /// T is inferred from the view, so one method serves both previews. The heights are relative to
    /// the counter's own object: the inbox title at 40 lies at -48 + 40 = -8 in the slot. The view
    /// receives the localize component, not the label, and the key is set through it.
    /// </summary>
    private static void Counter<T>(AbstractPreviewView<T> view, SceneObject half, string titleKey, string counterKey)
    {
        SquadTiles.Caption(half, "Title", titleKey, UiTypeScale.H2, UiPalette.TextPrimary, 40);
        view.label = Line(half, "Counter", UiTypeScale.Body, UiPalette.TextSecondary, -20).SceneObject.AddComponent<UIExtendedLocalize>();
        view.label.Key = counterKey;
    }

    private static void Connect(SceneObject slot)
    {
        Clickable(slot);
        Title(slot, ConnectTitleKey);
        var view = slot.AddComponent<FacebookConnectView>();
        var marker = Line(slot, "Connected", UiTypeScale.Body, UiPalette.Primary, -40);
        marker.SceneObject.AddComponent<UIExtendedLocalize>().Key = ConnectedKey;
        // The view gets the marker's whole object, so text and localize component can be shown or
        // hidden together.
        view.connected = marker.SceneObject;
        view.parentScrollViewTile = slot;
    }
}
