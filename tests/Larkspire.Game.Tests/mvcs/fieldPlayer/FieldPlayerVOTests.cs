/*
 * Checks FieldPlayerVO on its own: its derived getters, its constructor defaults and what Clone
 * shares or copies. The getter cases run through one theory, where each row starts from a fit
 * player, changes the fields it is about and returns what it read, to be compared with the
 * expected value. The injury cases depend on the game's clock, so each test gets an engine set to
 * a fixed moment, and the static GameTimer is reset before and after it.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// GameTimer is static and shared between them.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerVOTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);

    /// <summary>
    /// Field initialisers run before this body, so the timer is reset with the fixed engine already
    /// in place.
    /// </summary>
    public FieldPlayerVOTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// A player who may play: fresh, uninjured and without cards. A row that ends with CanPlay
    /// false therefore owes it to its own change alone.
    /// </summary>
    private static FieldPlayerVO Fit() => new() { freshnes = 9f, strength = 70f };

    /// <summary>
    /// The empty item is a real object carrying NONE_ID, which differs from a vanity slot whose
    /// item was never set; the rows cover both.
    /// </summary>
    private static FieldPlayerVanityVo Wearing(bool none) => new() { item = new InventoryItemVO { id = none ? InventoryItemVO.NONE_ID : "6a0000000000000000000001" } };

    /// <summary>
    /// Results are boxed and compared with Equals, so an expected value needs the getter's exact
    /// type: 68f matches the float 70 - 2, an int 68 would not. The injury's end is exclusive:
    /// endTime Now + 1 still counts as injured, endTime Now does not. Joining isInjured and
    /// IsInjured with &amp;&amp; where true is expected, and with || where false is, makes both
    /// getters answer alike.
    /// </summary>
    public static TheoryData<string, Func<FieldPlayerVO, object>, object> Getters => new()
    {
        { "injured a millisecond before the end", p => { p.injury = new InjuryVO { endTime = Now + 1 }; return p.isInjured && p.IsInjured; }, true },
        { "not injured at the end itself", p => { p.injury = new InjuryVO { endTime = Now }; return p.isInjured || p.IsInjured; }, false },
        { "no injury record", p => p.IsInjured, false },
        { "freshness 3.99 cannot play", p => { p.freshnes = 3.99f; return (p.IsFresh, p.CanPlay); }, (false, false) },
        { "freshness 4 can play", p => { p.freshnes = 4f; return (p.IsFresh, p.CanPlay); }, (true, true) },
        { "a red card blocks", p => { p.receivedCards = [new CardVO { cardType = CardTypes.red }]; return (p.HasCards, p.CanPlay); }, (true, false) },
        { "a yellow-red card blocks", p => { p.receivedCards = [new CardVO { cardType = CardTypes.yellowRed }]; return (p.HasCards, p.CanPlay); }, (true, false) },
        { "a yellow card does not block", p => { p.receivedCards = [new CardVO { cardType = CardTypes.yellow }]; return (p.HasCards, p.CanPlay); }, (false, true) },
        { "a running injury blocks", p => { p.injury = new InjuryVO { endTime = Now + 60_000 }; return p.CanPlay; }, false },
        { "full strength with a negative form boost", p => { p.formBoost = -2; return p.fullStrength; }, 68f },
        { "a worn look", p => { p.look = Wearing(false); return p.HasLook; }, true },
        { "the empty item is no look", p => { p.look = Wearing(true); return p.HasLook; }, false },
        { "a slot without item is no hair cut", p => { p.haircut = new FieldPlayerVanityVo(); return p.HasHairCut; }, false },
        { "beard and tattoo read their own slots", p => { p.beard = Wearing(false); p.tattoo = Wearing(true); return (p.HasBeard, p.HasTattoo); }, (true, false) },
        { "name and text form", p => { p.firstName = "Ada"; p.lastName = "Berg"; p.id = "6a00000000000000000000ff"; return p.name + " | " + p; }, "Ada Berg | [FieldPlayerVO: name=Ada Berg, id=6a00000000000000000000ff]" },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void EachGetterHoldsAtItsEdge(string edge, Func<FieldPlayerVO, object> read, object expected)
    {
        Assert.True(expected.Equals(read(Fit())), edge);
    }

    [Fact]
    public void ANewRecordStartsWithTheConstructorDefaults()
    {
        var player = new FieldPlayerVO();

        Assert.Equal(("", "", "", "1.18.0"), (player.firstName, player.lastName, player.countryCode, player.characterVersion));
        // The club history starts as an empty list, ready for adding, while the skill slots and
        // cards start as null and must be created first.
        Assert.Empty(player.clubHistory);
        Assert.Null(player.skillSlots);
        Assert.Null(player.receivedCards);
        Assert.Equal(ReasonToLeave.fieldplayer_sold, player.reasonToLeave);
        Assert.Null(player.updateTimeStamp);
    }

    [Fact]
    public void AClonesSharesItsListsAndSubRecordsAndCopiesTheRest()
    {
        var boost = new FieldPlayerBoostVO { expireTimestamp = Now + 1 };
        var source = new FieldPlayerVO
        {
            id = "6a0000000000000000000002",
            updateTimeStamp = 5f,
            playstyleModifier = boost,
            isInContractExtensionConsideration = true,
            skillSlots = [],
            receivedCards = [],
            injury = new InjuryVO(),
            originData = new FieldPlayerOriginDataVO(),
            strengthProgress = 70.25,
        };

        var copy = source.Clone();
        copy.skillSlots!.Add(new FieldPlayerSkillVo());
        // The source never set clubHistory, so this lands in the list its constructor made. Clone
        // copied the reference, which is why the source then holds one entry too.
        copy.clubHistory.Add(ObjectId.FromString("6a0000000000000000000003")!);
        copy.strengthProgress = 71;

        Assert.NotSame(source, copy);
        Assert.Equal((source.id, 5f, true), (copy.id, copy.updateTimeStamp!.Value, copy.isInContractExtensionConsideration));
        Assert.Same(boost, copy.playstyleModifier);
        Assert.Same(source.injury, copy.injury);
        Assert.Same(source.originData, copy.originData);
        Assert.Same(source.receivedCards, copy.receivedCards);
        Assert.Single(source.skillSlots);
        Assert.Single(source.clubHistory);
        Assert.Equal(70.25, source.strengthProgress);
    }
}
