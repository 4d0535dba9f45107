/*
 * Checks when PushOutbox merges queued pushes: target, code and entity must all match, and
 * otherwise both are kept.
 */
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Tests.Pushes;

public sealed class PushOutboxTests
{
    [Fact]
    public void PushesOfOneEntityMergeIntoTheFinalRecordAtTheFirstPosition()
    {
        // The later playerUpdated replaces the payload of the first but keeps its place, so
        // balance 1 comes before clubUpdated although it was queued last.
        var outbox = new PushOutbox();

        outbox.QueueScript("a", "playerUpdated", "{\"balance\":3}", "a");
        outbox.QueueScript("a", "clubUpdated", "{}", "club1");
        outbox.QueueScript("a", "playerUpdated", "{\"balance\":1}", "a");

        Assert.Equal(
            [("playerUpdated", "{\"balance\":1}"), ("clubUpdated", "{}")],
            outbox.Pushes.Select(push => (push.Message.Code!, push.Message.PayloadJson!)));
    }

    /// <summary>
    /// Each case differs from the first push in one part only: target, code or entity. A null
    /// entity does not match "a" either.
    /// </summary>
    [Theory]
    [InlineData("b", "playerUpdated", "a")]
    [InlineData("a", "fieldPlayerUpdated", "a")]
    [InlineData("a", "playerUpdated", "other")]
    [InlineData("a", "playerUpdated", null)]
    public void PushesForAnotherTargetCodeOrEntityStaySeparate(string target, string code, string? entity)
    {
        var outbox = new PushOutbox();

        outbox.QueueScript("a", "playerUpdated", "{}", "a");
        outbox.QueueScript(target, code, "{}", entity);

        Assert.Equal(2, outbox.Pushes.Count);
    }
}
