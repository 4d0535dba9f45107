/*
 * Runs the youth academy end to end as a guest: login and club setup first, then the academy's
 * context, whose signals are dispatched directly instead of through clicks. Results come back
 * through the candidate, perk, player, club and squad models taken from the login binder, so each
 * step dispatches and then polls those models with RunUntil. The steps build on each other: the
 * perk comes from the rolled set, the signed candidate is the one it was applied to, and the
 * dismissal works on those left. RaisingPair picks a perk and candidate whose match has a visible
 * effect, and the screen tests of this class use it too.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.YouthAcademy;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The game's own contexts against the embedded backend, which prices the roll and the premium perk itself.
    [Fact]
    public void TheAcademyIsLoadedAtLoginAndItsScreenRollsAppliesSignsDismissesAndBuysOnTheBackend()
    {
        using var game = Start(developer: true, executorMode: ExecutorMode.Inline);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        // The wizard is tried on every poll because the frame on which it opens is not known, and
        // the game scene is waited for behind it.
        RunUntil(game, () =>
        {
            ClubSetupWizard.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");
        var root = login.injectionBinder;
        var candidates = root.GetInstance<IModel<YouthPlayerVO>>();
        var perks = root.GetInstance<IModel<AcademyPerkVO>>();
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        var club = root.GetInstance<IClubModel>().MyClub!;
        Assert.Equal(2, candidates.GetAll().Count);
        Assert.Equal(5, perks.GetAll().Count);
        Assert.Single(perks.GetAll(), perk => perk.premium);

        // A third candidate is needed for the end of the test: of three, one is signed and one
        // dismissed, which leaves exactly one for Single().
        game.Backend.Host.Developer!.AddYouthCandidate(me.id!.ToString());
        var screen = new SceneObject("YouthAcademy").AddComponent<YouthAcademyBootstrap>();
        var academy = screen.Context!.injectionBinder;
        RunUntil(game, () => candidates.GetAll().Count == 3, "the developer's candidate");

        // Baseline for both price checks: the roll must leave coins - rerollCosts, the premium
        // perk 10 less again.
        var coins = me.currency2;
        var rerollCosts = YouthAcademyModule.DefaultRerollCosts;
        var firstSet = perks.GetAll();
        academy.GetInstance<RollPerksSignal>().Dispatch(club, rerollCosts);
        // The count is already 5 before the roll, so it is the changed balance that shows the
        // backend has answered.
        RunUntil(game, () => perks.GetAll().Count == 5 && me.currency2 == coins - rerollCosts, "the new perk set and its price");
        Assert.DoesNotContain(perks.GetAll(), firstSet.Contains);

        var premium = perks.GetAll().Single(each => each.premium);
        var bought = false;
        // Listen before dispatching, or a signal raised during the dispatch would be missed.
        academy.GetInstance<PerkPurchaseFinishedSignal>().AddListener(() => bought = true);
        academy.GetInstance<BuyPremiumPerkSignal>().Dispatch(club, 10, premium);
        RunUntil(game, () => bought && me.currency2 == coins - rerollCosts - 10, "the premium perk and its price");
        Assert.Equal(premium.endTimeStamp, premium.unlockedUntil);

        // Without this a set of unsuitable trainings would make RaisingPair throw on the next
        // line.
        GiveTheSetARaisingPerk(game, root, candidates.GetAll(), perks.GetAll());
        var (talent, perk) = RaisingPair(candidates.GetAll(), perks.GetAll());
        // Which value moves depends on the perk's kind: scouting level, strength or expiry. All
        // three are kept and a change in any one ends the wait.
        var scouted = talent.scoutingLevel;
        var strength = talent.strength;
        var stay = talent.expiteTimeStamp;
        academy.GetInstance<ApplyPerkSignal>().Dispatch(club, talent, perk);
        RunUntil(game, () => talent.scoutingLevel != scouted || talent.strength != strength || talent.expiteTimeStamp != stay, "the applied perk");
        Assert.Same(talent, perk.youthPlayer);
        Assert.Same(perk, talent.perk);

        var squad = root.GetInstance<ISquadModel>().MySquad!;
        var size = squad.fieldPlayers!.Count;
        academy.GetInstance<BuyYouthPlayerSignal>().Dispatch(club, talent);
        RunUntil(game, () => squad.fieldPlayers!.Count == size + 1, "the signed youth player");
        var signed = squad.fieldPlayers!.Last();
        Assert.Equal((talent.lastName, club.id), (signed.lastName, signed.youthPlayerClubId));

        var dismissed = candidates.GetAll()[0];
        var removed = false;
        academy.GetInstance<YouthPlayerRemovedSignal>().AddListener(() => removed = true);
        academy.GetInstance<DismissYouthPlayerSignal>().Dispatch(dismissed);
        RunUntil(game, () => removed, "the dismissal");
        Assert.DoesNotContain(dismissed, candidates.GetAll());

        // Once the screen is gone, a timer's signal reaches none of its commands.
        var left = candidates.GetAll().Single();
        // The screen is destroyed and a frame run before the signals go out. They come from the
        // login binder, which outlives the screen, so the unchanged list and link below show that
        // its commands no longer react.
        EngineObject.Destroy(screen.SceneObject);
        game.RunFrame();
        root.GetInstance<RemoveYouthPlayerSignal>().Dispatch(left);
        root.GetInstance<UnApplyPerkSignal>().Dispatch(perk);
        Assert.Equal([left], candidates.GetAll());
        Assert.Same(talent, perk.youthPlayer);
        Stop(game);
    }

    // A perk that raises something of its candidate: a scout or a talk always does, a training only his tendency's.
    private static (YouthPlayerVO, AcademyPerkVO) RaisingPair(List<YouthPlayerVO> candidates, List<AcademyPerkVO> perks)
    {
        foreach (var perk in perks)
        {
            // Null stands for a perk that suits any candidate, so only trainings restrict the
            // search.
            var tendency = perk.perkId switch
            {
                AcademyPerkVO.AcademyPerkId.perk_training_offensive => YouthPlayerVO.AcademyPositionTendency.POSITION_ATTACK,
                AcademyPerkVO.AcademyPerkId.perk_training_defensive => YouthPlayerVO.AcademyPositionTendency.POSITION_DEFENSE,
                AcademyPerkVO.AcademyPerkId.perk_training_midfield => YouthPlayerVO.AcademyPositionTendency.POSITION_MIDFIELD,
                _ => (YouthPlayerVO.AcademyPositionTendency?)null,
            };
            // An offensive training passes over an attacker at strength 40 of a possible 40 but
            // takes one at 39. With no tendency the first candidate matches, and with no match the
            // next perk is tried.
            if (candidates.FirstOrDefault(each => tendency is null || (each.position == tendency && each.strength < each.possibleStrength)) is { } candidate)
                return (candidate, perk);
        }

        // GiveTheSetARaisingPerk catches this exception type as its cue to turn a free perk into a
        // talk, so the type must stay in step with that catch.
        throw new InvalidOperationException("No perk of the set raises anything of these candidates.");
    }
}
