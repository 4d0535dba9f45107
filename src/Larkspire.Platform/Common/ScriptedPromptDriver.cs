namespace Larkspire.Platform.Common;

/// <summary>
/// Answers prompts from a queue that tests fill. A prompt still unanswered after the bound fails: the failure is logged and
/// kept, and <see cref="ThrowIfFailed"/> raises it, so a headless run never waits for a person.
/// </summary>
public sealed class ScriptedPromptDriver : IPromptDriver
{
    public const int DefaultBoundFrames = 600;

    private readonly Queue<PromptAnswer> answers = new();
    private readonly int boundFrames;
    private CallbackDispatcher? dispatcher;

    public ScriptedPromptDriver(int boundFrames = DefaultBoundFrames)
    {
        if (boundFrames < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(boundFrames), boundFrames, "the bound must be at least one frame");
        }

        this.boundFrames = boundFrames;
    }

    public List<PromptRequest> Seen { get; } = [];

    public PromptUnansweredException? Failure { get; private set; }

    /// <summary>Raises the failure of a prompt left unanswered; test drivers call it after every frame.</summary>
    public void ThrowIfFailed()
    {
        if (Failure is not null)
        {
            throw Failure;
        }
    }

    public void Enqueue(PromptAnswer answer) => answers.Enqueue(answer);

    public void Enqueue(string choice) => answers.Enqueue(new PromptAnswer(choice));

    internal void Attach(CallbackDispatcher target) => dispatcher = target;

    public void Open(PromptSession session)
    {
        Seen.Add(session.Request);
        if (answers.TryDequeue(out var ready))
        {
            session.Answer(ready);
            return;
        }

        var target = dispatcher ?? throw new InvalidOperationException("the scripted driver is not attached to a dispatcher");
        var waited = 0;
        void Watch()
        {
            if (session.IsAnswered)
            {
                return;
            }

            if (answers.TryDequeue(out var answer))
            {
                session.Answer(answer);
                return;
            }

            if (++waited >= boundFrames)
            {
                Failure ??= new PromptUnansweredException(
                    $"the prompt '{session.Request.Title}' of {session.Request.StandIn} was not answered within {boundFrames} frames");
                Larkspire.Engine.Log.Error(Failure.Message);
                return;
            }

            target.PostUnguarded(Watch);
        }

        target.PostUnguarded(Watch);
    }
}
