/*
 * Checks requests marked durable, which are kept on disk per user until the backend answers, so
 * that a lost reply, a dropped connection or a restart does not lose them. Rigs built over the
 * same temporary folder act as successive runs of the application, sharing the saved session and
 * the queue. A session is saved before the first rig is built, because entries are filed under its
 * user id. The later tests use the file store directly for its limits, file names and recovery.
 */
using System.Runtime.Versioning;
using Larkspire.BackendClient.Testing;

namespace Larkspire.BackendClient.Tests.Client;

/// <summary>
/// Reading Unix file modes is not supported on Windows, and this attribute tells the platform
/// analyzer so. It does not by itself make the test runner skip the class.
/// </summary>
[UnsupportedOSPlatform("windows")]
public class DurableRequestTests
{
    /// <summary>
    /// Must match the token and user that NewRig accepts, or the restored session would be turned
    /// down and the user-1 queue not used.
    /// </summary>
    private static readonly StoredSession Session = new("user-1", "token-1");

    /// <summary>
    /// Each call opens new stores over the given folder, so nothing passes from one rig to the next
    /// except what is on disk.
    /// </summary>
    private static BackendTestRig NewRig(TempFolder folder, RecordingBackendLog? storeLog = null)
    {
        var rig = new BackendTestRig(
            sessionStore: new FileSessionStore(folder.Path),
            durable: new FileDurableRequestStore(folder.Path, storeLog ?? new RecordingBackendLog()));
        rig.Transport.AcceptSession("token-1", "user-1");
        return rig;
    }

    /// <summary>
    /// The limit of 1,000 ms is short enough for a test to reach in a few dozen frames; tests that
    /// must not time out raise it.
    /// </summary>
    private static LogEventRequest Rewarded()
    {
        var request = new LogEventRequest("onRewardedAction").SetEventAttribute("action", "video");
        request.Durable = true;
        request.MaxResponseTimeMs = 1_000;
        return request;
    }

    [Fact]
    public void A_dropped_durable_request_is_resent_once_with_its_id_by_the_next_run_and_removed_on_an_error_reply()
    {
        using var folder = new TempFolder();
        new FileSessionStore(folder.Path).Save(Session);
        string requestId;
        string text;
        var firstReplies = new List<LogEventResponse>();
        // Disposing the rig at the end of the block ends the first run while the request is still
        // unanswered, which leaves its entry in the folder.
        using (var first = NewRig(folder))
        {
            first.Transport.WhenEvent("onRewardedAction").DropReply();
            first.Connect();
            var request = Rewarded();
            first.Client.Send(request, firstReplies.Add);
            first.Steps(3);
            // Id and text are noted now to prove below that the second run repeats the very same
            // request and not a new one under a new id.
            requestId = request.RequestId!;
            text = request.ToJson();
        }

        Assert.Empty(firstReplies);
        using var second = NewRig(folder);
        // An error is a final answer too: the backend has dealt with the request, so the entry
        // goes and is not sent for ever.
        second.Transport.WhenEvent("onRewardedAction").Error(ScriptReplies.Errors("action", "INVALID"));
        second.Connect();
        second.Steps(5);

        var resent = Assert.Single(second.Transport.SentRequests);
        Assert.Equal(requestId, resent.RequestId);
        Assert.Equal(text, resent.Text);
        Assert.Empty(second.Durable.Load("user-1"));
        // The callback belonged to the first run and is not stored, so the reply to the resend
        // does not reach it.
        Assert.Empty(firstReplies);
    }

    [Fact]
    public void A_retry_after_a_time_out_keeps_one_entry_and_the_id()
    {
        using var folder = new TempFolder();
        new FileSessionStore(folder.Path).Save(Session);
        using var rig = NewRig(folder);
        rig.Transport.WhenEvent("onRewardedAction").Silence();
        rig.Connect();
        var request = Rewarded();
        var replies = new List<LogEventResponse>();

        rig.Client.Send(request, replies.Add);
        // Forty default frames outlast the 1,000 ms limit, so the request has timed out before it
        // is sent again. The two frames after the second send are too few for another time-out.
        rig.Steps(40);
        rig.Client.Send(request, replies.Add);
        rig.Steps(2);

        Assert.Equal("timeout", Assert.Single(replies).Errors!.GetString("error"));
        // A time-out leaves the entry in place, since the backend may or may not have acted. The
        // second send reuses the id and so replaces the entry instead of adding one.
        Assert.Single(rig.Durable.Load("user-1"));
        Assert.Equal([request.RequestId, request.RequestId], rig.Transport.SentRequests.Select(r => r.RequestId));
    }

