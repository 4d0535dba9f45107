using System.Globalization;

namespace com.quorvane.larkspire.util.ProgressProvider;

/// <summary>
/// Turns the position of the running command into weighted progress: the commands before it count as done,
/// each by the weight of its type (1 unless set). The running command counts once the next one starts; its own
/// job's progress is <see cref="NestedProgress"/>, which the loading screen shows separately.
/// </summary>
public class CommandSequenceProgressProvider : ICommandSequenceProgressProvider
{
    private readonly Dictionary<Type, int> _commandWeights = [];
    private readonly List<Type> _commands = [];
    private int _currentIndex;
    private int? _currentSequence;
    private int? _totalSequences;

    public IProgressProvider? NestedProgress { get; set; }

    /// <summary>The sequence's command types, in order; elements that are not types are passed over.</summary>
    public void SetCommandSequence(object?[]? sequence)
    {
        ClearCaches();
        _commands.Clear();
        foreach (var element in sequence ?? [])
        {
            if (element is Type type)
            {
                _commands.Add(type);
            }
        }
    }

    public void SetCommandWeight<T>(int weight)
    {
        ClearCaches();
        _commandWeights[typeof(T)] = weight;
    }

    /// <summary>Moves to the first position of the command's exact type; a command outside the sequence changes nothing.</summary>
    public void Start(object command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var index = _commands.IndexOf(command.GetType());
        if (index >= 0)
        {
            _currentSequence = null;
            _currentIndex = index;
        }

        GetProgress(out var total, out var current);
        GameLog.Message("Got Progress " + current.ToString(CultureInfo.InvariantCulture) + "/ " + total.ToString(CultureInfo.InvariantCulture));
    }

    public void GetProgress(out float total, out float current)
    {
        _totalSequences ??= GetFrom(0);
        _currentSequence ??= _totalSequences.Value - GetFrom(_currentIndex);
        total = _totalSequences.Value;
        current = _currentSequence.Value;
    }

    // Both caches go together: a changed weight or sequence also changes what the commands before the running one weigh.
    private void ClearCaches()
    {
        _totalSequences = null;
        _currentSequence = null;
    }

    private int GetFrom(int startIndex)
    {
        var sum = 0;
        for (var i = Math.Max(0, startIndex); i < _commands.Count; i++)
        {
            sum += _commandWeights.GetValueOrDefault(_commands[i], 1);
        }
        return sum;
    }
}
