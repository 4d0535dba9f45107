using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;
using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.injuries.view;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using Larkspire.Engine;
using Larkspire.Ui;
using System.Runtime.CompilerServices;

namespace com.quorvane.larkspire.mvcs.game;

/// <summary>
/// The game scene's screen templates: registered when the scene builds, or earlier while the login's loading screen
/// runs, which then also builds the screens the scene's first frame loads (the home screen and what its tiles link
/// to, the inbox), one a frame, so that frame does not build them all at once.
/// </summary>
public static class GameSceneTemplates
{
    // Linked screens before the screens that link to them, so each frame builds one screen and finds the rest built.
    internal static readonly string[] BuiltAhead =
    [
        LeagueTemplates.LeagueStartedPath,
        FieldPlayerDetailTemplate.Path,
        shop.controller.OpenShopCommand.MainShopPath,
        InboxTemplate.Path,
        StaffShopTemplate.Path,
        LiveMatchTemplate.Path,
        BudgetHistoryTemplate.Path,
        SponsoringTemplate.Path,
        FanTemplate.Path,
        LeaderboardTemplate.Path,
        BuildingTemplate.Path,
        InjuriesTemplate.Path,
        LineupTemplate.Path,
        TransfersTemplate.Path,
        SquadTemplate.Path,
        SquadDynamicTemplate.Path,
        LeagueTemplates.LeaguePath,
        TournamentTemplate.Path,
        HomeTemplate.Path,
    ];

    // The engines whose templates were registered ahead and not yet taken by a scene build.
    private static readonly ConditionalWeakTable<Engine, object> Prepared = new();

    /// <summary>Registers the templates with the current engine; a replaced template is built anew on its next load.</summary>
    public static void Register(UiAtlas style)
    {
        ArgumentNullException.ThrowIfNull(style);
        HomeTemplate.Register(style);
        BuildingLevelModels.RegisterResources();
        BuildingTemplate.Register(style);
        PlayerTrainingTemplate.Register(style);
        CreateClubTemplate.Register(style, ClubLogoAtlas.Build);
        InjuriesTemplate.Register(style);
        SquadDynamicTemplate.Register(style);
        RelationshipTemplate.Register(style);
        TransferOverviewTemplate.Register(style, ClubLogoAtlas.Build);
        FieldPlayerSearchTemplate.Register(style);
        FieldPlayerDetailTemplate.Register(style);
        TransfersTemplate.Register(style);
        SquadTemplate.Register(style);
        LineupTemplate.Register(style);
        BudgetHistoryTemplate.Register(style);
        FanTemplate.Register(style);
        SponsoringTemplate.Register(style);
        LeaderboardTemplate.Register(style);
        ClubStatisticTemplate.Register(style, ClubLogoAtlas.Build);
        ClubBusinessCardTemplate.Register(style, ClubLogoAtlas.Build);
        FieldPlayerStatisticTemplate.Register(style, ClubLogoAtlas.Build);
        SponsorLogoTextures.Register();
        TacticSkillItemTextures.Register();
        InventoryItemTextures.Register();
        LeagueTemplates.Register(style);
        TournamentTemplate.Register(style, ClubLogoAtlas.Build);
        SeasonSummaryTemplates.Register(style);
        RewardOverlayTemplates.Register(style);
        TrainingCampOverlayTemplate.Register(style);
        SpecialOfferOverlayTemplate.Register(style);
        PromptOverlayTemplates.Register(style);
        DailyLoginOverlayTemplate.Register(style);
        LiveMatchTemplate.Register(style, ClubLogoAtlas.Build);
        ClubPreparationTemplate.Register(style);
        MatchPreparationOverviewTemplate.Register(style);
        StaffShopTemplate.Register(style);
        youthAcademy.view.YouthAcademyTemplate.Register(style);
        scouting.view.ScoutingTemplate.Register(style);
        GameMenuTemplate.Register(style);
        SettingsTemplate.Register(style);
        NewsCenterTemplate.Register(style);
        InventoryTemplate.Register(style);
        InventoryListTemplate.Register(style);
        inventory.view.packs.BoosterPackTemplates.Register(style);
        vip.view.VipTemplate.Register(style);
        shop.view.ShopTemplates.Register(style);
        achievements.view.AchievementsTemplate.Register(style);
        InboxTemplate.Register(style);
    }

    /// <summary>
    /// Registers now, then builds the screens the scene's first frame loads, one a frame, on an object of the active
    /// scene; the next scene build takes these templates instead of registering its own. Nothing while the game scene
    /// is loaded.
    /// </summary>
    public static void PrepareAhead()
    {
        // A scene already loaded keeps its templates; building them again would only give its links' screens twins.
        if (SceneManager.GetSceneByName(common.controller.FinishSessionStartupCommand.GAME_SCENE).IsLoaded)
        {
            return;
        }

        var engine = Engine.Current;
        Register(UiStyleAtlas.Build());
        Prepared.AddOrUpdate(engine, engine);
        new SceneObject(nameof(GameSceneTemplates)).AddComponent<Preparation>();
    }

    /// <summary>The scene build's registration: none when the templates were registered ahead for this build.</summary>
    internal static void RegisterUnlessPrepared(UiAtlas style)
    {
        if (!Prepared.Remove(Engine.Current))
        {
            Register(style);
        }
    }

    /// <summary>Builds one screen template a frame, then goes.</summary>
    private sealed class Preparation : Behaviour
    {
        private int next;

        protected override void Update()
        {
            if (next < BuiltAhead.Length)
            {
                UiTemplates.Load(BuiltAhead[next++]);
                return;
            }

            Destroy(SceneObject);
        }
    }
}
