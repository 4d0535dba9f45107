/*
 * Covers the level-up overlay across two starts of the same guest. During the first, the device
 * records a player's strength in LocalPreferences, and the test then raises the strength directly
 * in the backend's store. The second start finds the two apart, opens the overlay and moves the
 * recorded value up. Preferences and store must both outlast the ContextRun.Reset between the
 * starts, or there would be no difference left to show.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.command;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A player whose whole strength the backend raised since the device last saw him is celebrated when the game scene starts.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void APlayerWhoseStrengthTheBackendRaisedSinceTheLastStartGetsTheLevelUpOverlayInTheGameScene()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        string raised;
        int before;
        using (var seen = Start(executorMode: ExecutorMode.Inline))
        {
            RunUntilLoginContext(seen);
            RunUntil(seen, () => HomeScreen() is not null, "the home screen");
            var squad = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ISquadModel>();
            RunUntil(seen, () => squad.MySquad?.fieldPlayers?.Count > 0, "the own squad");
            raised = squad.MySquad!.fieldPlayers![0].id!.ToString()!;
            var key = CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + raised;
            // The device has to record the old strength before the store is changed; otherwise the
            // raised value would be the first one it sees, with nothing to compare it to.
            RunUntil(seen, () => LocalPreferences.Store.HasKey(key), "the recorded strength");
            before = LocalPreferences.Store.GetInt(key);
            var host = seen.Backend.Host;
            using (var transaction = host.Store.Begin())
            {
                var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, raised)!;
                // The store keeps fractions while the device keeps whole numbers. The new value is
                // built on the recorded one, so a recorded 60 becomes 61.2 and is expected as 61
                // in the overlay and in the preferences.
                document.Record.Strength = before + 1.2;
                transaction.Put(FieldPlayerCollections.FieldPlayers, raised, document.Owner, document.Record);
                transaction.Commit();
            }

            Stop(seen);
        }

        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        RunUntil(game, () => EngineObject.FindObjectsOfType<FieldPlayerLevelUpOverlayView>().Length > 0, "the level-up overlay");

        var overlay = Assert.Single(EngineObject.FindObjectsOfType<FieldPlayerLevelUpOverlayView>());
        // A GameBootstrap among the parents shows that the overlay hangs in the game scene.
        Assert.NotNull(overlay.SceneObject.GetComponentInParent<GameBootstrap>());
        var shown = overlay.Parameter!.OverlayDataVO!;
        Assert.Equal((raised, before, before + 1), (shown.fieldPlayer!.id!.ToString(), (int)shown.lastStrength, shown.newStrength));
        Assert.Equal(before + 1, LocalPreferences.Store.GetInt(CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + raised));
        // Overlay queues may exist in other scenes as well, so the one below GameBootstrap is
        // picked; Single throws if there is none or more than one.
        var gameQueue = EngineObject.FindObjectsOfType<OverlayQueueMediator>().Single(m => m.View.SceneObject.GetComponentInParent<GameBootstrap>() is not null);
        Assert.Equal(OverlayQueueState.Open, gameQueue.State);
        Stop(game);
    }
}
