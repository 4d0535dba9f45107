using Larkspire.Platform.Adverts;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Social;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Common;

public sealed class DeliveryTimingTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Each name needs a matching case in Start; one without it ends in the exception there.
    /// </summary>
    public static TheoryData<string> Operations() =>
    [
        "social init", "social login", "social refresh", "social graph", "social invite", "mobile analytics check", "advert show",
    ];

    /// <summary>
    /// Begins one operation and calls answered for each callback it delivers. Results are ignored,
    /// since only the timing is under test.
    /// </summary>
    private void Start(string operation, Action answered)
    {
        var social = new SocialNetworkStandIn(fixture.Environment);
        switch (operation)
        {
            case "social init":
                social.Init(answered, _ => { });
                break;
            case "social login":
                // The scripted choice is queued before the call, so the prompt is answered at once
                // and the login can finish within the single frame allowed.
                fixture.Prompts.Enqueue(SocialNetworkStandIn.LogIn);
                social.LogInWithReadPermissions(["email"], _ => answered());
                break;
            case "social refresh":
                social.RefreshCurrentAccessToken(_ => answered());
                break;
            case "social graph":
                social.Api("/me?fields=email", SocialHttpMethod.Get, _ => answered());
                break;
            case "social invite":
                fixture.Prompts.Enqueue(SocialNetworkStandIn.Send);
                social.AppInvite("https://invite.example.test/", null, _ => answered());
                break;
            case "mobile analytics check":
                new MobileAnalyticsStandIn(new AnalyticsSink(fixture.Environment), fixture.Environment).CheckAndFixDependencies(_ => answered());
                break;
            case "advert show":
                new UnsupportedRewardedAdverts(fixture.Environment).Show(new AdvertShowOptions(_ => answered()));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Nothing_is_delivered_inside_the_call_and_exactly_one_answer_after_one_frame(string operation)
    {
        var answers = 0;

        Start(operation, () => answers++);
        Assert.Equal(0, answers);
        fixture.RunFrame();
        Assert.Equal(1, answers);
        // Three further frames expose an answer that is delivered again.
        fixture.RunFrames(3);

        Assert.Equal(1, answers);
    }

    [Fact]
    public void An_unsupported_advert_answers_failed()
    {
        var adverts = new UnsupportedRewardedAdverts(fixture.Environment);
        // Starts as null so that an answer that never came cannot pass for Failed.
        AdvertShowResult? result = null;

        adverts.Show(new AdvertShowOptions(r => result = r));
        fixture.RunFrame();

        // The or-chain makes the assertion fail if even one of the three flags is true.
        Assert.False(adverts.IsSupported || adverts.IsInitialized || adverts.IsReady);
        Assert.Equal(AdvertShowResult.Failed, result);
    }
}
