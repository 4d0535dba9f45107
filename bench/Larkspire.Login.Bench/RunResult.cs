/*
 * Turns the tab-separated lines a child process prints about one start into figures the parent can
 * judge and show. Parse fills a new instance line by line, choosing the target by the first field.
 * The timing properties are then worked out on demand from the stored phases, and Describe lays
 * everything out as text. The field counts and order must match what LoginRun.Print writes.
 */
using System.Globalization;
using System.Text;

namespace Larkspire.Login.Bench;

/// <summary>What one start printed: its phases since the process's start, its slowest steps and its frames.</summary>
internal sealed class RunResult
{
    /// <summary>
    /// In printed order, which Describe relies on for the time between neighbours.
    /// </summary>
    private readonly List<(string Name, double Ms)> phases = [];
    private readonly List<(string Name, double Ms)> steps = [];
    private readonly List<(string Name, double Ms)> slowFrames = [];
    /// <summary>
    /// Keyed by phase name, so Describe can join each summary to its phase; a repeated name
    /// overwrites the earlier one.
    /// </summary>
    private readonly Dictionary<string, string> phaseFrames = [];

    public int Frames { get; private set; }

    public double WorstFrameMs { get; private set; }

    public string WorstFramePhase { get; private set; } = "";

    public int FramesOverLimit { get; private set; }

    /// <summary>From the splash's end to the home screen's first frame, without the wizard's own time.</summary>
    public double AfterSplashMs => Phase("home screen's first frame") - Phase("splash gone") - WizardMs;

    /// <summary>From the wizard's opening to the loading line's return: its requests and the club's validation.</summary>
    public double WizardMs => Has("wizard opened") ? Phase("loading resumed") - Phase("wizard opened") : 0;

    /// <summary>
    /// Throws InvalidOperationException when the phase was not printed, so AfterSplashMs works only
    /// for a run that reached the home screen.
    /// </summary>
    public double Phase(string name) => phases.First(phase => phase.Name == name).Ms;

    /// <summary>
    /// Lets WizardMs give 0 for a returning guest, whose run marks no wizard phases, where Phase
    /// would throw.
    /// </summary>
    private bool Has(string name) => phases.Exists(phase => phase.Name == name);

    public static RunResult Parse(IEnumerable<string> lines)
    {
        var result = new RunResult();
        foreach (var line in lines)
        {
            // A line with an unknown first field or another number of parts is skipped, but a
            // malformed number in a matching line throws.
            var parts = line.Split('\t');
            switch (parts[0])
            {
                case "phase" when parts.Length == 3:
                    result.phases.Add((parts[1], double.Parse(parts[2], CultureInfo.InvariantCulture)));
                    break;
                case "step" when parts.Length == 3:
                    result.steps.Add((parts[1], double.Parse(parts[2], CultureInfo.InvariantCulture)));
                    break;
                case "slow" when parts.Length == 3:
                    result.slowFrames.Add((parts[1], double.Parse(parts[2], CultureInfo.InvariantCulture)));
                    break;
                case "phaseframes" when parts.Length == 9:
                    // The total includes the pacing wait, so the five parts in brackets can add up
                    // to less.
                    result.phaseFrames[parts[1]] = string.Create(CultureInfo.InvariantCulture,
                        $"{parts[2]} frames, {parts[3]} ms (logic {parts[4]}, cameras {parts[5]}, drawing {parts[6]}, present {parts[7]}, end {parts[8]})");
                    break;
                case "frames" when parts.Length == 5:
                    result.Frames = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    result.WorstFrameMs = double.Parse(parts[2], CultureInfo.InvariantCulture);
                    result.WorstFramePhase = parts[3];
                    result.FramesOverLimit = int.Parse(parts[4], CultureInfo.InvariantCulture);
                    break;
            }
        }

        return result;
    }

    public string Describe()
    {
        var text = new StringBuilder();
        // Starts at zero, the process's start: phases at 120 and 900 ms show +120 and then +780.
        var previous = 0.0;
        foreach (var (name, ms) in phases)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {name,-28} {ms,8:0} ms  (+{ms - previous:0})");
            // The frames that ran after this phase was marked, up to the next one.
            text.Append(phaseFrames.TryGetValue(name, out var spent) ? $"  then {spent}\n" : "\n");
            previous = ms;
        }

        text.Append("  slowest steps:");
        // Printed longest first by the child, so no sorting is needed here.
        foreach (var (name, ms) in steps)
        {
            text.Append(CultureInfo.InvariantCulture, $" {name} {ms:0} ms;");
        }

        text.Append("\n  slowest frames:");
        foreach (var (name, ms) in slowFrames)
        {
            text.Append(CultureInfo.InvariantCulture, $" {ms:0} ms ({name});");
        }

        text.Append(CultureInfo.InvariantCulture,
            $"\n  {Frames} login frames, the worst {WorstFrameMs:0.0} ms (in \"{WorstFramePhase}\"), {FramesOverLimit} over {LoginRun.MaxFrameMs:0} ms");
        return text.ToString();
    }
}
