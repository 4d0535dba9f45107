/*
 * Calls the three methods of MockSponsoringService in turn and notes the answers in one list. The
 * checks come straight after the calls without any waiting, so they hold only if the callbacks ran
 * inside the calls.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The offline service answers every call at once, so an offline login and a start never wait.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MockSponsoringServiceTests
{
    [Fact]
    public void ItAnswersNoContractAnEmptyCatalogueAndAStartedContract()
    {
        const string clubId = "75a1b2c3d4e5f60718293a01";
        var sponsoring = new SponsoringModel { configurationModel = new ConfigurationModel() };
        // A start looks the sponsorship up by its id in this model and takes the duration from it,
        // so it has to be stored first.
        sponsoring.Add(new SponsorshipVO { sponsorshipId = "larks", duration = 3_600_000 });
        var service = new MockSponsoringService { clubModel = new ClubModel(), sponsoringModel = sponsoring };
        var heard = new List<string>();

        service.LoadSponsoringInstances(ObjectId.FromString(clubId), instance => heard.Add(instance is null ? "none" : "contract"), _ => heard.Add("error"));
        // The answer is an empty list although the model holds "larks": the service does not
        // report the model's content.
        service.LoadSponsorships(list => heard.Add("catalogue " + list.Count), _ => heard.Add("error"));
        SponsoringInstanceVO? started = null;
        // Taken before the start, so the start time can be bounded from both sides although the
        // clock keeps running.
        var before = GameTimer.Now;
        service.StartSponsoringInstances(ObjectId.FromString(clubId), "larks", instance => started = instance, _ => heard.Add("error"));

        Assert.Equal(["none", "catalogue 0"], heard);
        Assert.NotNull(started);
        Assert.Equal(clubId, started.club!.id!.ToString());
        Assert.Same(sponsoring.GetById("larks"), started.sponsorship);
        Assert.InRange(started.startTime, before, GameTimer.Now);
        // One hour of duration, 3,600,000 ms, is added to the contract's own start time, not to a
        // second reading of the clock.
        Assert.Equal(started.startTime + 3_600_000, started.endTime);
    }
}
