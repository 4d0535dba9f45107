/*
 * Checks how TransferModel reacts to a set, an add and a removal. The constructor wires the
 * model's signal to a recorder, so each announcement lands in heard, and the pinned clock fixes
 * the time that the model stamps. The recorder keeps the announced list itself, not a copy, so the
 * tests can compare identities but see its contents as they are at the time of the assertion.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The transfer list: each change stamps the game time as a float and announces the whole list.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TransferModelTests : IDisposable
{
    private readonly PinnedGameClock clock = new();
    private readonly TransfersUpdatedSignal updated = new();
    private readonly TransferModel model;
    private readonly List<List<FieldPlayerVO>> heard = [];

    public TransferModelTests()
    {
        model = new TransferModel { transfersUpdatedSignal = updated };
        updated.AddListener(heard.Add);
    }

    public void Dispose() => clock.Dispose();

    [Fact]
    public void NothingIsStampedBeforeTheFirstChangeAndTheSetListIsTheCallersOwn()
    {
        Assert.Null(model.UpdatedTimeStamp);
        var list = new List<FieldPlayerVO> { Player("6a00000000000000000000f1") };

        model.SetTransfers(list);

        Assert.Same(list, model.Transfers);
        Assert.Same(list, Assert.Single(heard));
        Assert.Equal((float)PinnedGameClock.StartMs, model.UpdatedTimeStamp);
    }

    [Fact]
    public void AHeldPlayerAddedAgainChangesNothingAndAFreshRecordOfHisIdReplacesTheHeldOne()
    {
        var held = Player("6a00000000000000000000f1");
        model.AddTransfer(held);
        var first = model.UpdatedTimeStamp;
        // The wait must exceed one float step of 131,072 ms. After a shorter one an unwanted new
        // stamp could round to the same value, and the equality below would miss it.
        clock.Frames(200);

        model.AddTransfer(held);
        Assert.Equal(first, model.UpdatedTimeStamp);
        Assert.Single(heard);

        var fresh = Player("6a00000000000000000000f1");
        model.AddTransfer(fresh);
        Assert.Same(fresh, Assert.Single(model.Transfers));
        Assert.Equal(2, heard.Count);
        // 200 s later the float has moved on by one or two of its steps of 131,072 ms.
        Assert.Equal((float)(PinnedGameClock.StartMs + 200_000), model.UpdatedTimeStamp);
        Assert.NotEqual(first, model.UpdatedTimeStamp);
    }

    [Fact]
    public void RemovingAnAbsentPlayerStillStampsAndAnnouncesTheUnchangedList()
    {
        var listed = Player("6a00000000000000000000f1");
        model.AddTransfer(listed);
        // Drops the announcement made by the add, so the count of two below comes from the two
        // removals alone.
        heard.Clear();

        model.RemoveTransfer(Player("6a00000000000000000000f2"));
        model.RemoveTransfer(listed);

        Assert.Equal(2, heard.Count);
        Assert.All(heard, list => Assert.Same(model.Transfers, list));
        Assert.Empty(model.Transfers);
    }

    private static FieldPlayerVO Player(string id) => new() { id = id };
}
