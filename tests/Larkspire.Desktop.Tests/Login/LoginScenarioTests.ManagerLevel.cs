/*
 * Follows a manager's points and experience through the backend's store, the game's models and the
 * overlay signal within a single start. A second manager joins the league beforehand, because the
 * pressure action needs another club as its target. The points are spent while the account is
 * still on the first level; the backend's clock then moves on day by day until results lift the
 * experience to the second. A listener on OpenOverlaySignal, attached before both steps, records
 * the level-ups for the final count.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A new manager's points and level as the backend moves them: the first top-up spent on pressure, then a level reached by the league's results.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// 24 hours × 3,600 seconds × 1,000 = 86,400,000 milliseconds, the step by which the backend's
    /// clock is advanced.
    /// </summary>
    private const long OneDayMs = 86_400_000L;

    [Fact]
    public void ANewManagerSpendsTheFirstTopUpOnPressureOnceAndALevelReachedByResultsShowsTheLevelUpOnce()
    {
        var rivalFolder = folder["level-rival"];
        Directory.CreateDirectory(rivalFolder);
        NameTheClubOfANewGuest((game, _) => JoinAsSecondManager(game, rivalFolder, "Quarry Rovers"));
        ContextRun.Reset();
        using var game = Start(developer: true, executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var skills = binder.GetInstance<IManagerSkillsModel>();
        var league = binder.GetInstance<ILeagueModel>();
        var levelUps = new List<string>();
        // Each level-up is kept as text such as "1>2", so one shown twice would leave a second
        // entry. Other overlays, and level-ups without data, do not match the pattern and are
        // ignored.
        binder.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            if (parameter is ManagerLevelUpOverlayParameter { OverlayDataVO: { } data })
            {
                levelUps.Add($"{data.oldLevel}>{data.newLevel}");
            }
        });
        RunUntil(game, () => league.Current?.clubs?.Any(club => club.name == "Quarry Rovers") == true, "the other manager's club in the own league");
        var rival = league.Current!.clubs!.Single(club => club.name == "Quarry Rovers");

        // A new account holds no points: the first sign-in of the day tops them up to the first level's.
        var firstLevel = skills.GetManagerLevelPropertiesByXP(0);
        // Zero experience falls into level 1, whose 10 points are both the balance and the maximum
        // in the header's "10/10".
        Assert.Equal((40, 1, 10L), (skills.ManagerLevelPropertiesList.Count, firstLevel.level, firstLevel.mp));
        Assert.Equal(10L, me.mp);
        Assert.Equal("10/10", EngineObject.FindObjectOfType<HeaderView>()!.mp!.Text);

        var apply = binder.GetInstance<ApplyManagerActionSignal>();
        apply.Dispatch(ManagerActionType.increasePressureOnOtherClub, rival);
        // Both effects are awaited before the action is repeated, so the repeat meets a club
        // already under pressure. No points are left by then either, yet the refusal expected is
        // the already-used one.
        RunUntil(game, () => me.mp == 0 && rival.clubUnderPressureUntil > 0, "the points the backend took for the pressure");
        apply.Dispatch(ManagerActionType.increasePressureOnOtherClub, rival);
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Any(m => m.message?.Text == Localization.Get("dialog_body_manager_actions_generic_already_used")),
            "the already-used refusal");
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // ManagerPoints counts from one and the Currencies array from zero, hence the
            // subtraction. Reading the store shows that the backend's own balance is 0 too, not
            // just the model's.
            Assert.Equal(0L, transaction.Get(AccountCollections.Accounts, me.id!.ToString()!)!.Currencies[AccountLedger.ManagerPoints - 1]);
        }

        foreach (var message in EngineObject.FindObjectsOfType<UiModalMessage>())
        {
            message.OnConfirm();
        }

        // A day holds three match slots: at most three wins, never past the second level in one day.
        for (var day = 0; day < 10 && me.xp < skills.ManagerLevelPropertiesList[1].xp; day++)
        {
            // Two seconds of frames let the day's results reach me.xp before the loop reads it
            // again. The loop stops at the second level's threshold or after ten days; if no
            // level-up has come by then, the wait below fails.
            game.Backend.Host.Developer!.AdvanceClock(OneDayMs);
            RunFrames(game, TimeSpan.FromSeconds(2));
        }

        RunUntil(game, () => levelUps.Count > 0, "the level-up of the second level");
        // Another two seconds give a repeated overlay time to arrive, so that the single entry
        // asserted below means it was shown once.
        RunFrames(game, TimeSpan.FromSeconds(2));

        Assert.Equal(2, skills.GetManagerLevelPropertiesByXP(me.xp).level);
        Assert.Equal(["1>2"], levelUps);
        // The points were spent down to 0 above, so this balance shows that reaching the level
        // filled them up to its own amount.
        Assert.Equal(skills.ManagerLevelPropertiesList[1].mp, me.mp);
        Stop(game);
    }
}
