using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The observer names of the production game context: bound ones make a new instance per lookup, the rest wait.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TutorialObserverTableTests
{
    /// <summary>Every name a step's configuration may give, in the table's order.</summary>
    public static readonly string[] Names =
    [
        "AddedFieldPlayerToLineupObserver", "ScreenSwipedObserver", "ButtonClickedObserver", "ChangeMenuContentObserver", "ClosePreMatchStepObserver",
        "DefaultStepObserver", "FinishClubPreparationObserver", "FinishLiveMatchObserver", "BuildingUpgradeMenuOpenedObserver", "HireSpecificEmployeeObserver",
        "LiveMatchPreviewStateObserver", "MarkFieldPlayerAsSellableObserver", "MarkFieldPlayerAsUnSellableObserver", "OpenFormationsTutorialStepObserver",
        "PlayerTrainingSlotObserver", "RemovedFieldPlayerFromLineupObserver", "ScoutingStartedObserver", "SearchFieldPlayersObserver",
        "SelectClubPreparationObserver", "SelectListTabObserver", "SelectFieldPlayerOverAgeOfXObserver", "SelectFieldPlayerToBuyObserver",
        "SelectFieldPlayerToExtendObserver", "SelectSpecificSponsorshipObserver", "SendOfferObserver", "StartClubPreparationObserver",
        "StartFriendlyMatchObserver", "StartLiveMatchObserver", "TimeOutStepObserver", "UpgradeBuildingObserver", "MatchResultAvailableObserver",
        "StartLeagueMatchObserver",
    ];

    [Fact]
    public void EachNameIsEitherBoundToItsOwnClassOrPendingAtItsPosition()
    {
        using var run = new RootRun();
        var game = new OfflineGameScene(run);
        var binder = game.Context.injectionBinder;
        var pending = GamePendingBindings.TutorialObservers.ToDictionary(row => row.Class, row => row.Position);

        for (var index = 0; index < Names.Length; index++)
        {
            var name = Names[index];
            if (pending.TryGetValue(name, out var position))
            {
                Assert.Equal(index + 1, position);
                continue;
            }

            var first = binder.GetInstance<ITutorialStepObserver>(name);
            Assert.Equal(name, first.GetType().Name);
            Assert.NotSame(first, binder.GetInstance<ITutorialStepObserver>(name));
        }

        Assert.Equal(32, Names.Length - pending.Count);
    }

    [Fact]
    public void TheGameContextsSelectionObserversHearTheSquadAndTransferListsSelection()
    {
        using var run = new RootRun();
        var game = new OfflineGameScene(run);
        var binder = game.Context.injectionBinder;
        var finishes = new List<bool>();
        binder.GetInstance<FinishTutorialStepSignal>().AddListener(finishes.Add);
        var view = EngineObject.FindObjectOfType<TutorialStepView>() ?? new SceneObject("Tutorial").AddComponent<TutorialStepView>();
        var step = new TutorialStepVO { id = "sell", tutorial = new TutorialVO { id = "transfers" } };
        var observer = binder.GetInstance<ITutorialStepObserver>(nameof(SelectFieldPlayerOverAgeOfXObserver));
        observer.Boot(view, step, step.tutorial, new Dictionary<string, object?> { ["minAge"] = 30 });

        // A young one is turned down with a dialog, an old enough one finishes the step.
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(new FieldPlayerVO { age = 22, strength = 70f, isSellable = true });
        Assert.Empty(finishes);
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(new FieldPlayerVO { age = 31, strength = 70f, isSellable = true });
        observer.ShutDown();

        Assert.Equal([false], finishes);
    }
}
