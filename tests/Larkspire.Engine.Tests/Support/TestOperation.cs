/*
 * Lets a test drive an operation by hand; FinishAtFrame is a mark that the caller must act on.
 */
namespace Larkspire.Engine.Tests.Support;

internal sealed class TestOperation : AsyncOperation
{
    public int FinishAtFrame { get; set; } = -1;

    public string? Result { get; private set; }

    public void Report(float progress) => PublishProgress(progress);

    public void Finish(string result = "done") => PublishCompletion(() => Result = result);
}
