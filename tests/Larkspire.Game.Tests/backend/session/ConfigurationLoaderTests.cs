/*
 * Drives the configuration loaders of GameSparksService with scripted answers to the GetProperty
 * request. A test sets the reply, calls a loader with a success and an error callback, and then
 * runs rig.Steps() so that the answer can arrive. Both callbacks write into the one results list,
 * so comparing it with a single expected entry also shows that the other callback stayed silent
 * and that nothing ran twice. The requests recorded by the transport show which property each
 * loader asked for.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.session;

[Collection(nameof(DialogTextsFixture))]
public sealed class ConfigurationLoaderTests : DialogTextsFixture
{
    private readonly ServiceRig rig = new();
    private readonly GameSparksService service;
    private readonly List<string> results = [];

    public ConfigurationLoaderTests()
    {
        // The signals and the deserializer are bound before Create builds the service, so that
        // they are there when it is wired up.
        rig.Binder.Bind<ReconnectSignal>().ToValue(new ReconnectSignal());
        rig.Binder.Bind<ConnectionStatusChangedSignal>().ToValue(new ConnectionStatusChangedSignal());
        // Only GameConfigurationVO gets a deserializer here; the NPC test relies on none being
        // registered for its own type.
        rig.Binder.GetInstance<DeserializeService>().Register<GameConfigurationVO>(() => new GameConfigurationProbeDeserializer());
        service = rig.Create<GameSparksService>();
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A missing property and an unreadable one give different errors. In the third row vipLevels
    /// holds the number 1 where the probe walks a list of objects, so the whole property is
    /// reported as INVALID although gameSpeed is fine. The word "error" is no JSON but a marker for
    /// the test.
    /// </summary>
    public static TheoryData<string, string> Replies => new()
    {
        { "{\"property\":{\"gameSpeed\":2}}", "speed:2" },
        { "{}", "error:property=MISSING" },
        { "{\"property\":{\"gameSpeed\":2,\"vipLevels\":[1]}}", "error:property=INVALID" },
        { "error", "error:shortCode=NOT_FOUND" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheGameConfigurationIsReadByItsDeserializerOrFailsTheCaller(string reply, string outcome)
    {
        var rule = rig.Transport.When(RequestTypes.GetProperty);
        // The discard only lets a conditional expression choose between two calls; what counts is
        // their effect on the rule.
        _ = reply == "error" ? rule.Error(new RequestData().AddString("shortCode", "NOT_FOUND")) : rule.Reply(BackendJson.Parse(reply));

        service.LoadGameConfiguration(vo => results.Add("speed:" + vo.gameSpeed), Record);
        rig.Steps();

        Assert.Equal([outcome], results);
        Assert.Equal("game", rig.Transport.SentRequests.First().Data.GetString("propertyShortCode"));
    }

    /// <summary>
    /// A list without names is refused just like a document that lacks the expected key, so a
    /// caller that succeeds has at least one logo.
    /// </summary>
    public static TheoryData<string, string> NpcDocuments => new()
    {
        { "{\"possibleNpcLogos\":[\"Logo1\",\"Logo2\"]}", "logos:Logo1,Logo2" },
        { "{\"possibleNpcLogos\":[]}", "error:property=INVALID" },
        { "{\"logos\":[\"Logo1\"]}", "error:property=INVALID" },
    };

    [Theory]
    [MemberData(nameof(NpcDocuments))]
    public void TheNpcConfigurationIsReadByTheServiceItselfAndNeedsLogoNames(string document, string outcome)
    {
        // Doubled braces are literal in an interpolated string, so the document
        // {"logos":["Logo1"]} is sent as {"property":{"logos":["Logo1"]}}.
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse($"{{\"property\":{document}}}"));

        service.LoadNpcConfiguration(vo => results.Add("logos:" + string.Join(",", vo.possibleNpcLogos!)), Record);
        rig.Steps();

        Assert.Equal([outcome], results);
        // The lookup throws because no deserializer is registered for this type, which shows that
        // the result above came from elsewhere.
        Assert.Throws<ArgumentException>(() => rig.Binder.GetInstance<DeserializeService>().GetDeserializer<BackendData, NpcConfigurationVO>());
    }

    /// <summary>
    /// Unknown sampling options are dropped: Hourly disappears, and lower-case weekly does too,
    /// which leaves Currency2 listed with no options. A metric whose list is empty from the start,
    /// like Currency1 in the last row, is left out altogether.
    /// </summary>
    public static TheoryData<string, string> AnalyticsDocuments => new()
    {
        { "{\"Currency1\":[\"Daily\",\"Hourly\"],\"TeamStrength\":[\"Weekly\",\"Biweekly\"]}", "Currency1:Daily TeamStrength:Weekly,Biweekly|" },
        { "{\"Currency2\":[\"weekly\"]}", "Currency2:|" },
        { "{\"Currency1\":[],\"tutorialAnalyticsConfiguration\":[{\"action\":\"start\",\"tutorialId\":\"T1\"}]}", "|start/T1/-" },
    };

    [Theory]
    [MemberData(nameof(AnalyticsDocuments))]
    public void TheAnalyticsConfigurationIsReadByAReaderMadeWithTheAnalyticsService(string document, string outcome)
    {
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse($"{{\"property\":{document}}}"));

        // Metrics are printed left of the bar and tutorial steps right of it, with "-" for a
        // missing stepId, so one string covers both halves.
        service.LoadAnalyticsConfiguration(vo => results.Add(
            string.Join(" ", vo.collectedMetrics.Select(m => $"{m.type}:{string.Join(",", m.samplingOptions)}")) + "|"
            + string.Join(" ", vo.tutorialAnalyticsConfiguration.Select(t => $"{t.action}/{t.tutorialId}/{t.stepId ?? "-"}"))), Record);
        rig.Steps();

        Assert.Equal([outcome], results);
        // Reading the configuration must not itself report anything to analytics.
        Assert.Empty(rig.Analytics.Calls);
    }

    /// <summary>
    /// An empty enmity object is enough to pass; only leaving out one of the two kinds fails.
    /// </summary>
    public static TheoryData<string, string> RelationshipDocuments => new()
    {
        { "{\"amity\":{\"maxMorale\":100},\"enmity\":{}}", "amity:100" },
        { "{\"amity\":{\"maxMorale\":100}}", "error:property=INVALID" },
        { "{\"enmity\":{}}", "error:property=INVALID" },
    };

    [Theory]
    [MemberData(nameof(RelationshipDocuments))]
    public void ARelationshipDocumentWithoutBothKindsFailsTheCaller(string document, string outcome)
    {
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse($"{{\"property\":{document}}}"));

        service.LoadRelationshipConfiguration(vo => results.Add("amity:" + vo.amity.maxMorale), Record);
        rig.Steps();

        Assert.Equal([outcome], results);
    }

    [Fact]
    public void TheLoadersAskForTheirShortCodes()
    {
        // One empty property serves all five loaders, since their callbacks are ignored and only
        // the requests matter.
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse("{\"property\":{}}"));

        service.LoadFPLoanConfiguration(_ => { }, _ => { });
        service.LoadRelationshipConfiguration(_ => { }, _ => { });
        service.LoadAnalyticsConfiguration(_ => { }, _ => { });
        service.LoadNpcConfiguration(_ => { }, _ => { });
        service.LoadDailyLoginBonusConfiguration(_ => { }, _ => { });
        rig.Steps();

        // The comparison is ordered, so the codes must stand in the same sequence as the calls
        // above.
        Assert.Equal(["FPLoanProperties", "Relationships", "analyticsConfiguration", "npcConfiguration", "DailyLoginBonus2"],
            rig.Transport.SentRequests.Select(r => r.Data.GetString("propertyShortCode")));
    }

    /// <summary>
    /// Flattens the errors to key=value pairs, so {property: INVALID} becomes
    /// "error:property=INVALID"; the prefix keeps failures apart from successes in the shared list.
    /// </summary>
    private void Record(IReadOnlyDictionary<string, object?> errors) =>
        results.Add("error:" + string.Join(",", errors.Select(e => $"{e.Key}={e.Value}")));
}
