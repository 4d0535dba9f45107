using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The game's own screens against the embedded backend, which checks and charges each step.
    [Fact]
    public void TheAcademyOpensFromTheClubPagesCounterAndItsRowsTakeADroppedPerkAndSignACandidateOnTheBackend()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        var talent = OpenTheAcademyAndApplyAPerk(game, login.injectionBinder);
        // With a perk of the set applied the reroll button stays locked.
        RunUntil(game, () => EngineObject.FindObjectOfType<YouthAcademyView>()!.rerollButton!.Locked, "the locked reroll button");

        // The row's sign button asks first; confirmed, the candidate joins the squad.
        var squad = login.injectionBinder.GetInstance<ISquadModel>().MySquad!;
        var size = squad.fieldPlayers!.Count;
        var row = Rows(EngineObject.FindObjectOfType<YouthPlayerListView>()).Single(each => each.GetComponent<YouthPlayerSignRenderer>()!.Data == talent);
        UiMessages.SendClick(row.Transform.Find(YouthAcademyTemplate.SignName)!.SceneObject);
        Confirm(game, "the question to sign the candidate");
        RunUntil(game, () => squad.fieldPlayers!.Count == size + 1, "the signed candidate");
        Assert.Equal(talent.lastName, squad.fieldPlayers!.Last().lastName);
        RunUntil(game, () => Slots().All(each => each.Data != talent), "the candidate's row gone");
        Stop(game);
    }

    [Fact]
    public void TheScoutingListOpensFromTheMarketAndItsRowsScoutFinishAtOnceAndSignOnTheBackend()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        var id = OpenTheScoutingListAndScout(game);
        var model = EngineObject.FindObjectOfType<ScoutingBootstrap>()!.Context!.injectionBinder.GetInstance<IScoutingModel>();
        FieldPlayerScoutingVO Entry() => model.Current!.scoutings.Single(each => each.fieldPlayer?.id?.ToString() == id);
        var cost = Entry().instance!.finishInstantCost;
        var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var coins = me.currency2;

        UiMessages.SendClick(ScoutButtonOf(id)!.finishButtonContainer!.Transform.Find(ScoutingTemplate.FinishButtonName)!.SceneObject);
        RunUntil(game, () => me.currency2 == coins - cost && Entry().GetKnownScoutingLevel(GameTimer.Now) > Entry().baseScoutingLevel, "the scouting finished at once and charged");

        var squad = login.injectionBinder.GetInstance<ISquadModel>().MySquad!;
        var size = squad.fieldPlayers!.Count;
        var sign = Rows(EngineObject.FindObjectOfType<FieldPlayerScoutingListView>()).Select(row => row.GetComponentInChildren<FieldPlayerScoutingSignButtonRenderer>()!)
            .Single(button => button.Data?.fieldPlayer?.id?.ToString() == id);
        UiMessages.SendClick(sign.Transform.Find("SignButton")!.SceneObject);
        Confirm(game, "the question to sign the scouted player");
        RunUntil(game, () => squad.fieldPlayers!.Count == size + 1, "the signed scouted player");
        Assert.Contains(squad.fieldPlayers!, player => player.id?.ToString() == id);
        Stop(game);
    }

    /// <summary>A new guest whose academy candidate carries a perk and whose club scouts a listed player, for the window's pictures.</summary>
    internal void NameTheClubOfANewGuestWithAnAppliedPerkAndARunningScouting()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        OpenTheAcademyAndApplyAPerk(game, login.injectionBinder);
        var menu = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.view.MenuContentMediator>()!;
        RunUntil(game, () => !menu.isLocked, "the academy's opening to finish");
        EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.GameBootstrap>()!.Context!.injectionBinder
            .GetInstance<com.quorvane.larkspire.mvcs.common.config.SwitchMenuBackSignal>().Dispatch(false);
        RunUntil(game, () => HomeScreen() is { ActiveInHierarchy: true } && !menu.isLocked, "the home screen again");
        OpenTheScoutingListAndScout(game);
        Stop(game);
    }

    // From the club page's academy counter; a perk let go over a free slot reaches the slot's drop listener, which
    // links it and raises the row's signal. Returns the candidate once the backend applied it.
    private static YouthPlayerVO OpenTheAcademyAndApplyAPerk(GameHost game, IInjectionBinder root)
    {
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var candidates = root.GetInstance<IModel<YouthPlayerVO>>();
        RunUntil(game, () => candidates.GetAll().Count > 0, "the academy's candidates");
        MenuLinkView? Link() => EngineObject.FindObjectsOfType<MenuLinkView>()
            .FirstOrDefault(link => link.SceneObject.Name == HomeTiles.YouthAcademyLinkName && link.SceneObject.ActiveInHierarchy);
        RunUntil(game, () => ClickedUntil(Link, () => Opened(YouthAcademyTemplate.Path)), "the academy from the club page's counter");
        List<AcademyPerkVO> Tiles() => Rows(EngineObject.FindObjectOfType<PerkListView>()).Select(row => row.GetComponent<PerkListElementRenderer>()!.Data).OfType<AcademyPerkVO>().ToList();
        RunUntil(game, () => Slots().Count(slot => slot.Data is not null) == candidates.GetAll().Count && Tiles().Count > 0, "the candidate rows and the perk tiles");

        GiveTheSetARaisingPerk(game, root, candidates.GetAll(), Tiles());
        var (talent, perk) = RaisingPair(candidates.GetAll(), Tiles());
        var (scouted, strength, stay) = (talent.scoutingLevel, talent.strength, talent.expiteTimeStamp);
        var slot = Slots().Single(each => each.Data == talent);
        slot.OnDropElement(perk, new SceneObject("DraggedPerk"), slot.SceneObject);
        RunUntil(game, () => talent.scoutingLevel != scouted || talent.strength != strength || talent.expiteTimeStamp != stay, "the perk applied on the backend");
        Assert.Same(perk, talent.perk);
        Assert.Same(talent, perk.youthPlayer);
        return talent;
    }

    // A new club's rolled set may hold only trainings of tendencies none of its candidates has, or none left to
    // raise: its first free perk then becomes a talk, which always keeps a candidate longer, in the stored set and on
    // the device alike.
    private static void GiveTheSetARaisingPerk(GameHost game, IInjectionBinder root, List<YouthPlayerVO> candidates, List<AcademyPerkVO> perks)
    {
        try
        {
            RaisingPair(candidates, perks);
            return;
        }
        catch (InvalidOperationException)
        {
        }

        var perk = perks.First(each => !each.premium && each.youthPlayer is null);
        var clubId = root.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.id!.ToString()!;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            var document = transaction.GetDocument(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId)!;
            document.Record.Perks.Single(each => each.Id == perk.id!.ToString()).Kind = "perk_talk";
            transaction.Put(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId, document.Owner, document.Record);
            transaction.Commit();
        }

        perk.perkId = AcademyPerkVO.AcademyPerkId.perk_talk;
    }

    // From the squad screen's market link and the market's scouting link; the first row with a free scout button
    // scouts. Returns the player's id once his run shows its finish button.
    private static string OpenTheScoutingListAndScout(GameHost game)
    {
        var squadScreen = OpenSquadFromHome(game);
        // A screen change asked for while the squad screen still tweens in is ignored: the link is tapped again
        // every second until the market shows.
        RunUntil(game, () =>
        {
            if (EngineObject.FindObjectOfType<TransfersBootstrap>()?.GetComponentInChildren<FieldPlayerListView>()?.Data is { Count: > 0 })
            {
                return true;
            }

            if (EngineTime.FrameCount % 30 == 0 && EngineObject.FindObjectOfType<TransfersBootstrap>() is null)
            {
                UiMessages.SendClick(squadScreen.Transform.Find("Content/ProfileLinks/" + SquadTemplate.MarketLinkName)!.SceneObject);
            }

            return false;
        }, "the transfer market");
        MenuLinkView? Link() => EngineObject.FindObjectOfType<TransfersBootstrap>()?.Transform
            .Find($"Content/{TransfersTemplate.LinksName}/{TransfersTemplate.ScoutingLinkPlaceName}/{TransfersTemplate.ScoutingLinkName}")?.SceneObject.GetComponent<MenuLinkView>();
        RunUntil(game, () => ClickedUntil(Link, () => Opened(ScoutingTemplate.Path)), "the scouting list from the market");
        RunUntil(game, () => ScoutButtonOf(null) is not null, "a row with a free scout button");
        var id = ScoutButtonOf(null)!.Data!.fieldPlayer!.id!.ToString();
        var model = EngineObject.FindObjectOfType<ScoutingBootstrap>()!.Context!.injectionBinder.GetInstance<IScoutingModel>();
        UiMessages.SendClick(ScoutButtonOf(id)!.ScoutButton!.SceneObject);
        RunUntil(game, () => model.Current!.scoutings.Single(each => each.fieldPlayer?.id?.ToString() == id).instance is { } run && GameTimer.Now < run.finishTimeStamp
            && ScoutButtonOf(id)?.finishButtonContainer is { ActiveSelf: true }, "the running scouting with its finish button");
        return id;
    }

    private static List<YouthPlayerPerkRenderer> Slots() =>
        Rows(EngineObject.FindObjectOfType<YouthPlayerListView>()).Select(row => row.GetComponent<YouthPlayerPerkRenderer>()!).ToList();

    // Rows refill at any frame: each step looks its row up again by the player (none: the first free scout button).
    private static FieldPlayerScoutingScoutButtonRenderer? ScoutButtonOf(string? id) => Rows(EngineObject.FindObjectOfType<FieldPlayerScoutingListView>())
        .Select(row => row.GetComponentInChildren<FieldPlayerScoutingScoutButtonRenderer>()!)
        .FirstOrDefault(button => button.Data?.fieldPlayer is { } player && (id is null ? button.ScoutButton is { IsEnabled: true } : player.id?.ToString() == id));

    private static List<SceneObject> Rows<T>(ListView<T>? view)
        where T : class =>
        view?.list?.ListElements.Where(row => EngineObject.Exists(row) && row.ActiveInHierarchy).ToList() ?? [];
}
