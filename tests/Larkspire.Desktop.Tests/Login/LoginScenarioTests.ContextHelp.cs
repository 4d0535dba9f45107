/*
 * Checks that the squad screen's help appears on the first visit and stays away afterwards. The
 * first run closes the two help steps in order through HelpBubble and waits until the backend
 * lists the help as seen. After ContextRun.Reset a second run opens the same screen and expects no
 * help. ShownHelp reads what is on screen and SeenHelp what the backend has stored, so the two
 * sides are checked apart.
 */
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheFirstVisitToTheSquadScreenFromItsHomeTileShowsItsHelpStepByStepAndTheBackendKeepsItSeen()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using (var game = Start())
        {
            RunUntilLoginContext(game);
            OpenSquadFromHome(game);

            // Each help step in its bubble with a continue button; the last one closed marks the help seen.
            foreach (var step in new[] { "squadHelp_list", "squadHelp_profile" })
            {
                var bubble = HelpBubble(game, step);
                // Compares the start of the name, so an instance name with something appended to
                // the template's name still matches.
                Assert.StartsWith(UiTemplates.NameOf(TutorialLayerTemplate.BottomPath), bubble.SceneObject.Name, StringComparison.Ordinal);
                bubble.OnClick();
            }

            // The next run relies on this record, so the game must not stop before it is stored.
            RunUntil(game, () => SeenHelp(game).Contains("squadHelp"), "the help marked seen on the backend");
            RunUntil(game, () => ShownHelp() is null, "the help closed");
            Stop(game);
        }

        // A later visit shows no help.
        ContextRun.Reset();
        using var again = Start();
        RunUntilLoginContext(again);
        OpenSquadFromHome(again);
        // Help would open some time after the screen does, so three seconds pass before its
        // absence is checked.
        RunFrames(again, TimeSpan.FromSeconds(3));
        Assert.Null(ShownHelp());
        Assert.Equal(["squadHelp"], SeenHelp(again));
        Stop(again);
    }

    /// <summary>
    /// Waits until the named step is on screen with its continue button and returns its bubble. The
    /// condition assigns the bubble on each check and resets it to null for another step, so a
    /// bubble from the previous step is not returned.
    /// </summary>
    private static UITutorialStep HelpBubble(GameHost game, string step)
    {
        UITutorialStep? bubble = null;
        RunUntil(game, () => (bubble = ShownHelp() is { Data: { } shown } handler && shown.id?.ToString() == step ? handler.Bubble : null) is { IsContinueOffered: true }, step, TimeSpan.FromSeconds(90));
        return bubble!;
    }

    /// <summary>
    /// A handler counts as shown while its bubble is active in the scene; a hidden bubble or a
    /// missing view gives null.
    /// </summary>
    private static TutorialStepHandler<com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialStepVO, com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialVO>? ShownHelp() =>
        EngineObject.FindObjectOfType<ContextTutorialStepView>()?.tsHandler is { Bubble.SceneObject.ActiveInHierarchy: true } handler ? handler : null;

    // The help tutorials the backend keeps as seen for the signed-in player.
    private static List<string> SeenHelp(GameHost game)
    {
        var me = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.GameBootstrap>()!.Context!.injectionBinder
            .GetInstance<com.quorvane.larkspire.mvcs.player.model.api.IPlayerModel>().MyPlayer!.id!.ToString()!;
        using var transaction = game.Backend.Host.Store.Begin();
        // Sorted so that the result can be compared as a list, and empty when the player has no
        // history record yet.
        return transaction.Get(TutorialModule.ContextHistory, me)?.Seen.Keys.Order(StringComparer.Ordinal).ToList() ?? [];
    }
}
