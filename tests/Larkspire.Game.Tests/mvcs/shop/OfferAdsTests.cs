/*
 * Checks which advert the model picks for a slot and a player, and how the service loads and
 * stores the times at which adverts were seen. The first test hands the model a history built by
 * hand; the others go through the service over the engine's preference store, whose list the model
 * can hold by reference. Because the clock is pinned, ages in hours count back from a fixed now
 * and stored times can be compared exactly.
 */
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>Whether the home screen's budget or coin advert is due, and its history in the preference store.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class OfferAdsTests : IDisposable
{
    private const long HourMs = 3_600_000;

    private readonly PinnedGameClock clock = new();
    private readonly PreferenceStore store;
    private readonly OfferAdModel model = new();

    /// <summary>
    /// The store belongs to the pinned clock's engine, so it is fetched in the constructor: a field
    /// initializer cannot read another instance field.
    /// </summary>
    public OfferAdsTests() => store = LocalPreferences.For(clock.Engine.Engine);

    public void Dispose() => clock.Dispose();

    // Situation, the advert due, the currencies of the records the history holds afterwards.
    [Theory]
    [InlineData("no slot", null, "")]
    [InlineData("no history", null, null)]
    [InlineData("budget at the threshold, coins enough", null, "")]
    [InlineData("budget low, shown 12 h ago", "currency1", "currency1")]
    [InlineData("budget low, shown 13 h ago, coins low", "currency2", "currency1,currency2")]
    [InlineData("budget low, shown 13 h ago, coins enough", null, "currency1")]
    [InlineData("budget low, shown 50 h ago", null, "currency1")]
    [InlineData("budget low, shown 96 h ago", "currency1", "currency1")]
    [InlineData("first ever, both low", "currency1", "currency1")]
    [InlineData("flagged slot, paying account", null, "")]
    [InlineData("flagged slot, account that never paid", "currency1", "currency1")]
    public void TheBudgetAdvertIsPreferredAndAShownAdvertStaysTwelveHoursThenRestsUntilNinetySixHours(string situation, string? due, string? records)
    {
        var slot = new AddSlotVo { currency1Treshold = 5_000_000, currency2Treshold = 100 };
        // Both balances start below their thresholds, 1,000 against 5,000,000 and 50 against 100.
        // A case that leaves currency2 alone therefore still has low coins, as the one at 12 hours
        // does.
        var player = new PlayerVO { currency1 = 1_000, currency2 = 50 };
        List<OfferAdVO> history = [];
        void Budget(long hoursAgo) => history.Add(new OfferAdVO { currency = Currency.currency1, seen = GameTimer.Now - hoursAgo * HourMs });
        switch (situation)
        {
            case "no slot": slot = null; break;
            // A null history yields no advert even though both balances are low.
            case "no history": history = null!; break;
            // Reaching the threshold exactly is enough: 5,000,000 against 5,000,000 and 100
            // against 100 make no advert due.
            case "budget at the threshold, coins enough": (player.currency1, player.currency2) = (5_000_000, 100); break;
            // At exactly 12 hours the advert still counts as showing: it stays due, is preferred
            // over the low coins, and gets no second record.
            case "budget low, shown 12 h ago": Budget(12); break;
            // One hour later the budget advert rests, so the low coins get their turn and a
            // currency2 record joins the currency1 one.
            case "budget low, shown 13 h ago, coins low": Budget(13); break;
            case "budget low, shown 13 h ago, coins enough": Budget(13); player.currency2 = 100; break;
            case "budget low, shown 50 h ago": Budget(50); player.currency2 = 100; break;
            // At exactly 96 hours the rest is over, and the budget advert comes before the equally
            // low coins again. The history still ends with one currency1 record.
            case "budget low, shown 96 h ago": Budget(96); break;
            // Revenue of 4.99 makes this a paying account, which rules out an npuOnly slot despite
            // both low balances; the next case leaves revenue unset and gets the advert.
            case "flagged slot, paying account": slot.npuOnly = true; player.revenue = 4.99f; break;
            case "flagged slot, account that never paid": slot.npuOnly = true; break;
        }

        model.SetOfferAddHistory(history);

        var offer = model.EvaluateNeeds(slot, player);

        Assert.Equal(due, offer?.currency.ToString());
        // This is the very list given to the model, so a record added by EvaluateNeeds shows up
        // here: picking an advert for the first time already puts it into the history.
        Assert.Equal(records, history is null ? null : string.Join(",", history.Select(record => record.currency)));
        if (offer is not null)
            Assert.Contains(offer, history!);
    }

    [Fact]
    public void TheStoredTimesAreReadOnceIntoOneListAndAValueThatIsNoNumberCountsAsNeverShown()
    {
        store.SetString("currency1OfferAddSeen", "abc");
        store.SetString("currency2OfferAddSeen", "1772366400000");
        var service = new OfferAdLocalService { store = store };
        List<OfferAdVO>? first = null;
        List<OfferAdVO>? second = null;

        service.LoadOfferAds(list => first = list, null);
        // Changed between the two loads: if the second one read the store again, "5" would give a
        // currency1 record and the Single check below would fail.
        store.SetString("currency1OfferAddSeen", "5");
        service.LoadOfferAds(list => second = list, null);

        Assert.Same(first, second);
        var record = Assert.Single(first!);
        Assert.Equal((Currency.currency2, 1_772_366_400_000L), (record.currency, record.seen));
    }

    [Fact]
    public void AShownAdvertIsStoredUnderItsCurrencysKeyAndJoinsTheSharedList()
    {
        var service = new OfferAdLocalService { store = store };
        List<OfferAdVO>? history = null;
        service.LoadOfferAds(list => history = list, null);
        model.SetOfferAddHistory(history);
        var offer = new OfferAdVO { currency = Currency.currency1 };

        new ViewOfferAdCommand { offer = offer, OfferAdService = service }.Execute();

        Assert.Equal(GameTimer.Now.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("currency1OfferAddSeen"));
        // The command knows the service but not the model. The record is visible here because the
        // model holds the service's own list, which the service extends.
        Assert.Same(offer, Assert.Single(model.pastOffers!));
        Assert.Equal(GameTimer.Now, offer.seen);
        // A null offer throws straight to the caller instead of using the error callback. The
        // message is compared by its start, since .NET can append the parameter name to it.
        var refused = Assert.Throws<ArgumentNullException>(() => service.MarkAsSeen(null, _ => { }, null));
        Assert.StartsWith(OfferAdLocalService.NULL_OFFER, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheInitCommandHandsTheServicesListToTheModelAndTellsTheHome()
    {
        var service = new OfferAdLocalService { store = store };
        var loaded = new OfferAdsLoadedSignal();
        var heard = 0;
        loaded.AddListener(() => heard++);

        new InitOfferAdsCommand { OfferAdService = service, OfferAdModel = model, OfferAdsLoadedSignal = loaded }.Execute();

        List<OfferAdVO>? kept = null;
        // The service hands out one list on every load, so loading again gets the list the command
        // passed on, and Same proves that the model holds it and not a copy.
        service.LoadOfferAds(list => kept = list, null);
        Assert.Same(kept, model.pastOffers);
        Assert.Equal(1, heard);
        // The key table and KeyOf must agree for each currency; if they differed, a time could be
        // written under one name and looked up under another.
        Assert.All(OfferAdLocalService.Keys, key => Assert.Equal(OfferAdLocalService.KeyOf(key.Currency), key.Key));
    }
}
