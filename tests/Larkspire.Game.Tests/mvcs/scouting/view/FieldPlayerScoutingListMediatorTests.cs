/*
 * Drives the mediator by hand on a headless scene: its view, model and signals are assigned
 * directly, OnRegister starts it, and dispatches of the update signal then stand for later server
 * lists. After each step the view's data is read back, so the mediator's sorting and forwarding
 * are tested together.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.impl;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.scouting.view;

/// <summary>The scouting list mediator shows the model's list in its order, and each list that arrives.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FieldPlayerScoutingListMediatorTests : LocalizationFixture
{
    [Fact]
    public void TheCurrentListIsShownSortedAtOnceAndEachNewOneAfterIt()
    {
        GameTimer.ResetForTests();
        using var scene = new UiScene();
        var holder = UiScene.Child(scene.Root.SceneObject, "List");
        var view = holder.AddComponent<FieldPlayerScoutingListView>();
        var mediator = holder.AddComponent<FieldPlayerScoutingListMediator>();
        var model = new ScoutingModel();
        FieldPlayerScoutingVO Entry(int ticks, string name) => new() { remainingTicks = ticks, fieldPlayer = new FieldPlayerVO { lastName = name } };
        model.Add(new ScoutingVO { scoutings = [Entry(1, "Adams"), Entry(3, "Baker"), Entry(3, "Young")] });
        (mediator.view, mediator.scoutingModel, mediator.soutingUpdated) = (view, model, new ScoutingUpdatedSignal());
        (mediator.buySignal, mediator.scoutSignal) = (new BuyScoutingFieldPlayerSignal(), new ScoutFieldPlayerSignal());
        (mediator.instanceFinishedSignal, mediator.finishInstanceSignal) = (new FieldPlayerScoutingInstanceFinishedSignal(), new FinishScoutingInstanceSignal());

        // The model is filled before this call, so the first list has to come from the model and
        // not from a signal.
        mediator.OnRegister();
        // Baker and Young tie at 3 ticks, and ties run by last name in reverse.
        Assert.Equal(["Young", "Baker", "Adams"], view.Data!.Select(e => e.fieldPlayer!.lastName));

        // Ticks outrank names: 9 puts Alpha ahead of Zeta, although names alone would give the
        // opposite order.
        mediator.soutingUpdated.Dispatch(new ScoutingVO { scoutings = [Entry(0, "Zeta"), Entry(9, "Alpha")] });
        Assert.Equal(["Alpha", "Zeta"], view.Data!.Select(e => e.fieldPlayer!.lastName));

        // A null list is passed on and clears the view instead of leaving the old rows.
        mediator.soutingUpdated.Dispatch(null);
        Assert.Null(view.Data);
        mediator.OnRemove();
        GameTimer.ResetForTests();
    }
}
