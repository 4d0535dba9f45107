/*
 * Exercises the renderers that turn a transfer or offer letter into a localised text, a countdown
 * and a patience bar. The static helpers at the end build the letter and a renderer with its
 * label. A test then sets Data, or calls GetLetterValues directly, and reads the result through
 * Bound. Time moves only when a test steps the engine of the pinned clock, so expiry times are set
 * relative to GameTimer.Now and do not drift while a test runs. Culture, language and the log
 * event are process-wide state, which is why the class changes them at the start and puts culture
 * and listeners back afterwards.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The transfer and offer letter bodies: the terms they name, the key by the letter's state, the countdown and the patience bar.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class NegotiationLetterRenderersTests : LocalizationFixture
{
    private readonly PinnedGameClock clock = new();
    /// <summary>
    /// Captured by a field initialiser, which runs before the constructor body overwrites the
    /// current culture, so Dispose can restore the real one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public NegotiationLetterRenderersTests()
    {
        // The expected texts hold decimal points, as in "2.5 M". Under a culture with a decimal
        // comma they could come out differently.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Localization.language = "English";
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        clock.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThePlaceholdersComeInTheirOrderFromTheLettersRecords()
    {
        // The five values added below mix two sources: the negotiation supplies the offers and
        // claims, while keyValuePairs supplies the other manager, the salary and the new club.
        var letter = Letter(LetterType.TransferOfferRecieved, Negotiation(NegotiationState.clubOfferSend));
        letter.keyValuePairs["otherPlayer"] = "Rival Boss";
        letter.keyValuePairs["salary"] = 40_000L;
        letter.keyValuePairs["newClubName"] = "Far Away";

        var map = Add<NegotiationLetterRenderer>().GetLetterValues(letter);

        // Keys and values are joined and compared as a list, so the order of the map counts as
        // well as its content. A salary of 40,000 is 0.04 million and therefore reads "0.0 M". The
        // strength of 62.5 reads 62, and seasons matches the two years offered, not the three
        // claimed.
        Assert.Equal(
        [
            "my_managername=Mara", "managername=Rival Boss", "my_clubname=Larks", "clubname=Harbour Town", "fieldplayer=" + FieldPlayerUtil.GetShortPlayerDetails(Player()),
            "strength=62", "bestposition=" + (Localization.Get("property_fieldplayer_position_striker") ?? string.Empty), "transferoffer=2.5 M", "transferclaim=3.0 M",
            "salaryoffer=0.1 M", "salaryclaim=0.2 M", "durationoffer=2", "durationclaim=3",
            "roleoffer=" + (Localization.Get("property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(FieldPlayerPromise.rotation.ToString())) ?? string.Empty),
            "roleclaim=" + (Localization.Get("property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(FieldPlayerPromise.firstTeamGuaranteed.ToString())) ?? string.Empty),
            "transferfeeoffer=0.5 M", "transferfeeclaim=0.8 M", "seasons=2", "salary=0.0 M", "marketValue=4.0 M", "bestPositionValue=62", "newClubName=Far Away",
        ], map.Select(pair => pair.Key + "=" + pair.Value));
    }

    /// <summary>
    /// A half goes to the even neighbour: 62.5 gives 62 and 63.5 gives 64. Rounding halves upwards
    /// would turn the first row into 63, and cutting off the fraction would turn the second into
    /// 63, so the two rows together pin the mode.
    /// </summary>
    [Theory]
    [InlineData(62.5f, "62")]
    [InlineData(63.5f, "64")]
    [InlineData(62.2f, "62")]
    public void TheBestPositionValueRoundsHalvesToTheEvenNeighbour(float strength, string value)
    {
        var letter = Letter(LetterType.TransferOfferRecieved, null);
        ((FieldPlayerVO)letter.entities!["fieldPlayer"]!.entity!).strength = strength;

        Assert.Equal(value, Add<NegotiationLetterRenderer>().GetLetterValues(letter)["bestPositionValue"]);
    }

    /// <summary>
    /// "many" is no number and 1e12 is above the largest int, 2,147,483,647, so both log a warning
    /// and give a salary of 0. True converts to 1 without a warning, and the number 12 given as a
    /// manager's name is shown as the text "12".
    /// </summary>
    [Theory]
    [InlineData("salary", "many", "FormatException casting salary to int")]
    [InlineData("salary", 1e12, "OverFlowException casting salary to int")]
    [InlineData("salary", true, "")]
    [InlineData("otherPlayer", 12L, "")]
    public void AValueOfTheWrongKindIsLoggedAndReadAsEmpty(string key, object value, string warning)
    {
        var letter = Letter(LetterType.TransferOfferRecieved, null);
        letter.keyValuePairs[key] = value;
        var warnings = new List<string>();
        void Collect(GameLogLevel level, string text, string _)
        {
            if (level == GameLogLevel.Warning)
            {
                warnings.Add(text);
            }
        }

        // MessageLogged outlives the test, so the handler is removed in the finally block. Without
        // that, a failed assert would leave it collecting the messages of later tests.
        GameLog.MessageLogged += Collect;
        try
        {
            var renderer = Add<NegotiationLetterRenderer>();
            var map = renderer.GetLetterValues(letter);
            if (key == "salary")
            {
                // An empty warning marks the row whose value converts, so true has to give 1 and
                // the failing rows 0.
                Assert.Equal(warning.Length == 0 ? 1 : 0, renderer.GetSalary(letter));
            }
            else
            {
                Assert.Equal("12", map["managername"]);
            }
        }
        finally
        {
            GameLog.MessageLogged -= Collect;
        }

        // The salary is read twice, once while GetLetterValues fills the map and once by
        // GetSalary, so a failing conversion is expected to log its warning two times.
        Assert.Equal(warning.Length == 0 ? [] : new[] { warning, warning }, warnings);
    }

    /// <summary>
    /// A new club name leads to the text about another club, for both letter types. Without one, an
    /// income above zero gives the completed letter its "_new" key, while zero and a missing income
    /// both give the plain key. The sold letter keeps its one key even with an income of 2,500,000.
    /// </summary>
    [Theory]
    [InlineData(LetterType.TransferCompletedForOwner, 2_500_000L, "", "letter_body_transfer_completed_for_owner_new")]
    [InlineData(LetterType.TransferCompletedForOwner, 0L, "", "letter_body_transfer_completed_for_owner")]
    [InlineData(LetterType.TransferCompletedForOwner, null, "", "letter_body_transfer_completed_for_owner")]
    [InlineData(LetterType.TransferFieldplayerSold, 2_500_000L, "", "letter_body_transfer_fieldplayer_sold")]
    [InlineData(LetterType.TransferFieldplayerSold, null, "Far Away", "letter_body_fieldplayer_has_been_transfered_to_an_other_club")]
    [InlineData(LetterType.TransferCompletedForOwner, 0L, "Far Away", "letter_body_fieldplayer_has_been_transfered_to_an_other_club")]
    public void ALetterWithoutExpiryTakesItsKeyFromTheIncomeAndTheNewClub(LetterType type, long? income, string newClub, string key)
    {
        var letter = Letter(type, Negotiation(NegotiationState.finished));
        if (income is { } amount)
        {
            letter.keyValuePairs["income"] = amount;
        }

        if (newClub.Length > 0)
        {
            letter.keyValuePairs["newClubName"] = newClub;
        }

        var renderer = Add<NegotiationLetterRenderer>();
        renderer.Data = letter;

        var bound = Bound(renderer.label);
        Assert.Equal(key, bound.Key);
        // Both sides are booleans: the "_new" text must carry the income as "2.5 M", and the other
        // keys must not carry that value.
        Assert.Equal(key.EndsWith("_new", StringComparison.Ordinal), bound.namedParameters!.TryGetValue("income", out var text) && text == "2.5 M");
        Assert.Null(renderer.timeObserver);
    }

    /// <summary>
    /// The expiry lies an hour ahead in each row, so the state decides and not the time. A
    /// negotiation in clubOfferSend shows the expired text at once, while an accepted one, or none
    /// at all, counts down. The second row leaves the detail key out of the table and expects the
    /// shorter key in its place.
    /// </summary>
    [Theory]
    [InlineData(true, NegotiationState.fieldplayerOfferAccepted, true, "letter_body_non_paying_user_offer_detail")]
    [InlineData(false, NegotiationState.fieldplayerOfferAccepted, true, "letter_body_non_paying_user_offer")]
    [InlineData(true, NegotiationState.clubOfferSend, true, "letter_body_non_paying_user_offer_expired")]
    [InlineData(true, NegotiationState.clubOfferSend, false, "letter_body_non_paying_user_offer_detail")]
    public void AnOfferToANonPayingUserCountsDownWhileItsNegotiationWaitsForTheClub(bool detailKey, NegotiationState state, bool withNegotiation, string key)
    {
        // Loaded before Data is set, because the choice between the detail key and its fallback
        // depends on what the table holds.
        Assert.True(LoadTable("KEY,English\nletter_body_non_paying_user_offer,Offer %expires%\nletter_body_non_paying_user_offer_expired,Gone\n"
            + (detailKey ? "letter_body_non_paying_user_offer_detail,Offer ends in %expires%\n" : string.Empty)));
        var letter = Letter(LetterType.NonPayingUserOffer, withNegotiation ? Negotiation(state) : null);
        letter.keyValuePairs["expireTime"] = GameTimer.Now + 3_600_000;

        var renderer = Add<NegotiationLetterRenderer>();
        renderer.Data = letter;
        // Kept before time moves, so that the comparison two seconds later shows the countdown
        // rewriting its parameter.
        var first = Bound(renderer.label).namedParameters!["expires"];
        Seconds(2);

        var bound = Bound(renderer.label);
        Assert.Equal(key, bound.Key);
        // An expired letter has no observer at all, unlike a countdown that was started and has
        // run out.
        Assert.Equal(key.EndsWith("_expired", StringComparison.Ordinal), renderer.timeObserver is null);
        if (renderer.timeObserver is not null)
        {
            Assert.NotEqual(first, bound.namedParameters!["expires"]);
        }
    }

    /// <summary>
    /// An expiry equal to now still starts an observer, which finishes immediately. The result is
    /// the expired key together with an observer that exists but no longer runs.
    /// </summary>
    [Fact]
    public void AnOfferExpiringNowIsNotExpiredAtFirstButItsCountdownEndsAtOnceAndResetStopsARunningOne()
    {
        var letter = Letter(LetterType.NonPayingUserOffer, Negotiation(NegotiationState.fieldplayerOfferAccepted));
        letter.keyValuePairs["expireTime"] = GameTimer.Now;
        var renderer = Add<NegotiationLetterRenderer>();

        renderer.Data = letter;

        Assert.Equal("letter_body_non_paying_user_offer_expired", Bound(renderer.label).Key);
        Assert.NotNull(renderer.timeObserver);
        Assert.False(renderer.timeObserver!.IsRunning);

        letter.keyValuePairs["expireTime"] = GameTimer.Now + 60_000;
        // The same letter object is assigned again with a later expiry, so the setter has to bind
        // anew even when the reference has not changed.
        renderer.Data = letter;
        Assert.True(renderer.timeObserver!.IsRunning);
        var counting = Bound(renderer.label).Key;
        renderer.Reset();
        Assert.Null(renderer.timeObserver);
        // One second beyond the 60 that were set: a countdown still alive after Reset would have
        // switched the label to the expired key by now.
        Seconds(61);
        Assert.Equal(counting, Bound(renderer.label).Key);
        Assert.DoesNotContain("_expired", counting, StringComparison.Ordinal);
    }

    /// <summary>
    /// From 0.3 the level rises by 0.55, 0.35 and 0.45. The largest rise gives the bad text and the
    /// smallest the nearly text, while the one between them falls to the default.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.85f, NegotiationAutoRejectedRenderer.BAD_KEY)]
    [InlineData(0.3f, 0.65f, NegotiationAutoRejectedRenderer.NEARLY_KEY)]
    [InlineData(0.3f, 0.75f, NegotiationAutoRejectedRenderer.DEFAULT_KEY)]
    public void TheRiseOfTheOtherSidesPatienceChoosesTheText(float old, float level, string key)
    {
        var renderer = Rejected();
        var letter = Letter(LetterType.ClubOfferAutoRejected, Negotiation(NegotiationState.betterOfferNeeded));
        letter.keyValuePairs["oldPatienceLevel"] = old;
        letter.keyValuePairs["patienceLevel"] = level;

        renderer.Data = letter;

        Assert.Equal(key, Bound(renderer.label).Key);
    }

    /// <summary>
    /// The bar shows one minus the patience level, so going from 0.3 to 0.85 moves it down from 0.7
    /// to 0.15. That is 0.55, or about 55 frames of 0.01.
    /// </summary>
    [Fact]
    public void ThePatienceBarMovesByAHundredthAFrameOnTheFirstShowingOnly()
    {
        var renderer = Rejected();
        var letter = Letter(LetterType.ClubOfferAutoRejected, Negotiation(NegotiationState.betterOfferNeeded));
        // Stored as doubles here and as floats in the theory above, so the renderer has to read
        // both kinds.
        letter.keyValuePairs["oldPatienceLevel"] = 0.3;
        letter.keyValuePairs["patienceLevel"] = 0.85;

        renderer.Data = letter;
        Assert.Equal(0.7f, renderer.patience!.Value, 3);
        var seen = new List<float> { renderer.patience.Value };
        // The cap of 200 ends the loop if the animation never does; the asserts below then fail
        // instead of the test hanging.
        while (renderer.c is not null && seen.Count < 200)
        {
            // A step of zero seconds still moves the bar, because it moves by the frame and not by
            // elapsed time.
            clock.Engine.Step(0f);
            seen.Add(renderer.patience.Value);
        }

        Assert.Equal(0.15f, seen[^1], 3);
        // The list includes the starting value, and rounding in the float steps can add a frame,
        // hence a range instead of an exact count.
        Assert.InRange(seen.Count, 55, 58);
        // Each pair of neighbours must fall or stay equal, by no more than a hundredth plus a
        // little float tolerance.
        Assert.All(seen.Zip(seen.Skip(1)), step => Assert.InRange(step.First - step.Second, 0f, 0.0101f));

        letter.displayed = true;
        // 0.5 is neither the start nor the end of the movement, so finding it unchanged shows that
        // binding a displayed letter leaves the bar alone.
        renderer.patience.Value = 0.5f;
        renderer.Data = letter;
        clock.Engine.Step(0f);
        Assert.Null(renderer.c);
        Assert.Equal(0.5f, renderer.patience.Value);
    }

    /// <summary>
    /// With no levels in keyValuePairs the bar falls back to the negotiation: a patience of 0.4
    /// shows as 0.6. No rise can be worked out, so the default text is used.
    /// </summary>
    [Fact]
    public void WithoutTheOldLevelTheBarShowsTheNegotiationsPatience()
    {
        var renderer = Rejected();
        var negotiation = Negotiation(NegotiationState.betterOfferNeeded);
        negotiation.patienceLevel = 0.4f;

        renderer.Data = Letter(LetterType.ClubOfferAutoRejected, negotiation);

        Assert.Equal(0.6f, renderer.patience!.Value, 3);
        Assert.Equal(NegotiationAutoRejectedRenderer.DEFAULT_KEY, Bound(renderer.label).Key);
    }

    // Engine time and the game clock advance together, in frames short enough to count in full.
    private void Seconds(int seconds)
    {
        // Seconds(2) runs eight frames. A quarter is exact in binary, so the sum gathers no
        // rounding error.
        for (var i = 0; i < 4 * seconds; i++)
        {
            clock.Engine.Step(0.25f);
        }
    }

    /// <summary>
    /// Add puts only a UiLabel on the object, so call this after Data has been set, when the label
    /// has its localised key.
    /// </summary>
    private static UIExtendedLocalize Bound(UiLabel? label) => label!.GetComponent<UIExtendedLocalize>()!;

    /// <summary>
    /// Wires by hand the label that a renderer needs before Data is set. It sits on the renderer's
    /// own object.
    /// </summary>
    private static T Add<T>()
        where T : NegotiationLetterRenderer, new()
    {
        var renderer = new SceneObject(typeof(T).Name).AddComponent<T>();
        renderer.label = renderer.SceneObject.AddComponent<UiLabel>();
        return renderer;
    }

    /// <summary>
    /// Adds the patience bar on a child object, as the auto-rejected letter needs it besides the
    /// label.
    /// </summary>
    private static NegotiationAutoRejectedRenderer Rejected()
    {
        var renderer = Add<NegotiationAutoRejectedRenderer>();
        var track = new SceneObject("Patience");
        track.Transform.SetParent(renderer.SceneObject.Transform, false);
        renderer.patience = track.AddComponent<UiProgressBar>();
        return renderer;
    }

    private static FieldPlayerVO Player() => new() { firstName = "Tom", lastName = "Berg", strength = 62.5f, bestPosition = FieldPlayerPosition.striker, marketValue = 4_000_000 };

    /// <summary>
    /// Offer and claim differ in each term, for example 2,500,000 against 3,000,000, so a renderer
    /// that swapped the two sides would fail the placeholder test.
    /// </summary>
    private static NegotiationVO Negotiation(NegotiationState state) => new()
    {
        state = state,
        clubOffer = new ClubContractTermsVO { currency1 = 2_500_000 },
        clubClaims = new ClubContractTermsVO { currency1 = 3_000_000 },
        fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 100_000, contractDuration = 2, promise = FieldPlayerPromise.rotation, transferFee = 500_000 },
        fieldPlayerClaims = new FieldPlayerContractTermsVO { currency1 = 200_000, contractDuration = 3, promise = FieldPlayerPromise.firstTeamGuaranteed, transferFee = 800_000 },
    };

    private static LetterVO Letter(LetterType type, NegotiationVO? negotiation)
    {
        var entities = new Dictionary<string, LetterEntityVO?>
        {
            ["myPlayer"] = new() { entityType = EntityType.Player, entity = new PlayerVO { displayName = "Mara" } },
            ["myClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Larks" } },
            ["otherClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Harbour Town" } },
            ["fieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = Player() },
        };
        // Without a negotiation the key is left out altogether instead of being stored with a null
        // value.
        if (negotiation is not null)
        {
            entities["negotiation"] = new() { entityType = EntityType.Negotiation, entity = negotiation };
        }

        return new LetterVO { letterType = type, entities = entities };
    }
}
