/*
 * Hands out the scripted answers from a queue in the order they are asked for and logs each call,
 * so a test decides the outcome of a draw; a draw past the end of the script throws
 * InvalidOperationException.
 */
using System.Globalization;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>A calculation source that answers every draw from a script and writes each draw down with its bounds.</summary>
internal sealed class DrawScript(params double[] answers) : SeededRandom(0)
{
    private readonly Queue<double> answers = new(answers);

    public List<string> Draws { get; } = [];

    public override int Next() => throw new InvalidOperationException("The calculation draws no unbounded integer.");

    public override int Next(int maxValue) => Answer($"Next({maxValue})");

    public override int Next(int minValue, int maxValue) => Answer($"Next({minValue},{maxValue})");

    public override double NextDouble()
    {
        var answer = answers.Dequeue();
        Draws.Add("NextDouble=" + answer.ToString(CultureInfo.InvariantCulture));
        return answer;
    }

    private int Answer(string call)
    {
        // The cast drops any fraction, and the bounds are not checked: a scripted 51 is returned
        // even for Next(0,49).
        var answer = (int)answers.Dequeue();
        Draws.Add(call + "=" + answer.ToString(CultureInfo.InvariantCulture));
        return answer;
    }
}
