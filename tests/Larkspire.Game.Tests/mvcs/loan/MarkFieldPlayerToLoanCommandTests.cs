/*
 * Sends the marking signal through the real command row and answers it by hand from a service that
 * keeps the callbacks. The constructor sets a club with two tries used and has listeners write
 * down each announcement with the value it carried at that moment. The tests can therefore check
 * three points in turn: what was changed before the reply, what the reply adds, and what a refusal
 * restores.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.mvcs.fieldPlayer;

namespace Larkspire.Game.Tests.mvcs.loan;

/// <summary>Marking an own player for loan through the game's row: shown at once, sent once, taken back on a refusal.</summary>
public sealed class MarkFieldPlayerToLoanCommandTests
{
    private readonly StepRig rig = new();
    private readonly HeldMarking service = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerVO player = new() { id = "6a00000000000000000000f1" };
    private readonly List<string> heard = [];

    public MarkFieldPlayerToLoanCommandTests()
    {
        // Starting at 2 makes both directions visible: marking raises the count to 3, and a
        // refusal brings it back to 2.
        clubs.MyClub = new ClubVO { id = "75a1b2c3d4e5f60718293a01", triesToLoanFp = 2 };
        var clubUpdated = new ClubUpdatedSignal();
        var playerUpdated = new FieldPlayerUpdatedSignal();
        clubUpdated.AddListener(club => heard.Add("club " + club.triesToLoanFp));
        playerUpdated.AddListener(fp => heard.Add("player " + fp.inLoanProcess));
        rig.Injection.Bind<IFieldPlayerService>().ToValue(service);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        rig.Injection.Bind<FieldPlayerUpdatedSignal>().ToValue(playerUpdated);
        // Binds the row the game itself uses, so its settings are tested along with the command.
        // Single throws if the signal has no row or more than one.
        GameCommandTable.Rows.Single(row => row.Key == typeof(MarkFieldPlayerToLoanSignal)).Bind(rig.Commands);
    }

    [Fact]
    public void TwoDispatchesBeforeTheReplySendOneRequestAndCountOneTry()
    {
        var signal = rig.Injection.GetInstance<MarkFieldPlayerToLoanSignal>();

        // The service has not answered yet, so the second dispatch meets a marking still under
        // way: one request, one try and one pair of announcements are expected.
        signal.Dispatch(player);
        signal.Dispatch(player);

        Assert.Equal([player], service.Asked);
        Assert.Equal(3, clubs.MyClub!.triesToLoanFp);
        Assert.Equal(["club 3", "player True"], heard);

        // The reply is a different object with the same id. It adds one more player announcement,
        // the third entry, and leaves both the club and the count of 3 alone.
        service.Answer!(new FieldPlayerVO { id = player.id, inLoanProcess = true });

        Assert.Equal("player True", heard[^1]);
        Assert.Equal(3, heard.Count);
        Assert.Equal(3, clubs.MyClub.triesToLoanFp);
    }

    [Fact]
    public void ARefusalTakesBackFlagAndTryAndAnnouncesClubAndPlayer()
    {
        using var log = new LogCapture();
        rig.Injection.GetInstance<MarkFieldPlayerToLoanSignal>().Dispatch(player);

        service.Refuse!(new Dictionary<string, object?> { ["maxAge"] = "INVALID" });

        Assert.False(player.inLoanProcess);
        Assert.Equal(2, clubs.MyClub!.triesToLoanFp);
        // The first two entries come from marking and the last two from the refusal. As each text
        // was built when the signal fired, the values were already restored before they were
        // announced.
        Assert.Equal(["club 3", "player True", "club 2", "player False"], heard);
        Assert.Single(log.At(GameLogLevel.Error), line => line.StartsWith(MarkFieldPlayerToLoanCommand.ERROR_PREFIX, StringComparison.Ordinal));

        // After a refusal the player can be marked again: the second request shows that nothing
        // from the first attempt still blocks it.
        rig.Injection.GetInstance<MarkFieldPlayerToLoanSignal>().Dispatch(player);

        Assert.Equal(2, service.Asked.Count);
    }

    /// <summary>Keeps the marking's callbacks so the test answers when it wants.</summary>
    private sealed class HeldMarking : UnusedFieldPlayerService
    {
        public List<FieldPlayerVO> Asked { get; } = [];

        public Action<FieldPlayerVO>? Answer { get; private set; }

        public Action<IReadOnlyDictionary<string, object?>>? Refuse { get; private set; }

        /// <summary>
        /// Each call replaces the kept callbacks, so a test can answer just the latest request.
        /// Before the first call both are null.
        /// </summary>
        public override void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Asked.Add(fp);
            Answer = successCallback;
            Refuse = errorCallback;
        }
    }
}
