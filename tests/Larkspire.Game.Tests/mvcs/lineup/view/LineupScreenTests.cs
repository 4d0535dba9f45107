/*
 * Runs the lineup screen inside a whole offline game context, so that bindings, mediators and
 * models work together. Each test builds the game content, puts its records into the game's
 * models, opens a menu through SwitchMenuSignal and steps frames until the screen stands. It then
 * reads the views or calls a mediator's handler. Where a pick is tested, the command bound to the
 * signal is unbound first and a listener collects what is sent, so the pick is seen but not
 * carried out. The models must be filled before the screen opens, except for the tactic data,
 * which the screen's own loading would replace.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>The lineup screen opened from the squad screen's link in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LineupScreenTests : IDisposable
{
    private readonly RootRun run = new();

    /// <summary>
    /// Localization is static, so texts left by another test are dropped here and again on
    /// disposal.
    /// </summary>
    public LineupScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheSquadScreensLinkOpensTheLineupScreenWithItsViewsBoundAndTheOwnLineupOnThePitch()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // One frame lets the context start before its models are asked for the own club.
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        var keeper = new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000f01"), club = club, lastName = "Keeper", freshnes = 9 };
        // The four slots touch the four edges: y = 0 and y = 1 in the middle, then x = -1 and x =
        // 1 at half height. The edge checks at the end rely on these positions and on this order.
        var lineup = new LineupVO
        {
            club = club,
            slots =
            [
                new LineupSlotVO { formationSlot = new FormationPositionVO { position = new Vector2(0f, 0f), fieldPlayerPosition = FieldPlayerPosition.goalkeeper }, fieldPlayer = keeper },
                new LineupSlotVO { formationSlot = new FormationPositionVO { position = new Vector2(0f, 1f), fieldPlayerPosition = FieldPlayerPosition.striker } },
                new LineupSlotVO { formationSlot = new FormationPositionVO { position = new Vector2(-1f, 0.5f), fieldPlayerPosition = FieldPlayerPosition.leftMidfielder } },
                new LineupSlotVO { formationSlot = new FormationPositionVO { position = new Vector2(1f, 0.5f), fieldPlayerPosition = FieldPlayerPosition.rightMidfielder } },
            ],
        };
        // Stored before any menu opens, so that the pitch can pick up this very object, which is
        // checked by reference below.
        game.injectionBinder.GetInstance<ILineupModel>().SetLineupByClub(lineup, club);
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SquadTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        Frames(0.1f);
        // Single fails when the link is missing and also when two objects share its name.
        var link = EngineObject.FindObjectsOfType<MenuLinkView>().Single(l => l.SceneObject.Name == SquadTemplate.LineupLinkName);
        UiMessages.SendClick(link.SceneObject);
        Frames(0.1f);

        var screen = EngineObject.FindObjectOfType<LineupBootstrap>()!;
        // The screen brings its own context, and the mediator types below show that each view was
        // bound through it.
        Assert.IsType<LineupContext>(screen.Context);
        var pitch = screen.GetComponentInChildren<LineupSlotsView>()!;
        Assert.IsType<LineupSlotsMediator>(pitch.Mediator);
        Assert.IsType<BenchMediator>(screen.GetComponentInChildren<BenchView>()!.Mediator);
        Assert.IsType<LineupRemoveMediator>(screen.GetComponentInChildren<LineupRemoveView>()!.Mediator);
        Assert.IsType<RoleMediator>(screen.GetComponentInChildren<RoleView>()!.Mediator);
        Assert.IsType<FormationListMediator>(screen.GetComponentInChildren<FormationListView>()!.Mediator);
        Assert.IsType<TacticOptionListMediator>(screen.GetComponentInChildren<TacticOptionListView>()!.Mediator);
        Assert.IsType<TacticOptionIndicatorMediator>(screen.GetComponentInChildren<TacticOptionIndicatorView>()!.Mediator);
        Assert.IsType<TeamSkillListMediator>(screen.GetComponentInChildren<TeamSkillListView>()!.Mediator);
        Assert.Same(lineup, pitch.Data);
        Assert.Equal(4, pitch.uiSlots.Length);
        Assert.False(pitch.tacticsButton!.IsEnabled);
        // Refusals need the screen's info dialog on the pitch's and the bench's own factories.
        Assert.NotNull(pitch.GetComponent<com.quorvane.larkspire.mvcs.common.view.ui.UiMessageFactory>()!.infoMessage);
        Assert.NotNull(screen.GetComponentInChildren<BenchView>()!.GetComponent<com.quorvane.larkspire.mvcs.common.view.ui.UiMessageFactory>()!.infoMessage);

        // Every slot keeps the template's size, and the outermost ones lie flush inside the pitch's edges.
        var pitchRect = pitch.GetComponent<UiWidget>()!;
        var (keeperSlot, strikerSlot, leftSlot, rightSlot) = (Widget(pitch, 0), Widget(pitch, 1), Widget(pitch, 2), Widget(pitch, 3));
        // The slots are anchored on both sides, so a wrong offset would show as a changed width or
        // height.
        Assert.All(new[] { keeperSlot, strikerSlot, leftSlot, rightSlot }, slot => Assert.Equal((LineupTemplate.SlotSize, LineupTemplate.SlotSize), (slot.Width, slot.Height)));
        // Corner 0 gives the edges for y = 0 and x = -1, corner 1 the one for y = 1 and corner 2
        // the one for x = 1. The tolerance of one unit leaves room for offsets cut to whole
        // numbers.
        Assert.Equal(pitchRect.WorldCorners[0].Y, keeperSlot.WorldCorners[0].Y, 1f);
        Assert.Equal(pitchRect.WorldCorners[1].Y, strikerSlot.WorldCorners[1].Y, 1f);
        Assert.Equal(pitch.Transform.Position.X, keeperSlot.Transform.Position.X, 1f);
        Assert.Equal(pitchRect.WorldCorners[0].X, leftSlot.WorldCorners[0].X, 1f);
        Assert.Equal(pitchRect.WorldCorners[2].X, rightSlot.WorldCorners[2].X, 1f);
        Assert.Equal(pitch.Transform.Position.Y, leftSlot.Transform.Position.Y, 1f);
    }

    [Fact]
    public void PickingTheHeldFormationChangesNothingAndAnotherChangesTheLineupsFormation()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        // Both formations have a single goalkeeper position, which is enough for a lineup with one
        // slot.
        var held = new FormationVO { id = "formationId_442", locaKey = "formation_442", synergyValue = 100, updateTimeStamp = 1, positions = [new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.goalkeeper }] };
        var other = new FormationVO { id = "formationId_433", locaKey = "formation_433", synergyValue = 85, updateTimeStamp = 1, positions = [new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.goalkeeper }] };
        var formations = game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IModel<FormationVO>>();
        formations.Add(held);
        formations.Add(other);
        // The slot uses the held formation's own position object, so lineup and formation match
        // from the start.
        var lineup = new LineupVO { club = club, formation = held, slots = [new LineupSlotVO { formationSlot = held.positions[0] }] };
        game.injectionBinder.GetInstance<ILineupModel>().SetLineupByClub(lineup, club);
        // Opens the lineup template directly; the way through the squad screen's link is covered
        // by the first test.
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(LineupTemplate.Path), name = MenuLinkView.MenuRequestName });
        Frames(0.1f);
        var view = EngineObject.FindObjectOfType<FormationListView>()!;
        var context = (LineupContext)view.SceneObject.GetComponentInParent<LineupBootstrap>()!.Context!;
        // Without this the bound command would also run on the pick and change the lineup. The
        // listener added below still receives the signal.
        context.commandBinder.Unbind<ChangeFormationSignal>();
        var changes = new List<FormationVO>();
        context.injectionBinder.GetInstance<ChangeFormationSignal>().AddListener((_, formation) => changes.Add(formation));

        Assert.Equal("formationId_442", view.currentFormation);
        // Exactly the two formations added above, so the offline game must not bring any of its
        // own into the list.
        Assert.Equal(2, view.list!.ListElements.Count);
        var mediator = (FormationListMediator)view.Mediator!;
        // The held formation is picked first: had it been sent, it would stand before the other
        // one in `changes`.
        mediator.OnFormationSelected(held);
        mediator.OnFormationSelected(other);

        Assert.Equal([other], changes);
    }

    [Fact]
    public void ATacticToggleListsItsSettingsOptionsWithTheChosenSelectedAndOnlyAPickOfAnotherOneIsSent()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        TacticOptionVO Option(string key, ClubPreparationOption effect, int amount) => new() { locaKey = key, requiredClubPreparationEffect = effect, requiredEffectAmount = amount };
        // The default needs 0 of endurance, the other two need 60 of an effect of their own.
        // Together with the preparation below this yields two open options and one locked.
        var (mixed, shortPasses, longBalls) = (Option("tactic_option_passing_default", ClubPreparationOption.endurance, 0), Option("tactic_option_passing_short", ClubPreparationOption.shortPassing, 60), Option("tactic_option_passing_long", ClubPreparationOption.longPassing, 60));
        var passing = new TacticSettingVO { id = "passing", options = [mixed, shortPasses, longBalls], updateTimeStamp = 1 };
        // The start lies ahead of the game's clock, so the match counts as one still to come.
        var match = new com.quorvane.larkspire.mvcs.livematch.model.vo.MatchVO { id = "6d0000000000000000000001", clubHome = club, type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league, startTime = GameTimer.Now + 3_600_000, updateTimeStamp = 1 };
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.livematch.model.api.IMatchModel>().Add(match);
        // Endurance 40 meets the required 0 and short passing 70 meets 60, while long passing is
        // missing altogether and so locks its option.
        game.injectionBinder.GetInstance<IClubPreparationInstanceModel>().Add(new ClubPreparationInstanceVO
        {
            club = club,
            effects = new() { [ClubPreparationOption.endurance] = new() { value = 40, min = 40 }, [ClubPreparationOption.shortPassing] = new() { value = 70, min = 70 } },
        });
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(LineupTemplate.Path), name = MenuLinkView.MenuRequestName });
        Frames(0.1f);
        var view = EngineObject.FindObjectOfType<TacticOptionListView>()!;
        var context = (LineupContext)view.SceneObject.GetComponentInParent<LineupBootstrap>()!.Context!;
        context.commandBinder.Unbind<SetTacticSettingOptionSignal>();

        // After the screen's own loads, which fill the catalogue and the next match's choices offline.
        var settings = game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IModel<TacticSettingVO>>();
        // An entry with the same id may already have been loaded, so it is taken out before the
        // test's own setting goes in. The later reference check on the options depends on this.
        settings.Remove(settings.GetById(passing.id));
        settings.Add(passing);
        var instances = game.injectionBinder.GetInstance<ITacticSettingsInstanceModel>();
        instances.Add(new TacticSettingsInstanceVO { club = club, match = match });
        // The choice is written to the instance the model returns for this match and club, which
        // is the one a lookup by these ids will see.
        instances.Get(match.id, club.id)!.settings[passing.id!] = shortPasses;
        var picks = new List<TacticOptionVO>();
        context.injectionBinder.GetInstance<SetTacticSettingOptionSignal>().AddListener((_, option) => picks.Add(option));

        // The toggles are named after their setting's id, which is how the one for "passing" is
        // found.
        var toggle = EngineObject.FindObjectsOfType<UiToggle>().Single(t => t.SceneObject.Name == "passing");
        toggle.Value = true;
        Frames(0.1f);

        Assert.Same(passing.options, view.Data);
        Assert.Same(shortPasses, view.list!.Selected);
        var rows = view.list.ListElements.Select(row => row.GetComponent<TacticOptionRenderer>()!).ToList();
        // In the order mixed, short, long: only the long balls are locked.
        Assert.Equal([false, false, true], rows.Select(row => row.locked!.SceneObject.ActiveSelf));
        // Marking the stored choice as selected while the list fills must not look like a pick by
        // the player.
        Assert.Empty(picks);
        var mediator = (TacticOptionListMediator)view.Mediator!;
        // The option already chosen is picked first and must not be sent; only the change to the
        // default reaches the listener.
        mediator.OnChangeOption(shortPasses);
        mediator.OnChangeOption(mixed);

        Assert.Equal([mixed], picks);
    }

    private static UiWidget Widget(LineupSlotsView pitch, int slot) => pitch.uiSlots[slot].GetComponent<UiWidget>()!;

    /// <summary>
    /// Thirty frames, so 0.1 stands for three seconds of game time, which gives loading and layout
    /// spread over several frames room to finish. With the default of 0 the frames run but no time
    /// passes.
    /// </summary>
    private void Frames(float seconds = 0f)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(seconds);
        }
    }
}
