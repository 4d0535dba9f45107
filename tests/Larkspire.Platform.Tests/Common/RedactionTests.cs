/*
 * Pushes secrets through the journal, the analytics sink and the help desk, then searches the
 * combined output for them in clear. The three outputs hang on one environment and its redactor,
 * so a secret made known once must be masked in each. Secrets have to be known before the text
 * holding them is recorded, which is why saving, registering and logging in come first.
 */
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Social;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Common;

public sealed class RedactionTests : IDisposable
{
    private const string SessionToken = "sess-7f3a9c2e41b8d605";
    private const string Receipt = "eyJ2IjoxLCJpc3MiOiJsYXJrc3BpcmUtc3RvcmUtc3RhbmRpbiJ9.c2lnbmF0dXJlLWJ5dGVz";

    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Secrets_never_reach_the_journal_the_sink_or_the_help_desk_in_clear()
    {
        var environment = fixture.Environment;
        // The session token is made known by Save, which is handed the redactor; the receipt on
        // the next line is registered directly.
        new SessionSecretStore(Path.Combine(fixture.DataFolder, "config"), environment.Redactor).Save(new SessionSecrets("player-1", SessionToken));
        environment.Redactor.Register(Receipt);
        var social = new SocialNetworkStandIn(environment);
        fixture.Prompts.Enqueue(SocialNetworkStandIn.LogIn);
        social.LogInWithReadPermissions(["email", "user_friends"], _ => { });
        // The login answer arrives with a frame, so the access token can be read only after it.
        fixture.RunFrame();
        var socialToken = social.CurrentAccessToken!.TokenString;

        var sink = new AnalyticsSink(environment);
        var engineAnalytics = new EngineAnalyticsStandIn(sink, environment.Switches);
        var helpDesk = new RecordingHelpDesk(environment);
        foreach (var secret in new[] { SessionToken, Receipt, socialToken })
        {
            environment.Journal.Record("test", "call", ("note", $"sent {secret} to the backend"));
            engineAnalytics.CustomEvent("purchase", new Dictionary<string, object?> { ["detail"] = $"receipt {secret}" });
            helpDesk.Log("log-tag", $"request failed for {secret}");
        }

        // These values are not registered, so authorization and signature must be masked because
        // of their key. The key tokenizer contains the word token yet its value has to stay
        // readable, which rules out a plain substring match on keys.
        environment.Journal.Record("test", "call", ("authorization", "Bearer abc123"), ("tokenizer", "whitespace"));
        engineAnalytics.CustomEvent("keys", new Dictionary<string, object?> { ["signature"] = "MEUCIQ", ["tokenizer"] = "whitespace" });
        // The sink writes its file on a frame, so this must come before the files are read.
        fixture.RunFrame();

        var files = File.ReadAllText(environment.Journal.FilePath) + File.ReadAllText(sink.FilePath) + string.Join("\n", helpDesk.LogLines);
        // The part of the social token before its first dot is searched for as well, so a partly
        // masked token also fails.
        foreach (var secret in new[] { SessionToken, Receipt, socialToken, socialToken.Split('.')[0], "Bearer abc123", "MEUCIQ" })
        {
            Assert.DoesNotContain(secret, files);
        }

        // Finding the mask and the harmless value shows that the text was recorded; empty output
        // would otherwise satisfy the checks above.
        Assert.Contains(SecretRedactor.Mask(SessionToken), files);
        Assert.Contains("whitespace", files);
    }
}
