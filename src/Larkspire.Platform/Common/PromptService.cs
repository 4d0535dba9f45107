namespace Larkspire.Platform.Common;

/// <summary>
/// The one way stand-ins ask a person something. One prompt is open at a time and the others wait their turn;
/// each answer reaches its caller through the main-thread queue.
/// </summary>
public sealed class PromptService
{
    private readonly Queue<(PromptRequest Request, Action<PromptAnswer> OnAnswer)> waiting = new();
    private readonly IPromptDriver driver;
    private readonly CallbackDispatcher dispatcher;
    private readonly StandInJournal journal;

    public PromptService(IPromptDriver driver, CallbackDispatcher dispatcher, StandInJournal journal)
    {
        this.driver = driver;
        this.dispatcher = dispatcher;
        this.journal = journal;
    }

    public PromptSession? Current { get; private set; }

    public int WaitingCount => waiting.Count;

    public void Ask(PromptRequest request, Action<PromptAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onAnswer);
        waiting.Enqueue((request, onAnswer));
        if (Current is null)
        {
            OpenNext();
        }
    }

    private void OpenNext()
    {
        if (!waiting.TryDequeue(out var next))
        {
            Current = null;
            return;
        }

        var session = new PromptSession(next.Request, (answered, answer) => OnAnswered(answered, answer, next.OnAnswer));
        Current = session;
        journal.Record(next.Request.StandIn, "prompt", ("title", next.Request.Title), ("choices", next.Request.Choices));
        driver.Open(session);
    }

    private void OnAnswered(PromptSession session, PromptAnswer answer, Action<PromptAnswer> onAnswer)
    {
        journal.Record(session.Request.StandIn, "promptAnswer", ("title", session.Request.Title), ("choice", answer.Choice),
            ("checked", answer.CheckedOptions!.Order(StringComparer.Ordinal).ToList()));
        dispatcher.Post($"{session.Request.StandIn} prompt answer", () => onAnswer(answer));
        dispatcher.PostUnguarded(() =>
        {
            if (Current == session)
            {
                OpenNext();
            }
        });
    }
}
