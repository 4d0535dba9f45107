using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

public class PushRegistryTests
{
    private sealed class ClubUpdated : ScriptMessage
    {
        public ClubUpdated(BackendData? data)
            : base("clubUpdated", data)
        {
        }
    }

    [Fact]
    public void A_registered_code_reaches_its_listener_with_its_payload()
    {
        using var rig = new BackendTestRig();
        var seen = new List<ClubUpdated>();
        rig.Client.Messages.RegisterScriptMessage("clubUpdated", data => new ClubUpdated(data)).AddListener(seen.Add);
        rig.Connect();

        rig.Transport.InjectScriptMessage("clubUpdated", new RequestData().AddString("name", "Larks"));
        rig.Transport.InjectScriptMessage("clubUpdated", null);
        rig.Step();

        Assert.Equal(2, seen.Count);
        Assert.Equal("Larks", seen[0].Data!.GetString("name"));
        Assert.Null(seen[1].Data);
    }

    [Fact]
    public void Unknown_codes_and_messages_without_listeners_are_dropped_and_never_replayed()
    {
        using var rig = new BackendTestRig(settings: new BackendSettings { DebugBuild = true });
        var type = rig.Client.Messages.RegisterScriptMessage("inboxMessageRecieved", data => new ScriptMessage("inboxMessageRecieved", data));
        rig.Connect();

        rig.Transport.InjectScriptMessage("noSuchCode", new RequestData());
        rig.Transport.InjectScriptMessage("inboxMessageRecieved", new RequestData());
        rig.Step();
        var seen = new List<ScriptMessage>();
        type.AddListener(seen.Add);
        rig.Steps(3);

        Assert.Empty(seen);
        Assert.Contains(rig.Log.Logs, l => l.Contains(".ScriptMessage_noSuchCode") && l.Contains("dropped"));
        Assert.Contains(rig.Log.Logs, l => l.Contains(".ScriptMessage_inboxMessageRecieved") && l.Contains("dropped"));
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_next_listener_or_item()
    {
        using var rig = new BackendTestRig();
        var reported = new List<Exception>();
        rig.Client.CallbackFailed += reported.Add;
        var seen = new List<string>();
        var type = rig.Client.Messages.RegisterScriptMessage("a", data => new ScriptMessage("a", data));
        type.AddListener(_ => throw new InvalidOperationException("listener"));
        type.AddListener(m => seen.Add("second " + m.Data!.GetString("n")));
        rig.Connect();

        rig.Transport.InjectScriptMessage("a", new RequestData().AddString("n", "1"));
        rig.Transport.InjectScriptMessage("a", new RequestData().AddString("n", "2"));
        rig.Step();

        Assert.Equal(["second 1", "second 2"], seen);
        Assert.Equal(2, reported.Count);
    }

    [Fact]
    public void A_throwing_factory_is_reported_and_the_next_item_still_arrives()
    {
        using var rig = new BackendTestRig();
        var reported = new List<Exception>();
        rig.Client.CallbackFailed += reported.Add;
        var seen = new List<string?>();
        rig.Client.Messages.RegisterScriptMessage<ScriptMessage>("bad", _ => throw new OverflowException())
            .AddListener(_ => seen.Add("bad"));
        rig.Client.Messages.RegisterScriptMessage("good", data => new ScriptMessage("good", data))
            .AddListener(m => seen.Add(m.Code));
        rig.Connect();

        rig.Transport.InjectScriptMessage("bad", null);
        rig.Transport.InjectScriptMessage("good", null);
        rig.Step();

        Assert.Equal(["good"], seen);
        Assert.IsType<OverflowException>(Assert.Single(reported));
    }

    [Fact]
    public void The_standard_messages_are_registered_by_the_client()
    {
        using var rig = new BackendTestRig();
        var earned = new List<AchievementEarnedMessage>();
        var terminated = new List<SessionTerminatedMessage>();
        rig.Client.Messages.AchievementEarned.AddListener(earned.Add);
        rig.Client.Messages.SessionTerminated.AddListener(terminated.Add);
        rig.Connect();

        rig.Transport.InjectPush(MessageTypes.AchievementEarned, null,
            new RequestData().AddString("achievementShortCode", "FIRST_WIN").AddString("achievementName", "First win"));
        rig.Transport.InjectPush(MessageTypes.SessionTerminated, null, null);
        rig.Step();

        Assert.Equal(("FIRST_WIN", "First win"), (earned.Single().AchievementShortCode, earned.Single().AchievementName));
        Assert.Single(terminated);
    }

    [Fact]
    public void A_push_with_invalid_payload_text_is_dropped_and_logged()
    {
        using var rig = new BackendTestRig();
        var seen = new List<ScriptMessage>();
        rig.Client.Messages.RegisterScriptMessage("a", data => new ScriptMessage("a", data)).AddListener(seen.Add);
        rig.Connect();

        rig.Transport.InjectPushText(MessageTypes.ScriptMessage, "a", "{broken");
        rig.Transport.InjectPushText(MessageTypes.ScriptMessage, "a", "{}");
        rig.Step();

        Assert.Single(seen);
        Assert.Contains(rig.Log.Errors, e => e.Contains("not valid JSON"));
    }

    [Fact]
    public void A_name_can_be_registered_only_once()
    {
        var registry = new MessageRegistry();
        registry.RegisterScriptMessage("a", data => new ScriptMessage("a", data));

        Assert.Throws<InvalidOperationException>(() => registry.RegisterScriptMessage("a", data => new ScriptMessage("a", data)));
        Assert.Throws<InvalidOperationException>(() =>
            registry.Register(MessageTypes.SessionTerminated, (_, data) => new SessionTerminatedMessage(data)));
    }
}
