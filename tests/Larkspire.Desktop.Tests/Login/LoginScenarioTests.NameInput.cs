/*
 * Empties a guest's display name in the backend's store, starts the game again and answers the
 * name input that opens at home. The result is read through StoredName, which begins a new
 * transaction for each poll, so the name is confirmed by the store and not by the view.
 */
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void AGuestWithoutANameIsAskedForOneAtHomeAndTheConfirmedNameReachesTheBackend()
    {
        var playerId = "";
        NameTheClubOfANewGuest((game, me) =>
        {
            playerId = me.id!.ToString()!;
            using var transaction = game.Backend.Host.Store.Begin();
            var account = transaction.GetDocument(AccountCollections.Accounts, playerId)!;
            account.Record.DisplayName = "";
            transaction.Put(AccountCollections.Accounts, playerId, account.Owner, account.Record);
            transaction.Commit();
        });
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);

        RunUntil(game, () => HomeScreen() is not null && EngineObject.FindObjectOfType<PlayerNameInputView>() is { Parameter: not null }, "the name input at home");
        var view = EngineObject.FindObjectOfType<PlayerNameInputView>()!;
        Assert.Equal("", view.input!.Value);
        // A name of spaces is sent first: it must not close the input, as the same view has to
        // take the real name afterwards.
        view.input.Value = "   ";
        view.sendButton!.OnClick.Execute();
        view.input.Value = "Ben Ross";
        view.sendButton.OnClick.Execute();

        RunUntil(game, () => StoredName(game, playerId) == "Ben Ross", "the name on the backend");
        RunUntil(game, () => EngineObject.FindObjectOfType<PlayerNameInputView>() is null, "the overlay's close");
        Stop(game);
    }

    private static string StoredName(GameHost game, string playerId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        // A missing account or name reads as empty, so a wait on this value goes on polling
        // instead of throwing.
        return transaction.Get(AccountCollections.Accounts, playerId)?.DisplayName ?? "";
    }
}
