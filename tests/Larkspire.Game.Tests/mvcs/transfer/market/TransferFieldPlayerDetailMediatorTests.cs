/*
 * Checks which actions the profile of a foreign player offers and what happens when the user picks
 * one. Most tests build a ForeignPlayerRig, arrange its models, call Show and then either ask the
 * mediator directly or invoke a button callback; the tests of the return roll and of rival sorting
 * call static functions without a rig. Theory rows are named by plain strings that Arrange, or a
 * switch in the test, turns into data, so a renamed row must be renamed in both places. The class
 * joins the localization collection because the rigs replace the static text table.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using static com.quorvane.larkspire.mvcs.transfer.view.TransferFieldPlayerDetailMediator;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>The foreign player's profile on the transfers screen: which actions it offers and the seven checks before a negotiation.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TransferFieldPlayerDetailMediatorTests
{
    /// <summary>
    /// Passed to every rig as its whole text table, so a dialog with a new key needs that key here.
    /// The position entry is needed because the competition text takes the localized position as
    /// its parameter.
    /// </summary>
    private static readonly string[] Keys =
    [
        TooOldBodyKey, TooOldHeadlineKey, LockdownBodyKey, LockdownHeadlineKey, NotSellableBodyKey, NotSellableHeadlineKey, InLoanBodyKey, InLoanHeadlineKey,
        EnemiesNamedBodyKey, EnemiesBodyKey, EnemiesHeadlineKey, NoReturnBodyKey, NoReturnHeadlineKey, CompetitionObsoleteBodyKey, CompetitionObsoleteHeadlineKey,
        CompetitionBodyKey, CompetitionHeadlineKey, CompetitionNoPointsBodyKey, CompetitionNoPointsHeadlineKey, CompetitionForPointsBodyKey,
        CompetitionForPointsHeadlineKey, DirectPurchaseBodyKey, DirectPurchaseHeadlineKey, "property_fieldplayer_position_striker_short",
    ];

    // Whose negotiation it is, its state, offer and patience; the player's own state.
    public static TheoryData<string, bool, bool> OfferRows => new()
    {
        { "own club", false, false },
        { "not sellable", false, true },
        { "none", true, true },
        { "no club offer", true, true },
        { "8", true, true },
        { "12", true, true },
        { "13", true, true },
        { "betterOfferNeeded at patience 0", true, true },
        { "betterOfferNeeded at patience 0.5", false, false },
        { "running", false, false },
    };

    /// <summary>
    /// Compares two separate permissions: a player who is not sellable cannot get an offer but can
    /// still be bought directly, while a running negotiation blocks both. When a better offer is
    /// needed, patience decides: at 0 both are open again, at 0.5 neither is.
    /// </summary>
    [Theory]
    [MemberData(nameof(OfferRows))]
    public void SendingAnOfferAndBuyingDirectlyFollowTheOwnNegotiationsState(string row, bool send, bool purchase)
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player(p =>
        {
            p.club = row == "own club" ? rig.MyClub : p.club;
            p.isSellable = row != "not sellable";
        });
        // Rows about the player himself have no negotiation, and "running" falls to the last arm,
        // a club offer that has been sent with an amount.
        NegotiationVO? negotiation = row switch
        {
            "none" or "own club" or "not sellable" => null,
            "no club offer" => Negotiation(player, NegotiationState.clubOfferSend, null),
            "8" => Negotiation(player, NegotiationState.clubNegotiationAborted),
            "12" => Negotiation(player, NegotiationState.fieldplayerNegotiationAborted),
            "13" => Negotiation(player, NegotiationState.finished),
            "betterOfferNeeded at patience 0" => Negotiation(player, NegotiationState.betterOfferNeeded, patience: 0f),
            "betterOfferNeeded at patience 0.5" => Negotiation(player, NegotiationState.betterOfferNeeded, patience: 0.5f),
            _ => Negotiation(player, NegotiationState.clubOfferSend),
        };
        if (negotiation is not null)
        {
            // Added before Show, so the buttons are built with the negotiation already known.
            rig.Negotiations.Add(negotiation);
        }

        rig.Show(player);

        // Compares references, and for rows without a negotiation expects null.
        Assert.Same(negotiation, rig.Mediator.MyNegotiation());
        Assert.Equal((send, purchase), (rig.Mediator.CanSendOffer(negotiation), rig.Mediator.CanPurchaseDirectly(negotiation)));
        // The button callback has to agree with CanSendOffer, since a null callback is how the bar
        // marks an action that is not offered.
        Assert.Equal(send, rig.Bar.OnNegotiation is not null);
    }

    /// <summary>
    /// Sets up two near misses: one negotiation of the user's own for a copy with the same id, and
    /// one for the very same player object but started by another account. Neither may match, so
    /// the player is compared by reference and the initiator by account id.
    /// </summary>
    [Fact]
    public void MyNegotiationIsTheSameRecordStartedByMyAccount()
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player();
        var copy = rig.Player();
        rig.Negotiations.Add(Negotiation(copy, NegotiationState.clubOfferSend));
        var others = Negotiation(player, NegotiationState.clubOfferSend);
        // Gets its own id before it is added, so that the two negotiations stay separate records.
        others.id = "6c00000000000000000000c2";
        others.initiatorId = "5a0000000000000000000a02";
        rig.Negotiations.Add(others);

        rig.Show(player);

        Assert.Null(rig.Mediator.MyNegotiation());
        Assert.NotNull(rig.Bar.OnNegotiation);
        Assert.Null(rig.Bar.OnManagerAction);
    }

    // Each row: what is special about the player or the club, and the headline of the refusal ("" for none).
    public static TheoryData<string, string> CheckRows => new()
    {
        { "age 32 at 34", TooOldHeadlineKey },
        { "age 31 at 34", "" },
        { "lockdown 1", LockdownHeadlineKey },
        { "lockdown 0", "" },
        { "unsellable and locked", LockdownHeadlineKey },
        { "unsellable", NotSellableHeadlineKey },
        { "in loan", InLoanHeadlineKey },
        { "loaded enemy", EnemiesHeadlineKey },
        { "inactive enemy", EnemiesHeadlineKey },
        { "friend", "" },
        { "former player, probability 1", NoReturnHeadlineKey },
        { "former player, probability 0", "" },
        { "never here, probability 1", "" },
        { "star without limit", CompetitionHeadlineKey },
        { "star of 75, limit 2", CompetitionHeadlineKey },
        { "star of 76, limit 2", "" },
        { "star and top talent", "" },
        { "top talent at limit 0", CompetitionHeadlineKey },
    };

    /// <summary>
    /// Each row breaks one check or sits just beside its limit: with a maximum age of 34, age 32 is
    /// refused and 31 passes. The row that is both unsellable and locked expects the lockdown
    /// headline, which fixes the order of those two checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(CheckRows))]
    public void TheSevenChecksRefuseInTheirOrderWithTheirDialog(string row, string headline)
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player(p =>
        {
            (p.age, p.transferLockdown, p.isSellable, p.inLoanProcess) = row switch
            {
                "age 32 at 34" => (32, 0, true, false),
                "age 31 at 34" => (31, 0, true, false),
                "lockdown 1" => (24, 1, true, false),
                "unsellable and locked" => (24, 1, false, false),
                "unsellable" => (24, 0, false, false),
                "in loan" => (24, 0, true, true),
                _ => (24, 0, true, false),
            };
        });
        // Covers the rows that need more than these four fields; for the others it changes
        // nothing.
        Arrange(rig, player, row);
        rig.Show(player);

        var willing = rig.Mediator.WillNegotiate(player);

        Assert.Equal(headline.Length == 0, willing);
        // A refusal shows exactly one dialog and a willing player none. The headline takes no
        // parameter, so the "{0}" from the table stays in it.
        Assert.Equal(headline.Length == 0 ? [] : [headline + " {0}"], rig.Dialogs.Shown.Select(d => d.Headline));
        if (row == "loaded enemy")
        {
            Assert.Equal(EnemiesNamedBodyKey + " Ada Stein", rig.Dialogs.Shown[0].Text);
        }

        if (row == "star without limit")
        {
            // The position text is itself a table entry ending in "{0}", and it is inserted
            // unformatted, hence the placeholder at the end.
            Assert.Equal(CompetitionBodyKey + " property_fieldplayer_position_striker_short {0}", rig.Dialogs.Shown[0].Text);
        }
    }

    [Fact]
    public void AnEnemyWhoseRecordIsNotLoadedIsNotNamed()
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player();
        // This partner has an id but neither names nor an updateTimeStamp, unlike the partner made
        // in Arrange; the refusal then uses the text without a name.
        rig.Relationships.Add(Relationship(rig, player, new FieldPlayerVO { id = "6a00000000000000000000e1" }, RelationshipType.enmity, false));
        rig.Show(player);

        Assert.False(rig.Mediator.WillNegotiate(player));
        Assert.Equal(EnemiesBodyKey + " {0}", Assert.Single(rig.Dialogs.Shown).Text);
    }

    // Too much competition by the manager action's state: refused with its own text, or offered for points.
    [Theory]
    [InlineData(ManagerActionState.unavailable, 50, CompetitionHeadlineKey, "error")]
    [InlineData(ManagerActionState.obsolete, 50, CompetitionObsoleteHeadlineKey, "error")]
    [InlineData(ManagerActionState.available, 9, CompetitionNoPointsHeadlineKey, "error")]
    [InlineData(ManagerActionState.available, 10, CompetitionForPointsHeadlineKey, "decision")]
    public void TooMuchCompetitionAsksTheManagerActionState(ManagerActionState state, long points, string headline, string kind)
    {
        using var rig = new ForeignPlayerRig(new StatedManagerActions(state), Keys);
        // The price is 10 points, so 9 falls short by one and 10 is just enough.
        rig.Players.MyPlayer!.mp = points;
        // Lies above the star threshold of 90 with no limit configured for the position, which is
        // the case of too much competition.
        var player = rig.Player(p => p.strength = 95f);
        rig.Show(player);

        // False even when the action is offered for points: the decision dialog takes over, and
        // only its confirmation opens the negotiation.
        Assert.False(rig.Mediator.WillNegotiate(player));

        var dialog = Assert.Single(rig.Dialogs.Shown);
        Assert.Equal((kind, headline + " {0}"), (dialog.Kind, dialog.Headline));
        // Error dialogs may carry no confirmation, so the call is conditional and the setup stays
        // null for them.
        dialog.Confirm?.Invoke();
        var setup = (FieldPlayerDetailSetup?)rig.Opened.SingleOrDefault()?.contextData;
        // The 10 points travel with the opened screen's setup; for the refusals nothing is opened
        // and null is expected.
        Assert.Equal(kind == "decision" ? 10 : (int?)null, setup?.managerPoints);
        Assert.Same(kind == "decision" ? player : null, setup?.fieldPlayer);
    }

    /// <summary>
    /// Pins down the seed: the first eight hex digits of the player's id and of each club in his
    /// history are read as signed 32-bit numbers and added with wrap-around. The same player
    /// therefore gives the same answer every time.
    /// </summary>
    [Fact]
    public void TheReturnRollReadsIdsAsSignedHexAndWrapsTheSum()
    {
        var player = new FieldPlayerVO { id = "80000000aaaaaaaaaaaaaaaa", clubHistory = [Id("7fffffff0000000000000000"), Id("000000010000000000000000")] };

        // Works out as -2147483648 + 2147483647 + 1 = 0; the remaining digits of the ids do not
        // count.
        Assert.Equal(int.MinValue + int.MaxValue + 1, ReturnRollSeed(player));
        // Twice -2147483648 wraps to 0. The unchecked is required, because the compiler rejects a
        // constant expression that overflows.
        Assert.Equal(unchecked(int.MinValue + int.MinValue), ReturnRollSeed(new FieldPlayerVO { id = "80000000aaaaaaaaaaaaaaaa", clubHistory = [Id("80000000bbbbbbbbbbbbbbbb")] }));
        var home = ObjectId.FromString("6b0000000000000000000b01");
        var former = new FieldPlayerVO { id = "6a00000000000000000000a1", clubHistory = [Id("6b0000000000000000000b09"), home!] };
        // Five calls must collapse to one distinct answer, so the roll may not draw on a generator
        // shared between calls.
        var answers = Enumerable.Range(0, 5).Select(_ => RefusesReturn(former, home, 0.5)).Distinct();
        Assert.Single(answers);
        // The return is refused when the first number drawn is below the probability. Here the
        // seed is 6a000000 + 6b000000 + 6b000000 in hex, which wraps to 40000000.
        Assert.Equal(new SeededRandom(ReturnRollSeed(former)).NextDouble() < 0.5, RefusesReturn(former, home, 0.5));
    }

    /// <summary>
    /// A negative result puts the first player ahead, so 80 comes before 60. Equal strengths must
    /// give 0 even for different objects, since a sort needs a consistent comparison.
    /// </summary>
    [Fact]
    public void RivalsSortStrongestFirstAndEqualStrengthsCompareEqual()
    {
        var strong = new FieldPlayerVO { strength = 80f };
        var weak = new FieldPlayerVO { strength = 60f };

        Assert.Equal(0, ByStrength(strong, strong));
        Assert.Equal(0, ByStrength(strong, new FieldPlayerVO { strength = 80f }));
        Assert.True(ByStrength(strong, weak) < 0);
        Assert.True(ByStrength(weak, strong) > 0);
    }

    /// <summary>
    /// The click is counted before the player's willingness matters: both rows expect one event,
    /// but only the willing one opens a screen. A running loan process serves as the reason to
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NegotiatingCountsTheClickAndOpensTheNegotiationScreenOnlyForAWillingPlayer(bool willing)
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player(p => p.inLoanProcess = !willing);
        rig.Show(player);

        rig.Bar.OnNegotiation!(player);

        Assert.Equal([(BuyClickedEvent, 1f)], rig.DesignEvents);
        Assert.Equal(willing ? 1 : 0, rig.Opened.Count);
        if (willing)
        {
            var setup = Assert.IsType<FieldPlayerDetailSetup>(rig.Opened[0].contextData);
            // Zero points and no direct purchase set this path apart from the one paid with
            // manager points and from the direct purchase.
            Assert.Equal((FieldPlayerDetailState.negotiation, 0, false), (setup.state, setup.managerPoints, setup.directPurchase));
            Assert.Same(player, setup.fieldPlayer);
        }
    }

    [Fact]
    public void ADirectPurchaseAsksWithTheFeeAndOpensTheScreenForADirectPurchase()
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player();
        // Direct purchase needs scouting at level 3 that is over, so the end lies one millisecond
        // before the pinned time; otherwise the callback invoked below would be null.
        rig.Scouting.Add(new TransferScoutingVO { id = "6d00000000000000000000d1", fieldPlayerId = player.id, level = 3, endTimestamp = PinnedGameClock.StartMs - 1, updateTimeStamp = 1 });
        rig.Show(player);

        rig.Bar.OnDirectPurchase!(player);

        var dialog = Assert.Single(rig.Dialogs.Shown);
        // The table text has two parameters here, the formatted fee and the last name. The
        // expected fee goes through CurrencyFormatter, so the test does not depend on how amounts
        // are written.
        Assert.Equal(("decision", DirectPurchaseBodyKey + " " + new CurrencyFormatter().Format(5_000_000L) + "|Varga"), (dialog.Kind, dialog.Text));
        // The screen is opened by the confirmation, not by the button.
        dialog.Confirm!();
        var setup = Assert.IsType<FieldPlayerDetailSetup>(Assert.Single(rig.Opened).contextData);
        Assert.Equal((true, 0, FieldPlayerDetailState.negotiation), (setup.directPurchase, setup.managerPoints, setup.state));
        Assert.Same(rig.Profile.playerDetailTemplate, rig.Opened[0].prefab);
    }

    // The scouting record's situation: scout shown/offered, accelerate shown/offered, direct purchase offered.
    [Theory]
    [InlineData("no record", "+o -n n")]
    [InlineData("running", "-n +o n")]
    [InlineData("over at level 2", "+o -n n")]
    [InlineData("over at level 3", "-n -n o")]
    public void TheScoutingButtonsFollowTheRecord(string row, string expected)
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player();
        var now = PinnedGameClock.StartMs;
        if (row != "no record")
        {
            // The level comes from the last character of the row name, so "running" is at level 2
            // with ten seconds left. The finished rows end one millisecond before now.
            rig.Scouting.Add(new TransferScoutingVO
            {
                id = "6d00000000000000000000d1", fieldPlayerId = player.id, level = row.EndsWith('3') ? 3 : 2, endTimestamp = row == "running" ? now + 10_000 : now - 1,
                updateTimeStamp = 1,
            });
        }

        rig.Show(player);

        Assert.Equal(expected, Buttons(rig));
    }

    /// <summary>
    /// Separates the mediator's own countdown from the scouting record. The record is taken away
    /// while the countdown of 2,500 ms runs, and the scout button must stay visible but lose its
    /// callback.
    /// </summary>
    [Fact]
    public void WhileACountdownRunsWithoutRecordTheScoutButtonIsOffAndItsEndMovesTheButtonsOn()
    {
        using var rig = new ForeignPlayerRig(null, Keys);
        var player = rig.Player();
        var record = new TransferScoutingVO { id = "6d00000000000000000000d1", fieldPlayerId = player.id, level = 1, endTimestamp = PinnedGameClock.StartMs + 2_500, updateTimeStamp = 1 };
        rig.Scouting.Add(record);
        rig.Show(player);
        Assert.True(rig.Mediator.IsScouting);

        rig.Scouting.Remove(record);
        rig.ScoutingUpdated.Dispatch();
        Assert.Equal("+n -n n", Buttons(rig));

        // The record returns without a signal, so the buttons can change only through the end of
        // the countdown, which the three frames carry past. Level 1 is then over and scouting is
        // offered again.
        rig.Scouting.Add(record);
        rig.Clock.Frames(3);

        Assert.False(rig.Mediator.IsScouting);
        Assert.Equal("+o -n n", Buttons(rig));
    }

    /// <summary>
    /// Writes "+" or "-" for a container that is shown or hidden and "o" or "n" for a callback that
    /// is set or null. "+o -n n" thus means scouting is possible, acceleration is hidden and direct
    /// purchase is not offered.
    /// </summary>
    private static string Buttons(ForeignPlayerRig rig) =>
        string.Join(' ',
            (rig.Bar.scoutButtonContainer!.SceneObject.ActiveSelf ? "+" : "-") + (rig.Bar.OnScout is null ? "n" : "o"),
            (rig.Bar.accelerateScoutButtonContainer!.SceneObject.ActiveSelf ? "+" : "-") + (rig.Bar.OnAcceleratedScout is null ? "n" : "o"),
            rig.Bar.OnDirectPurchase is null ? "n" : "o");

    /// <summary>
    /// Has no default case, so a row handled entirely by the player's own fields passes through
    /// unchanged. It must run before Show.
    /// </summary>
    private static void Arrange(ForeignPlayerRig rig, FieldPlayerVO player, string row)
    {
        switch (row)
        {
            case "loaded enemy" or "inactive enemy" or "friend":
                var partner = new FieldPlayerVO { id = "6a00000000000000000000e1", firstName = "Ada", lastName = "Stein", updateTimeStamp = 1 };
                // The inactive enemy differs from the loaded one only in the inactive flag, and
                // the expected refusal is the same.
                rig.Relationships.Add(Relationship(rig, player, partner, row == "friend" ? RelationshipType.amity : RelationshipType.enmity, row == "inactive enemy"));
                break;
            case "former player, probability 1" or "former player, probability 0" or "never here, probability 1":
                // Only a history that contains the user's own club makes the player a former one;
                // the other history holds an unrelated club.
                player.clubHistory = row.StartsWith("former", StringComparison.Ordinal) ? [rig.MyClub.id!] : [Id("6b0000000000000000000b07")];
                // Probabilities 1 and 0 decide the roll whatever the seed, so the rows need no
                // particular ids.
                rig.Configuration.TransferConfiguration = new TransferPropertyVO { probabilityToNotComeBack = row.EndsWith('1') ? 1 : 0 };
                break;
            case "star without limit":
                player.strength = 95f;
                break;
            case "star of 75, limit 2" or "star of 76, limit 2":
                // Lowered from 90 so that 75 and 76 both count as stars. Of the user's strikers at
                // 80, 75 and 60, two are at least as strong as a 75, which reaches the limit of 2;
                // only one is as strong as a 76, who is therefore willing.
                rig.FieldPlayers.balancing!.starPlayerStrengthThreshold = 70;
                rig.FieldPlayers.balancing.strongPlayerMaxCompetingPlayerDict = new() { [FieldPlayerPosition.striker] = 2 };
                player.strength = row.Contains("75", StringComparison.Ordinal) ? 75f : 76f;
                foreach (var (strength, i) in new[] { 80f, 75f, 60f }.Select((s, i) => (s, i)))
                {
                    // The index completes the id to 24 digits and keeps the three strikers
                    // distinct.
                    rig.FieldPlayers.Add(new FieldPlayerVO { id = "6a00000000000000000000f" + i, club = rig.MyClub, strength = strength, bestPosition = FieldPlayerPosition.striker, updateTimeStamp = 1 });
                }

                break;
            // The squad has no rivals here. At strength 95 the star limit of 1 applies and leaves
            // room, although the top talent limit is 0; at 80 he is only a top talent, and zero
            // rivals already reach a limit of 0.
            case "star and top talent" or "top talent at limit 0":
                (player.age, player.potential) = (19, 99f);
                player.strength = row.StartsWith("star", StringComparison.Ordinal) ? 95f : 80f;
                rig.FieldPlayers.balancing!.strongPlayerMaxCompetingPlayerDict = new() { [FieldPlayerPosition.striker] = 1 };
                rig.FieldPlayers.balancing.topTalentMaxCompetingPlayerDict = new() { [FieldPlayerPosition.striker] = 0 };
                break;
        }
    }

    private static ObjectId Id(string text) => ObjectId.FromString(text)!;

    /// <summary>
    /// The player is placed as second partner, so the mediator has to find the enemy from that side
    /// of the relationship.
    /// </summary>
    private static RelationshipVO Relationship(ForeignPlayerRig rig, FieldPlayerVO player, FieldPlayerVO partner, RelationshipType type, bool inactive) => new()
    {
        id = "6e00000000000000000000e1", club = rig.MyClub, firstPartner = partner, secondPartner = player, relationshipType = type, isInactive = inactive,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// A null offer leaves clubOffer itself null rather than an offer of zero, which is what the
    /// row without a club offer needs. The patience of -1 is the default for rows in which patience
    /// plays no part.
    /// </summary>
    private static NegotiationVO Negotiation(FieldPlayerVO player, NegotiationState state, long? offer = 4_000_000, float patience = -1f) => new()
    {
        id = "6c00000000000000000000c1", fieldPlayer = player, initiatorId = ForeignPlayerRig.MyAccount, state = state,
        clubOffer = offer is { } sum ? new ClubContractTermsVO { currency1 = sum } : null, patienceLevel = patience, updateTimeStamp = 1,
    };
}
