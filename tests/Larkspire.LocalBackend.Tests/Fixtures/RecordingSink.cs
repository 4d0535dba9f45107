/*
 * Keeps the replies and pushes of a connection in one list, in the order they came. The list is
 * also the lock, so a backend thread can add while the test reads.
 */
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Tests.Fixtures;

public sealed class RecordingSink : IBackendConnectionSink
{
    private readonly List<Outbound> items = [];

    public IReadOnlyList<Outbound> Items
    {
        get
        {
            // The copy lets a test enumerate the items while new ones arrive.
            lock (items)
                return items.ToList();
        }
    }

    public IReadOnlyList<Outbound> Pushes => Items.Where(item => !item.IsReply).ToList();

    /// <summary>
    /// Throws unless exactly one reply has this id, so it does not suit a request sent twice.
    /// </summary>
    public Outbound ReplyTo(string requestId) => Items.Single(item => item.RequestId == requestId);

    public void Reply(string requestId, string text) => Add(new Outbound(requestId, text, null, null));

    public void Push(PushMessage message) => Add(new Outbound(null, message.PayloadJson, message.MessageType, message.Code));

    public int ClosedCount { get; private set; }

    public void Closed()
    {
        lock (items)
            ClosedCount++;
    }

    public void Clear()
    {
        lock (items)
            items.Clear();
    }

    private void Add(Outbound item)
    {
        lock (items)
            items.Add(item);
    }
}
