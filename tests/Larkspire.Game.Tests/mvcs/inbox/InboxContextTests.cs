/*
 * Starts the inbox screen's context through its bootstrap, beneath real login and game contexts,
 * and checks its bindings and its portrait cache. The constructor builds the login context first
 * and the game context after it; Screen then hangs a scene object under the game view and launches
 * the context found there. One test compares the context's tables with the expected rows, the
 * other follows two textures through the screen's cache and the app-wide one until the screen is
 * removed.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The inbox screen's context as its bootstrap makes it, under the production login and game contexts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class InboxContextTests : IDisposable
{
    /// <summary>
    /// Holds bound and pending signals together, by position. A signal that moves from the pending
    /// list to the bound one at the same position leaves this table as it is.
    /// </summary>
    private static readonly string[] SignalTable =
    [
        "LetterSelectedSignal", "SelectLetterSignal", "DeselectLetterSignal", "LetterUpdatedSignal", "LetterInitFaildSignal",
        "LoadRewardSignal", "ApplyRewardSignal", "RewardUpdatedSignal", "CreateYouthPlayerSignal", "AcceptFPLoanOfferSignal",
        "ResetMyTutorialSignal", "ExtendEmployeeContractSignal",
    ];

    /// <summary>
    /// Each row reads as signal, then "sequence" or "each", then the commands in binding order.
    /// Pending rows are always written with "each".
    /// </summary>
    private static readonly string[] CommandTable =
    [
        "SelectLetterSignal sequence LoadClubEntitiesCommand LoadNegotiationEntitiesCommand LoadFieldPlayerEntitiesCommand LoadLeagueEntitiesCommand "
            + "LoadRewardEntitiesCommand LoadSeasonGoalEntitiesCommand LoadEmployeeEntitiesCommand LoadUnknownFieldPlayerCommand SelectLetterCommand "
            + "ParseFanBonusCommand MarkLetterAsReadCommand",
        "LoadRewardSignal each LoadRewardCommand", "ApplyRewardSignal each ApplyRewardCommand",
        "CreateYouthPlayerSignal each CreateYouthPlayerCommand", "AcceptFPLoanOfferSignal each AcceptFPLoanOfferCommand",
        "ResetMyTutorialSignal each ResetMyTutorialCommand", "ExtendEmployeeContractSignal each ExtendEmployeeContractCommand",
    ];

    /// <summary>
    /// Simple names without namespaces, so a type of that name anywhere in the assembly counts as
    /// existing.
    /// </summary>
    private static readonly HashSet<string> TypeNames = typeof(InboxContext).Assembly.GetTypes().Select(t => t.Name).ToHashSet();

    private readonly RootRun run = new();
    private readonly GameContext game;

    public InboxContextTests()
    {
        var login = new LoginContext(run.LoginView("login"));
        // Takes away the login context's commands for LoggedInSignal before the game context is
        // made, so the signal cannot set them off during these tests.
        login.commandBinder.Unbind<com.quorvane.larkspire.mvcs.common.config.LoggedInSignal>();
        game = new GameContext(RootRun.GameView("game"));
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheContextBindsOrDefersEachRowOfItsTablesInOrder()
    {
        var inbox = Screen();

        // The asserts inside this projection run only when Merge walks it. They check that the
        // binding belongs to the screen's own binder rather than to a parent, and that it is a
        // singleton not shared across contexts.
        var signals = InboxContext.Signals.Select(row =>
        {
            var binding = inbox.injectionBinder.GetBinding(row.Key)!;
            Assert.Same(inbox.injectionBinder, binding.Owner);
            Assert.Equal((BindingKind.Singleton, false), (binding.Kind, binding.IsCrossContext));
            return (row.Position, row.Key.Name);
        }).Concat(InboxContext.PendingSignals.Select(p => (p.Position, p.Signal)));
        var commands = InboxContext.Commands.Select(row =>
        {
            var binding = inbox.commandBinder.GetBinding(row.Key)!;
            return (row.Position, string.Join(' ', [row.Key.Name, binding.IsSequence ? "sequence" : "each", .. binding.Value.Select(c => c.Name)]));
        }).Concat(InboxContext.PendingCommands.Select(p => (p.Position, $"{p.Signal} each {p.Command}")));

        Assert.Equal(SignalTable, Merge(signals));
        Assert.Equal(CommandTable, Merge(commands));
        var mediators = InboxContext.Mediators.Select(row => $"{row.Position} {row.Key.Name} {inbox.mediationBinder.GetBinding(row.Key)!.MediatorType!.Name}");
        Assert.Equal(["1 LetterListView LetterListMediator", "2 LetterDetailView LetterDetailMediator"], mediators);
        Assert.Empty(InboxContext.PendingMediators);
        // A pending row is allowed only while its signal or command type does not exist. Once such
        // a type is added this fails, and the row has to move to the bound table.
        Assert.All(InboxContext.PendingSignals.Select(p => p.Signal).Concat(InboxContext.PendingCommands.Select(p => p.Command)), name => Assert.DoesNotContain(name, TypeNames));
    }

    [Fact]
    public void ThePortraitCacheFindsEitherStoresInItsOwnAndDestroysItsOwnOnRemoval()
    {
        var inbox = Screen();
        // Same key type as the screen's cache below, but resolved from the game context, so the
        // two variables hold the app-wide and the screen's view.
        var appWide = game.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        var kept = new Texture2D(2, 2);
        appWide.Save("kept", kept);
        var screenCache = inbox.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        var own = new Texture2D(2, 2);
        screenCache.Save("own", own);

        // The screen's cache also finds what the app-wide one holds, but a save into it stays
        // local, as the check on "own" shows.
        Assert.Same(kept, screenCache.Load("kept"));
        Assert.Same(own, screenCache.Load("own"));
        Assert.False(appWide.IsInCache("own"));
        inbox.Remove();
        // Gives destruction requested by the removal a step to take effect before Exists is asked.
        run.Engine.Step();

        Assert.False(screenCache.IsInCache("own"));
        Assert.True(appWide.IsInCache("kept"));
        Assert.False(EngineObject.Exists(own));
        Assert.True(EngineObject.Exists(kept));
    }

    /// <summary>
    /// The parent is set before the bootstrap is added, because the bootstrap already has its
    /// context when AddComponent returns, and the place in the scene is what puts it under the game
    /// view. Launch is called by hand before the context is handed out.
    /// </summary>
    private InboxContext Screen()
    {
        var screen = new SceneObject("Inbox");
        screen.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        var bootstrap = screen.AddComponent<InboxBootstrap>();
        var context = Assert.IsType<InboxContext>(bootstrap.Context);
        context.Launch();
        return context;
    }

    /// <summary>
    /// Joins bound and pending rows into one table. Positions must run from 1 to the row count
    /// without gap or repeat: 1, 2, 4 fails, and so does 1, 2, 2.
    /// </summary>
    private static string[] Merge(IEnumerable<(int Position, string Row)> rows)
    {
        var all = rows.OrderBy(r => r.Position).ToArray();
        Assert.Equal(Enumerable.Range(1, all.Length), all.Select(r => r.Position));
        return [.. all.Select(r => r.Row)];
    }
}
