using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

/// <summary>A generator that answers bounded draws from a script and remembers each bound asked for.</summary>
internal sealed class ScriptedRandom(params int[] answers) : SeededRandom(0)
{
    private readonly Queue<int> answers = new(answers);

    public List<int> Bounds { get; } = [];

    public override int Next(int maxValue)
    {
        Bounds.Add(maxValue);
        return answers.Dequeue();
    }
}
