using com.quorvane.larkspire.mvcs.facebook.service.impl;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.backend.facebook;

/// <summary>Invites through the desktop's social network stand-in, which takes only https app links.</summary>
public sealed class FacebookInviteStandInTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> warnings = [];
    private readonly FacebookService service = new();

    public FacebookInviteStandInTests()
    {
        var folder = engine.Engine.PersistentDataPath;
        Directory.CreateDirectory(folder);
        var switches = new StandInSwitches(folder);
        // The answer is preset to sending, so the error the test expects comes from the link and
        // not from a cancelled dialog.
        switches.Set(SocialNetworkStandIn.InviteAnswerSwitch, SocialNetworkStandIn.Send);
        var social = new SocialNetworkStandIn(StandInEnvironment.ForEngine(engine.Engine, new ScriptedPromptDriver(), switches));
        var binder = new InjectionBinder();
        binder.Bind<ISocialNetworkSdk>().ToValue(social);
        binder.Inject(service);
        engine.Engine.Logger.MessageReceived += (message, _, level) =>
        {
            // Only warnings are kept, so the log check cannot be met by a message of another
            // level.
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnInviteWithTheBuiltInAppLinkFailsInTheErrorCallbackAndTheLogNamesTheLink()
    {
        var results = new List<string>();

        service.InviteFriends(result => results.Add("success:" + result.Count), error => results.Add("error:" + error));
        // The callbacks are given frames to run in before the results are checked.
        engine.RunFrames(3);

        Assert.Equal(["error:the app link is not an https address"], results);
        // One and the same warning has to contain both the link and the word https.
        Assert.Contains(warnings, warning => warning.Contains(FacebookService.urlAndroid, StringComparison.Ordinal)
            && warning.Contains("https", StringComparison.Ordinal));
    }
}
