/*
 * Plays drags on the lineup screen of an offline game and checks the lineup that results. The
 * constructor starts the game context, fills club, squad and lineup with known players, puts a
 * counting service in place of the lineup service and opens the screen. A test picks a source and
 * a target and calls Drag, which moves the scripted pointer and resets the counter just before
 * releasing. AssertSavedOnceWithStrength then compares the counter and the label on the pitch with
 * the edited lineup.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>
/// The lineup screen in an offline game scene, played with the toolkit's scripted pointer: each drag ends in its
/// lineup edit, one "setLineup" and the new strength on the pitch.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class LineupDragTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly ScriptedUiInput pointer = new();
    private readonly GameContext game;
    private readonly CountingLineupService service;
    private readonly LineupVO lineup;
    private readonly FieldPlayerVO[] players;
    private readonly LineupSlotsView pitch;

    public LineupDragTests()
    {
        // The localization state outlives a single test, so it is reset both here and in Dispose;
        // otherwise texts could leak from one run into the next.
        Localization.ResetForTests();
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        UiSystem.Current.Input = pointer;
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        // Players 0 to 9 start on the pitch, 10 on the bench, and 11 to 13 only in the squad. The
        // ids are "6a" followed by the index as 22 hex digits, which makes the 24 digits of an
        // object id.
        players = [.. Enumerable.Range(0, 14).Select(i => new FieldPlayerVO
        {
            id = ObjectId.FromString($"6a{i:x22}"), club = club, lastName = "Player" + i, freshnes = 9, strength = 40 + 3 * i, updateTimeStamp = 1,
        })];
        // The goalkeeper sits at the origin and the others in two rows of five. Index 7, for
        // example, gets x = -1 + 1 * 0.5 = -0.5 and y = 0.9. The places have to be distinct,
        // because the pointer finds its target by position.
        var positions = Enumerable.Range(0, 11).Select(i => new FormationPositionVO
        {
            position = i == 0 ? new Vector2(0f, 0f) : new Vector2(-1f + (i - 1) % 5 * 0.5f, i <= 5 ? 0.4f : 0.9f),
            fieldPlayerPosition = (FieldPlayerPosition)(1 + i),
        }).ToArray();
        lineup = new LineupVO
        {
            id = "5e0000000000000000000001",
            club = club,
            formation = new FormationVO { id = "formationId_442", positions = positions, synergyValue = 100 },
            slots = [.. Enumerable.Range(0, 11).Select(i => new LineupSlotVO { formationSlot = positions[i], fieldPlayer = i < 10 ? players[i] : null })],
            bench = [players[10], null, null, null, null],
            updateTimeStamp = 1,
        };
        game.injectionBinder.GetInstance<ISquadModel>().MySquad = new SquadVO { id = club.id, fieldPlayers = [.. players.Reverse()], updateTimeStamp = 1 };
        game.injectionBinder.GetInstance<ILineupModel>().SetLineupByClub(lineup, club);
        // The bound service is fetched before its binding is removed, since the wrapper needs it.
        // The exchange happens before the screen is opened, so that the edits made there go
        // through the counter.
        service = new CountingLineupService(game.injectionBinder.GetInstance<ILineupService>());
        game.injectionBinder.Unbind<ILineupService>();
        game.injectionBinder.Bind<ILineupService>().ToValue(service).CrossContext();
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(LineupTemplate.Path), name = MenuLinkView.MenuRequestName });
        // The screen needs some frames to be built and laid out; only then can the pitch be found
        // and its slots be aimed at.
        run.Engine.RunFrames(30);
        pitch = EngineObject.FindObjectOfType<LineupSlotsView>()!;
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void APlayerDraggedFromTheSquadListOntoTheEmptySlotJoinsThePitch()
    {
        // The same player may be shown by more than one drag item; the one with a drag template is
        // the list row, which drags a clone and stays in place itself.
        var row = EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>().First(item => ReferenceEquals(item.FieldPlayer, players[13]) && item.dragTemplate is not null);

        Drag(row.SceneObject, pitch.uiSlots[10], whileHeld: end =>
        {
            // The clone follows the pointer, held ten depths higher at twice its row's size on the screen.
            var clone = EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>().Single(item => item.IsClone && item.IsDragging);
            var at = Screen(clone.SceneObject);
            Assert.True(Vector2.Distance(end, at) < 2f, $"the clone is at {at}, the pointer at {end}");
            Assert.Equal(2f * row.Transform.LossyScale.X, clone.Transform.LossyScale.X, 3);
        });

        Assert.Same(players[13], lineup.slots[10]!.fieldPlayer);
        AssertSavedOnceWithStrength();
        // After the drop no clone may remain in a dragging state, or a portrait would keep hanging
        // over the screen.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>(), item => item.IsClone && item.IsDragging);
    }

    [Fact]
    public void APlayerDraggedFromHisSlotOntoAnOccupiedSlotTakesItsPlace()
    {
        Drag(Portrait(pitch.uiSlots[1]), pitch.uiSlots[7]);

        Assert.Same(players[1], lineup.slots[7]!.fieldPlayer);
        AssertSavedOnceWithStrength();
    }

    [Fact]
    public void APlayerDraggedFromHisSlotOntoTheBenchSitsThere()
    {
        var bench = EngineObject.FindObjectOfType<BenchView>()!;

        // Bench place 3 is empty at the start, so this is a plain move. The check on the slots
        // below makes sure that the player was not merely copied.
        Drag(Portrait(pitch.uiSlots[2]), bench.benchSlots[3].SceneObject);

        Assert.Same(players[2], lineup.bench[3]);
        Assert.DoesNotContain(lineup.slots, slot => ReferenceEquals(slot?.fieldPlayer, players[2]));
        AssertSavedOnceWithStrength();
    }

    [Fact]
    public void ABenchPlayerDraggedOntoTheRemovalAreaLeavesTheLineup()
    {
        var bench = EngineObject.FindObjectOfType<BenchView>()!;
        var area = EngineObject.FindObjectOfType<LineupRemoveView>()!;

        // Player 10 is the only one on the bench at the start, and he leaves it without a target
        // slot; that too has to be saved exactly once.
        Drag(Portrait(bench.benchSlots[0].SceneObject), area.SceneObject);

        Assert.DoesNotContain(players[10], lineup.bench);
        AssertSavedOnceWithStrength();
    }

    private void AssertSavedOnceWithStrength()
    {
        Assert.Equal(1, service.SetLineups);
        // The label holds several parts divided by " / ", with the strength first. The expected
        // text is computed from the lineup after the edit, so a label that was not refreshed shows
        // up as a difference.
        Assert.Equal(LineupUtil.FormatLineupStrength(LineupUtil.CalculateStrength(lineup, true)), pitch.strengthLabel!.Text.Split(" / ")[0]);
        Assert.Empty(run.Reports);
    }

    /// <summary>
    /// A slot or bench place is only the container; the drag has to start on the portrait inside
    /// it, so the place must be occupied.
    /// </summary>
    private static SceneObject Portrait(SceneObject place) => place.GetComponentInChildren<FieldPlayerPortraitRenderer>()!.SceneObject;


    /// <summary>
    /// Gives the pixel position the pointer needs: world position, then the space of the object's
    /// UI root, then screen.
    /// </summary>
    private static Vector2 Screen(SceneObject target)
    {
        var root = UiRoot.Find(target.Transform)!;
        var local = root.Transform.InverseTransformPoint(target.Transform.Position);
        return root.RootToScreen(new Vector2(local.X, local.Y));
    }

    private void Drag(SceneObject from, SceneObject to, Action<Vector2>? whileHeld = null)
    {
        // Both ends are measured before the pointer moves, so nothing the drag shifts can change
        // the target.
        var (start, end) = (Screen(from), Screen(to));
        pointer.MoveTo(start.X, start.Y);
        run.Engine.Step();
        pointer.Press();
        run.Engine.Step();
        for (var i = 1; i <= 6; i++)
        {
            var point = Vector2.Lerp(start, end, i / 6f);
            pointer.MoveTo(point.X, point.Y);
            run.Engine.Step();
        }

        // Runs while the button is still down, the only time at which a dragged clone can be
        // examined.
        whileHeld?.Invoke(end);
        // Cleared right before the release, so the count covers the drop alone and not saves made
        // while the screen opened.
        service.SetLineups = 0;
        pointer.Release();
        // The drop, the edit and the new label need a few frames before the tests look at them.
        run.Engine.RunFrames(3);
    }
}
