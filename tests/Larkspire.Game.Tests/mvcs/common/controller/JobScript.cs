namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The jobs a <see cref="ScriptedJobsCommand"/> starts: "sync" ones answer at once, "async" ones wait to be answered.</summary>
public sealed class JobScript
{
    public List<string> Jobs { get; init; } = [];

    public List<Action> Waiting { get; } = [];

    public int Ends { get; set; }

    /// <summary>Answers the oldest waiting job.</summary>
    public void AnswerNext()
    {
        var answer = Waiting[0];
        Waiting.RemoveAt(0);
        answer();
    }
}