    [Fact]
    public void Every_return_of_availability_resends_it_and_a_success_removes_it()
    {
        using var folder = new TempFolder();
        new FileSessionStore(folder.Path).Save(Session);
        using var rig = NewRig(folder);
        // Scripts are used up in order: the first send and the first resend lose their replies,
        // and the third attempt is answered.
        rig.Transport.WhenEvent("onRewardedAction").DropReply().Times(2);
        rig.Transport.WhenEvent("onRewardedAction").Reply(new RequestData());
        rig.Connect();
        var replies = new List<LogEventResponse>();
        var request = Rewarded();
        // The run below takes about 6 s, so a limit of 60 s keeps the request pending across both
        // drops and its callback can still get the real reply.
        request.MaxResponseTimeMs = 60_000;

        rig.Client.Send(request, replies.Add);
        rig.Step();
        rig.Transport.DropConnection();
        rig.Steps(6, 500);
        rig.Transport.DropConnection();
        rig.Steps(6, 500);

        // One original send plus one resend for each of the two reconnects.
        Assert.Equal(3, rig.Transport.SentRequests.Count());
        Assert.Single(rig.Transport.SentRequests.Select(r => r.RequestId).Distinct());
        Assert.False(Assert.Single(replies).HasErrors);
        Assert.Empty(rig.Durable.Load("user-1"));
    }

    [Fact]
    public void A_retry_while_the_resend_is_pending_is_not_queued_twice_and_gets_the_reply()
    {
        using var folder = new TempFolder();
        new FileSessionStore(folder.Path).Save(Session);
        var request = Rewarded();
        using (var first = NewRig(folder))
        {
            first.Transport.WhenEvent("onRewardedAction").DropReply();
            first.Connect();
            first.Client.Send(request, null);
            first.Steps(2);
        }

        using var second = NewRig(folder);
        // The delay keeps the automatic resend unanswered while the application repeats the
        // request itself.
        second.Transport.WhenEvent("onRewardedAction").Reply(new RequestData()).AfterFrames(3);
        second.Connect();
        var replies = new List<LogEventResponse>();
        // The object still has its id from the first run, so the client recognises the pending
        // resend and attaches this callback to it instead of sending again.
        second.Client.Send(request, replies.Add);
        second.Steps(6);

        Assert.Single(second.Transport.SentRequests);
        Assert.Single(replies);
    }

    [Fact]
    public void The_store_is_bounded_in_count_and_age()
    {
        using var folder = new TempFolder();
        var log = new RecordingBackendLog();
        var time = new SettableTime(DateTimeOffset.Parse("2025-01-01T00:00:00Z"));
        var store = new FileDurableRequestStore(folder.Path, log, time);

        // Two entries too many push out the two oldest, id-0 and id-1, with one warning each. The
        // list therefore starts at id-2.
        for (var i = 0; i < FileDurableRequestStore.MaxEntries + 2; i++)
        {
            store.Add("user-1", new DurableEntry($"id-{i}", "{}", 1000, time.GetUtcNow()));
        }

        var kept = store.Load("user-1");
        Assert.Equal(FileDurableRequestStore.MaxEntries, kept.Count);
        Assert.Equal("id-2", kept[0].RequestId);
        Assert.Equal(2, log.Warnings.Count);

        // Eight days later the entries are too old. Load returns none and leaves no file behind
        // either.
        time.Now += TimeSpan.FromDays(8);
        Assert.Empty(store.Load("user-1"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Each_user_has_a_private_file_whose_name_is_not_built_from_the_user_id()
    {
        using var folder = new TempFolder();
        var store = new FileDurableRequestStore(folder.Path, new RecordingBackendLog());

        // Used as a path, this id would lead out of the folder. The file must still lie directly
        // in it, and the entry must be found again under the unchanged id.
        store.Add("../../escape", new DurableEntry("a", "{}", 1000, DateTimeOffset.UtcNow));
        store.Add("user-2", new DurableEntry("b", "{}", 1000, DateTimeOffset.UtcNow));

        var files = Directory.GetFiles(folder.Path);
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.StartsWith("durable-", Path.GetFileName(f)));
        Assert.Equal("a", Assert.Single(store.Load("../../escape")).RequestId);
        // The exact mode is compared: read and write for the owner, nothing for group or others.
        Assert.All(files, f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f)));
    }

    [Fact]
    public void A_folder_where_the_queue_file_belongs_is_moved_aside_and_the_queue_works()
    {
        using var folder = new TempFolder();
        var log = new RecordingBackendLog();
        var store = new FileDurableRequestStore(folder.Path, log);
        // This entry serves only to learn the file's path, which cannot be worked out from the
        // user id here. It is deleted with the file, so only b is expected later.
        store.Add("user-1", new DurableEntry("a", "{}", 1000, DateTimeOffset.UtcNow));
        var path = Assert.Single(Directory.GetFiles(folder.Path));
        File.Delete(path);
        // Creates a folder at the queue file's path with a subfolder in it. As it is not empty, it
        // cannot simply be removed or overwritten, and its content must survive under the
        // set-aside name.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        store.Add("user-1", new DurableEntry("b", "{}", 1000, DateTimeOffset.UtcNow));

        Assert.Equal("b", Assert.Single(store.Load("user-1")).RequestId);
        Assert.True(File.Exists(path));
        Assert.Single(Directory.GetDirectories(folder.Path), d => Path.GetFileName(d).StartsWith(Path.GetFileName(path) + ".set-aside-", StringComparison.Ordinal));
        Assert.Contains("moved to", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// A clock that stands still until a test sets Now, so entries age by days without waiting.
    /// </summary>
    private sealed class SettableTime : TimeProvider
    {
        public SettableTime(DateTimeOffset now)
        {
            Now = now;
        }

        public DateTimeOffset Now { get; set; }

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
