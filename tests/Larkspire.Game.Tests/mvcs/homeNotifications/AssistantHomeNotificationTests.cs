/*
 * Drives the assistant tile through AssistantRig: validators are added as children, Register
 * attaches the mediator, and a Frame call moves the clock and reads IsAvailable, which is where
 * the tile looks for a hint. The tests pin three timings: a shown hint is checked again in the
 * next frame, an empty tile asks again only after more than five seconds, and a tapped hint stays
 * away for an hour. Validators have to be added before the first ask, which fixes the set.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>The tile's timing on the fake clock and the mediator's choice of hint.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class AssistantHomeNotificationTests : IDisposable
{
    private readonly AssistantRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WithoutAHintTheTileAsksAtMostEveryFiveSecondsAndAnAskWithoutTheFunctionStillCounts()
    {
        var asks = 0;
        // With no function set, this read still starts the wait. At 5000 ms nothing is asked and
        // at 5001 ms the first ask comes, so the limit itself is still too early.
        Assert.False(rig.Frame());
        rig.View.GetAssistantData = () =>
        {
            asks++;
            return null;
        };

        Assert.False(rig.Frame(5000));
        Assert.Equal(0, asks);
        Assert.False(rig.Frame(1));
        Assert.Equal(1, asks);
        Assert.False(rig.Frame(4999));
        Assert.False(rig.Frame(1));
        Assert.Equal(1, asks);
        Assert.False(rig.Frame(1));
        Assert.Equal(2, asks);
    }

    [Fact]
    public void AShownHintStaysWhileItAppliesAndWhenItStopsTheNextOneShowsInTheSameFrame()
    {
        var first = rig.Add<ScriptedValidator>();
        var second = rig.Add<ScriptedValidator>();
        second.Valid = true;
        rig.Register();

        Assert.True(rig.Frame());
        Assert.Same(second, rig.View.Shown);
        Assert.Equal(second.Message, rig.Label.Text);

        first.Valid = true;
        Assert.True(rig.Frame(16));
        Assert.Same(second, rig.View.Shown);

        // The replacement is found in the same read; the five-second wait applies only to a tile
        // that shows nothing.
        second.Valid = false;
        Assert.True(rig.Frame(16));
        Assert.Same(first, rig.View.Shown);
        Assert.Equal(first.Message, rig.Label.Text);
    }

    [Fact]
    public void ATapSuppressesTheHintForAnHourAndTheNextQualifyingHintShowsInTheNextFrame()
    {
        var sponsor = rig.Add<ScriptedValidator>();
        var lineup = rig.Add<ScriptedValidator>();
        sponsor.Valid = lineup.Valid = true;
        rig.Register();
        Assert.True(rig.Frame());

        rig.View.OnClickMessage();

        Assert.Equal(1, sponsor.Reacted);
        Assert.Equal(AssistantRig.Now + 3_600_000, sponsor.NextCheckTimestamp);
        Assert.True(rig.Frame(16));
        Assert.Same(lineup, rig.View.Shown);

        lineup.Valid = false;
        // This read falls 5001 ms before the hour ends, drops the lineup hint and starts the wait.
        // The next one lands exactly on NextCheckTimestamp, where the sponsor hint is still
        // suppressed, so it shows only 5001 ms later.
        Assert.False(rig.Frame(3_600_000 - 16 - 5_001));
        Assert.False(rig.Frame(5_001));
        Assert.True(rig.Frame(5_001));
        Assert.Same(sponsor, rig.View.Shown);
    }

    [Fact]
    public void AFrameWithoutAHintShownAsksNoValidatorWhileTheRetryWaits()
    {
        var hint = rig.Add<ScriptedValidator>();
        rig.Register();
        Assert.False(rig.Frame());
        var checks = hint.Checks;

        Assert.False(rig.Frame(100));
        Assert.False(rig.Frame(100));

        Assert.Equal(checks, hint.Checks);
    }

    [Fact]
    public void ValidatorsAreCollectedAndInjectedOnTheFirstAskActiveOnesOnly()
    {
        var instances = new BaseModel<BuildingInstanceVO>();
        rig.Binder.Bind<IModel<BuildingInstanceVO>>().ToValue(instances);
        var building = rig.Add<BuildingAssistantValidator>();
        var inactive = rig.Add<ScriptedValidator>(active: false);
        inactive.Valid = true;
        rig.Register();
        Assert.Null(building.BuildingInstanceModel);

        Assert.False(rig.Frame());

        Assert.Same(instances, building.BuildingInstanceModel);
        // Both changes come after the first ask, so neither the child activated now nor the one
        // added now is ever checked.
        inactive.SceneObject.SetActive(true);
        var late = rig.Add<ScriptedValidator>();
        late.Valid = true;
        Assert.False(rig.Frame(5_001));
        Assert.Equal(0, inactive.Checks);
        Assert.Equal(0, late.Checks);
    }

    [Fact]
    public void EveryValidatorVisitedIsCheckedEvenWhenSuppressed()
    {
        var suppressed = rig.Add<ScriptedValidator>();
        suppressed.Valid = true;
        suppressed.NextCheckTimestamp = long.MaxValue;
        var next = rig.Add<ScriptedValidator>();
        next.Valid = true;
        rig.Register();

        Assert.True(rig.Frame());

        Assert.Same(next, rig.View.Shown);
        // The count proves that the validator was checked although its NextCheckTimestamp keeps it
        // from being shown.
        Assert.Equal(1, suppressed.Checks);
    }

    [Fact]
    public void AfterTheMediatorIsRemovedTheTileShowsNothing()
    {
        rig.Add<ScriptedValidator>().Valid = true;
        rig.Register();
        // Removal takes back the function the mediator gave the view, which leaves the next read
        // with nothing to ask.
        rig.Mediator!.OnRemove();

        Assert.False(rig.Frame());
        Assert.Null(rig.View.GetAssistantData);
    }
}
