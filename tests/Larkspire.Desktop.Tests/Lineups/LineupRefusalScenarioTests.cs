/*
 * Plays a lineup edit that the backend refuses and checks that the device takes it back. Start
 * names a new guest's club and then starts a game on the same data folder. The test waits for the
 * home screen and the own lineup, injures a spare player directly in the backend's store and drops
 * him on the first slot. RunUntil drives everything by running frames until a condition holds,
 * since the game only moves on when a frame is run. At the end the pitch, the model and the stored
 * lineup must all match the ids noted before the drop.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Lineups;

/// <summary>
/// The lineup screen of a new guest against the embedded backend, headless: a player the device takes for fit but
/// the backend knows to be injured is dropped on the pitch; the backend refuses the lineup and the pitch goes back.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LineupRefusalScenarioTests : IDisposable
{
    /// <summary>
    /// The limit for each single wait, in real time and not in frames.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly LoginScenarioTests named = new();

    public void Dispose() => named.Dispose();

    [Fact]
    public void APlayerTheBackendKnowsInjuredIsRefusedAndThePitchShowsTheOldLineupAgain()
    {
        using var game = Start();
        // The game's context is taken only once the home screen exists as well; until both are
        // found the result is null and further frames run.
        var root = RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        var club = root.injectionBinder.GetInstance<IClubModel>().MyClub!;
        var lineup = RunUntil(game, () => root.injectionBinder.GetInstance<ILineupModel>().GetLineupByClub(club) is { } own && own.slots[0]?.fieldPlayer is not null ? own : null, "the own lineup");
        // Players in the slots and on the bench together; OfType drops the empty places.
        var placed = lineup.slots.Select(slot => slot?.fieldPlayer).Concat(lineup.bench).OfType<FieldPlayerVO>().ToHashSet();
        // The device itself must see nothing wrong with him, or the refusal would not have to come
        // from the backend. First throws if the squad has no such player.
        var outsider = root.injectionBinder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.First(player => !placed.Contains(player) && player.freshnes >= 4 && !player.isInjured);
        // The ids are copied out because the drop changes this same lineup object, which could
        // then no longer tell what it held before.
        var before = lineup.slots.Select(slot => slot?.fieldPlayer?.id?.ToString()).ToList();
        // This comes after the squad was loaded, so the device's copy of the player still counts
        // as fit.
        Injure(game, outsider.id!.ToString()!);

        // A screen asked for while the home screen still slides in is dropped.
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrame();
        }

        root.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(LineupTemplate.Path), name = MenuLinkView.MenuRequestName });
        var pitch = RunUntil(game, () => EngineObject.FindObjectOfType<LineupSlotsView>() is { Data: not null } view && Portrait(view) is not null ? view : null, "the pitch");
        var occupant = Portrait(pitch)!;
        var dropped = new SceneObject("Dropped");
        dropped.Transform.SetParent(pitch.uiSlots[0].Transform, false);
        // Calls the drop handler directly, with the first slot's present portrait as the target,
        // so no pointer has to be moved.
        pitch.OnDropElement(outsider, dropped, occupant.SceneObject);

        // The device takes the edit at once; the backend's refusal brings the lineup before it back.
        Assert.Same(outsider, lineup.slots[0]!.fieldPlayer);
        // Both the data and the drawn portrait have to be back, as the model could be restored
        // before the view follows.
        RunUntil(game, () => pitch.Data!.slots.Select(slot => slot?.fieldPlayer?.id?.ToString()).SequenceEqual(before) && Portrait(pitch)?.Data?.id?.ToString() == before[0], "the old lineup on the pitch");
        Assert.Equal(before, Stored(game, club.id!.ToString()!));
        Assert.DoesNotContain(pitch.Data!.slots, slot => ReferenceEquals(slot?.fieldPlayer, outsider));
        Stop(game);
    }

    private static FieldPlayerPortraitRenderer? Portrait(LineupSlotsView pitch) =>
        pitch.uiSlots.Length == 0 ? null : pitch.uiSlots[0].GetComponentInChildren<FieldPlayerPortraitRenderer>();

    /// <summary>
    /// Writes an injury ending 86,400,000 ms, one day, after the backend clock's present time. The
    /// record keeps its owner, and the change counts only once the transaction is committed.
    /// </summary>
    private static void Injure(GameHost game, string playerId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, playerId)!;
        document.Record.Injury = new FieldPlayerInjuryRecord(game.Backend.Host.Clock.NowMs + 86_400_000, 86_400_000);
        transaction.Put(FieldPlayerCollections.FieldPlayers, playerId, document.Owner, document.Record);
        transaction.Commit();
    }

    /// <summary>
    /// Reads the slots from the store and not from the device's model; Single fails unless the club
    /// has exactly one lineup.
    /// </summary>
    private static List<string?> Stored(GameHost game, string clubId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return [.. transaction.FindBy(LineupsModule.Lineups, "clubId", clubId).Single().Record.Slots];
    }

    /// <summary>
    /// The guest has to be named first, because the game opened here reads the data folder which
    /// that run leaves behind. The context is reset in between, so that the new game starts with
    /// its own.
    /// </summary>
    private GameHost Start()
    {
        named.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        game.StartGame();
        return game;
    }

    /// <summary>
    /// Looks before it runs a frame, so a value that is already there costs none. When the patience
    /// runs out, the message names what was missing.
    /// </summary>
    private static T RunUntil<T>(GameHost game, Func<T?> found, string what)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (found() is { } value)
            {
                return value;
            }

            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s");
            game.RunFrame();
        }
    }

    /// <summary>
    /// The other overload waits for a reference, so a true condition is turned into a boxed object
    /// and a false one into null.
    /// </summary>
    private static void RunUntil(GameHost game, Func<bool> condition, string what) => RunUntil(game, () => condition() ? (object)true : null, what);

    /// <summary>
    /// One more frame runs after the request to quit, before the caller disposes the game.
    /// </summary>
    private static void Stop(GameHost game)
    {
        game.Engine.Quit();
        game.RunFrame();
    }
}
