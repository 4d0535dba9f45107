using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting;
using com.quorvane.larkspire.mvcs.scouting.config;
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
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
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

    /// <summary>A new guest whose stored perk set's first free perk is a talk, which keeps any candidate longer.</summary>
    internal void NameTheClubOfANewGuestWithATalkToDrag() => NameTheClubOfANewGuest((game, _) =>
    {
        var clubId = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.GameBootstrap>()!.Context!.injectionBinder
            .GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.id!.ToString()!;
        using var transaction = game.Backend.Host.Store.Begin();
        var document = transaction.GetDocument(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId)!;
        document.Record.Perks.First(each => !each.Premium && each.YouthPlayerId is null).Kind = "perk_talk";
        transaction.Put(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId, document.Owner, document.Record);
        transaction.Commit();
    });

    /// <summary>
    /// A new guest whose academy holds four candidates, known at levels 0 to 3: two more join by the developer tools,
    /// and three perks of the stored set become scouts of the three rarities, dropped on the candidates' slots and
    /// applied by the backend as the game raises a level. The rows' columns then reveal what each level reveals.
    /// </summary>
    internal void NameTheClubOfANewGuestWithCandidatesAtEveryLevel()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(developer: true);
        var login = RunUntilLoginContext(game);
        var root = login.injectionBinder;
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var candidates = root.GetInstance<IModel<YouthPlayerVO>>();
        RunUntil(game, () => candidates.GetAll().Count == 2, "a new club's two candidates");
        Assert.All(candidates.GetAll(), candidate => Assert.Equal(0, candidate.scoutingLevel));
        var me = root.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        // The backend runs the developer's work before the requests that come after it: the academy, opened then,
        // loads all four.
        game.Backend.Host.Developer!.AddYouthCandidate(me);
        game.Backend.Host.Developer!.AddYouthCandidate(me);
        var tiles = OpenTheAcademy(game, root);
        RunUntil(game, () => candidates.GetAll().Count == 4 && Slots().Count(slot => slot.Data is not null) == 4, "the four candidates' rows");

        var clubId = root.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.id!.ToString()!;
        var scouts = tiles.Where(each => !each.premium && each.youthPlayer is null).Take(3).ToList();
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            var document = transaction.GetDocument(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId)!;
            foreach (var (perk, rarity) in scouts.Select((perk, rarity) => (perk, rarity)))
            {
                var stored = document.Record.Perks.Single(each => each.Id == perk.id!.ToString());
                (stored.Kind, stored.Rarity, stored.Increase) = ("perk_scout", rarity, rarity + 1);
            }

            transaction.Put(Larkspire.LocalBackend.Modules.YouthAcademy.YouthAcademyModule.PerkSets, clubId, document.Owner, document.Record);
            transaction.Commit();
        }

        // The device shows the set it loaded: the same perks, told what they became.
        foreach (var (perk, rarity) in scouts.Select((perk, rarity) => (perk, rarity)))
        {
            (perk.perkId, perk.rarity, perk.increase) = (AcademyPerkVO.AcademyPerkId.perk_scout, rarity, rarity + 1);
        }

        var talents = candidates.GetAll().Skip(1).ToList();
        foreach (var (talent, perk) in talents.Zip(scouts))
        {
            DragWithThePointer(game, perk, talent);
            RunUntil(game, () => talent.scoutingLevel == perk.rarity + 1 && talent.perk == perk, $"the scout of rarity {perk.rarity} applied on the backend");
        }

        Assert.Equal([0, 1, 2, 3], candidates.GetAll().Select(each => each.scoutingLevel).Order());
        // Each row's strength column narrows with the level its candidate is known at: hidden, 20, 15, 10 points.
        RunUntil(game, () => Rows(EngineObject.FindObjectOfType<YouthPlayerListView>()).Select(row => row.GetComponentInChildren<YouthPlayerStrengthRenderer>()!)
            .Select(column => (column.GetComponentInParent<YouthPlayerPerkRenderer>()?.Data?.scoutingLevel, RangeWidth(column.label?.Text)))
            .OrderBy(shown => shown.scoutingLevel).Select(shown => shown.Item2).SequenceEqual([0, 20, 15, 10]), "the strength ranges of levels 0 to 3");
        Stop(game);
    }

    /// <summary>
    /// A new guest whose club scouted a listed player to the top level: his finished run of level 6 is stored, as
    /// six runs one after another leave it. With <paramref name="fullSlots"/> the club's two slots then run scouts of
    /// two other players. The reloaded list shows the top row's "max" text, and no free scout button once the slots
    /// are full.
    /// </summary>
    internal void NameTheClubOfANewGuestWhoseScoutingReachedTheTop(bool fullSlots)
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        OpenTheScoutingList(game);
        var context = EngineObject.FindObjectOfType<ScoutingBootstrap>()!.Context!.injectionBinder;
        var model = context.GetInstance<IScoutingModel>();
        // Players of rows on the screen: the list recycles its rows, and the window shows the top of it.
        var players = Rows(EngineObject.FindObjectOfType<FieldPlayerScoutingListView>()).Select(row => row.GetComponentInChildren<FieldPlayerScoutingScoutButtonRenderer>()!.Data)
            .OfType<FieldPlayerScoutingVO>().OrderBy(entry => model.Current!.scoutings.IndexOf(entry)).Select(each => each.fieldPlayer!.id!.ToString()!).ToList();
        var clubId = login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.id!.ToString()!;
        var account = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        var now = GameTimer.Now;
        var runs = new List<Larkspire.LocalBackend.Modules.Scouting.ScoutingRunRecord>
        {
            new() { Id = "00000000000000000000a601", ClubId = clubId, FieldPlayerId = players[0], Level = 6, StartTimeStamp = now - 7_200_000, FinishTimeStamp = now - 60_000, FinishInstantCost = 10 },
        };
        if (fullSlots)
        {
            runs.AddRange(players.Skip(1).Take(2).Select((player, index) => new Larkspire.LocalBackend.Modules.Scouting.ScoutingRunRecord
            {
                // A first run as the backend starts it: half an hour, at two coins an hour.
                Id = $"00000000000000000000a61{index}", ClubId = clubId, FieldPlayerId = player, Level = 1, StartTimeStamp = now,
                FinishTimeStamp = now + 1_800_000, FinishInstantCost = 1,
            }));
        }

        using (var transaction = game.Backend.Host.Store.Begin())
        {
            foreach (var run in runs)
            {
                transaction.Put(Larkspire.LocalBackend.Modules.Scouting.ScoutingModule.Runs, run.Id, account, run);
            }

            transaction.Commit();
        }

        context.GetInstance<LoadScoutingSignal>().Dispatch();
        var max = Localization.Get(FieldPlayerScoutingScoutButtonRenderer.MaxKey);
        RunUntil(game, () => ScoutButtonOf(players[0]) is { } top && top.ScoutButton is { IsEnabled: false }
            && (fullSlots ? Rows(EngineObject.FindObjectOfType<FieldPlayerScoutingListView>()).All(row => row.GetComponentInChildren<FieldPlayerScoutingScoutButtonRenderer>()!.ScoutButton is { IsEnabled: false })
                : top.label is { SceneObject.ActiveSelf: true } label && label.Text == max), fullSlots ? "no free scout button" : "the top row's max text");
        Stop(game);
    }

    // From the club page's academy counter; a perk let go over a free slot reaches the slot's drop listener, which
    // links it and raises the row's signal. Returns the candidate once the backend applied it.
    private static YouthPlayerVO OpenTheAcademyAndApplyAPerk(GameHost game, IInjectionBinder root)
    {
        var candidates = root.GetInstance<IModel<YouthPlayerVO>>();
        var tiles = OpenTheAcademy(game, root);
        GiveTheSetARaisingPerk(game, root, candidates.GetAll(), tiles);
        var (talent, perk) = RaisingPair(candidates.GetAll(), tiles);
        var (scouted, strength, stay) = (talent.scoutingLevel, talent.strength, talent.expiteTimeStamp);
        DragWithThePointer(game, perk, talent);
        RunUntil(game, () => talent.scoutingLevel != scouted || talent.strength != strength || talent.expiteTimeStamp != stay, "the perk applied on the backend");
        Assert.Same(perk, talent.perk);
        Assert.Same(talent, perk.youthPlayer);
        return talent;
    }

    private static int RangeWidth(string? shown) =>
        shown?.Split(" - ") is [var low, var high] ? int.Parse(high, System.Globalization.CultureInfo.InvariantCulture) - int.Parse(low, System.Globalization.CultureInfo.InvariantCulture) : 0;

    // The engine's pointer presses the perk's tile, moves over several frames onto the candidate's slot and lets go
    // there; mid-drag the copy has the touch and is held above the lists, and after the drop it is gone. Tile and
    // slot are looked up again on the frame the pointer starts, as the lists refill their rows at any frame.
    private static void DragWithThePointer(GameHost game, AcademyPerkVO perk, YouthPlayerVO talent)
    {
        const int moves = 12;
        // The screen takes no touch while it still comes in: the drag starts once it is open and its tiles stand still.
        var menu = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.view.MenuContentMediator>()!;
        var (still, last) = (0, System.Numerics.Vector2.Zero);
        RunUntil(game, () =>
        {
            var point = Larkspire.Desktop.Scenes.LineupDemoScene.ScreenPoint(Rows(EngineObject.FindObjectOfType<PerkListView>())
                .Single(row => row.GetComponent<PerkListElementRenderer>()!.Data == perk));
            (still, last) = (point == last && !menu.isLocked ? still + 1 : 0, point);
            return still >= 10;
        }, "the academy open and its tiles still");
        var tile = Rows(EngineObject.FindObjectOfType<PerkListView>()).Single(row => row.GetComponent<PerkListElementRenderer>()!.Data == perk);
        var slot = Slots().Single(each => each.Data == talent).GetComponentInChildren<UiDragDropContainer>()!.SceneObject;
        var (from, to) = (Larkspire.Desktop.Scenes.LineupDemoScene.ScreenPoint(tile), Larkspire.Desktop.Scenes.LineupDemoScene.ScreenPoint(slot));
        var engineInput = UiSystem.Current.Input;
        var pointer = new ScriptedUiInput();
        UiSystem.Current.Input = pointer;
        try
        {
            pointer.MoveTo(from.X, from.Y);
            game.RunFrame();
            pointer.Press();
            game.RunFrame();
            for (var step = 1; step <= moves; step++)
            {
                var point = System.Numerics.Vector2.Lerp(from, to, step / (float)moves);
                pointer.MoveTo(point.X, point.Y);
                game.RunFrame();
            }

            var copy = EngineObject.FindObjectsOfType<UIPerkDragNDrop>().Single(handle => handle.IsClone);
            Assert.True(copy.IsDragging);
            Assert.False(tile.GetComponent<UIPerkDragNDrop>()!.IsPressed);
            pointer.Release();
            game.RunFrame();
            RunUntil(game, () => !EngineObject.FindObjectsOfType<UIPerkDragNDrop>().Any(handle => handle.IsClone && handle.SceneObject.ActiveInHierarchy), "the dropped copy gone");
        }
        finally
        {
            UiSystem.Current.Input = engineInput;
        }
    }

    // From the club page's academy counter, until its rows show every candidate and its tiles the perk set.
    private static List<AcademyPerkVO> OpenTheAcademy(GameHost game, IInjectionBinder root)
    {
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var candidates = root.GetInstance<IModel<YouthPlayerVO>>();
        RunUntil(game, () => candidates.GetAll().Count > 0, "the academy's candidates");
        MenuLinkView? Link() => EngineObject.FindObjectsOfType<MenuLinkView>()
            .FirstOrDefault(link => link.SceneObject.Name == HomeTiles.YouthAcademyLinkName && link.SceneObject.ActiveInHierarchy);
        RunUntil(game, () => ClickedUntil(Link, () => Opened(YouthAcademyTemplate.Path)), "the academy from the club page's counter");
        List<AcademyPerkVO> Tiles() => Rows(EngineObject.FindObjectOfType<PerkListView>()).Select(row => row.GetComponent<PerkListElementRenderer>()!.Data).OfType<AcademyPerkVO>().ToList();
        RunUntil(game, () => Slots().Count(slot => slot.Data is not null) == candidates.GetAll().Count && Tiles().Count > 0, "the candidate rows and the perk tiles");
        return Tiles();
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
        OpenTheScoutingList(game);
        var id = ScoutButtonOf(null)!.Data!.fieldPlayer!.id!.ToString();
        var model = EngineObject.FindObjectOfType<ScoutingBootstrap>()!.Context!.injectionBinder.GetInstance<IScoutingModel>();
        UiMessages.SendClick(ScoutButtonOf(id)!.ScoutButton!.SceneObject);
        RunUntil(game, () => model.Current!.scoutings.Single(each => each.fieldPlayer?.id?.ToString() == id).instance is { } run && GameTimer.Now < run.finishTimeStamp
            && ScoutButtonOf(id)?.finishButtonContainer is { ActiveSelf: true }, "the running scouting with its finish button");
        return id;
    }

    // From the squad screen's market link and the market's scouting link, until a row shows a free scout button.
    private static void OpenTheScoutingList(GameHost game)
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
