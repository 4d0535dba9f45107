using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

/// <summary>Collects the log messages written on the test's own thread, so parallel tests do not mix in.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int threadId = Environment.CurrentManagedThreadId;

    public LogCapture()
    {
        GameLog.MessageLogged += OnMessage;
    }

    public List<(GameLogLevel Level, string Text)> Messages { get; } = [];

    public IEnumerable<string> At(GameLogLevel level) => Messages.Where(m => m.Level == level).Select(m => m.Text);

    public void Dispose() => GameLog.MessageLogged -= OnMessage;

    private void OnMessage(GameLogLevel level, string text, string stackTrace)
    {
        if (Environment.CurrentManagedThreadId == threadId)
        {
            Messages.Add((level, text));
        }
    }
}
