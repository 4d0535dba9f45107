/*
 * Starts the game twice on one account and compares what the two runs found. CurrentGoalOfAStart
 * performs a complete run: it waits for the goal, checks it against the current season and the
 * home panel's text, counts the stored goals and letters, and stops the game. It returns plain
 * strings and numbers, so the results outlive the disposed game and compare by value.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.SeasonGoals;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A manager's season goal through the production wiring: drawn and stored on the first start with a club, shown on the home panel, loaded again on the next.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheFirstStartWithAClubSavesASeasonGoalTheBackendStoresAndTheNextStartLoadsTheSameGoal()
    {
        NameTheClubOfANewGuest();

        var first = CurrentGoalOfAStart();
        var second = CurrentGoalOfAStart();

        // The first run must leave one goal and one letter; the equality below extends that to the
        // second, where a newly drawn goal would change the id or raise a count to 2.
        Assert.Equal((1, 1), (first.Stored, first.Letters));
        Assert.Equal(first, second);
    }

    private (string Id, string Type, int Stored, int Letters) CurrentGoalOfAStart()
    {
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
        var skills = binder.GetInstance<IManagerSkillsModel>();
        // A goal without an id doesn't count yet; the id is taken as the sign that the backend has
        // stored it.
        RunUntil(game, () => skills.Current?.id is not null, "the stored season goal");
        var goal = skills.Current!;
        Assert.Same(binder.GetInstance<ISeasonModel>().Current, goal.season);
        var panel = EngineObject.FindObjectOfType<ManagerSeasonGoalView>()!;
        var text = Localization.Get(ManagerSeasonGoalView.KeyOf(goal))!;
        // Rebuilds the expected text as the panel should show it: with the pair n and 3, "Win %n%
        // games" becomes "Win 3 games". A placeholder missing from the dictionary leaves its
        // percent signs behind, which the check below catches.
        foreach (var (key, value) in goal.localizationDictionary)
        {
            text = text.Replace("%" + key + "%", value, StringComparison.Ordinal);
        }

        RunUntil(game, () => panel.body!.Text == text, "the goal's text on the home panel");
        Assert.DoesNotContain("%", text, StringComparison.Ordinal);
        int stored;
        int letters;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            stored = transaction.FindByOwner(SeasonGoalsModule.Goals, goal.playerId!).Count;
            // The letter's goal entity is matched against the season's id, not the goal's own id.
            letters = InboxModule.Of(transaction, goal.playerId!).Count(letter => letter.LetterType == SeasonGoalLetters.Received
                && letter.Entities.Any(entity => entity.Key == SeasonGoalLetters.GoalKey && entity.EntityId == goal.season!.id!.ToString()));
        }

        Stop(game);
        return (goal.id!.ToString()!, goal.GetType().Name, stored, letters);
    }
}
