/*
 * Picks elements at random in proportion to their Probability, in constant time per pick once its
 * tables exist. The constructors only check and copy the list and wrap a draw source; the first
 * Next runs Initialize, which builds a threshold and an alias for each column. Next draws a
 * column, then a coin that either keeps that column or sends the pick to its alias. Probability is
 * read during that first pick, so weights changed later have no effect.
 */
namespace com.quorvane.larkspire.util;

/// <summary>
/// Weighted choice by the exact integer alias method (Vose). Several devices replay the same picks from
/// one seed, so the order of every step, and the two draws per pick (column, then coin), are fixed.
/// </summary>
public class NonUniformDistributor<T> where T : IProbabilityProvider
{
    private readonly RandomWrapper _random;
    private readonly List<T> _distribution;
    private List<long> _probabilities = [];
    private List<int> _aliases = [];
    private long _probabilitySum;
    private int _distributionLength;
    /// <summary>
    /// True when all weights are equal, all zero included: the column alone then decides, and a
    /// pick takes one draw instead of two.
    /// </summary>
    private bool _even;
    private bool _initialized;

    public NonUniformDistributor(List<T> distribution) : this(distribution, new SeededRandom())
    {
    }

    public NonUniformDistributor(T[] distribution) : this(distribution, new SeededRandom())
    {
    }

    public NonUniformDistributor(List<T> distribution, SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        CheckDistribution(distribution);
        // The copy keeps the entries in step with the tables when the caller later adds to or
        // removes from his list.
        _distribution = [.. distribution];
        _random = new RandomWrapper(random);
    }

    public NonUniformDistributor(T[] distribution, SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        CheckDistribution(distribution);
        _distribution = [.. distribution];
        _random = new RandomWrapper(random);
    }

    public NonUniformDistributor(List<T> distribution, RandomMode randomMode)
    {
        CheckDistribution(distribution);
        _distribution = [.. distribution];
        _random = new RandomWrapper(randomMode);
    }

    public NonUniformDistributor(T[] distribution, RandomMode randomMode)
    {
        CheckDistribution(distribution);
        _distribution = [.. distribution];
        _random = new RandomWrapper(randomMode);
    }

    /// <summary>
    /// 0 until the first Next has built the tables, as is ProbabilitySum.
    /// </summary>
    public int Count => _distributionLength;

    public long ProbabilitySum => _probabilitySum;

    public static void CheckDistribution(List<T> distribution)
    {
        ArgumentNullException.ThrowIfNull(distribution);
        if (distribution.Count == 0)
        {
            throw new ArgumentException("Probability vector must be nonempty.", nameof(distribution));
        }
    }

    public static void CheckDistribution(T[] distribution)
    {
        ArgumentNullException.ThrowIfNull(distribution);
        if (distribution.Length == 0)
        {
            throw new ArgumentException("Probability vector must be nonempty.", nameof(distribution));
        }
    }

    public T Next()
    {
        Initialize();
        var column = _random.Next(_distributionLength);
        if (!_even)
        {
            long coin = _random.Next(unchecked((int)_probabilitySum));
            // Weights 1 and 3 give thresholds 2 and 4 with sum 4: column 0 keeps coins 0 and 1 and
            // passes 2 and 3 to column 1, so element 0 gets 1/2 · 2/4 = 1/4 of the picks.
            if (coin >= _probabilities[column])
            {
                column = _aliases[column];
            }
        }
        return _distribution[column];
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _probabilities = [];
        _aliases = [];
        _probabilitySum = 0;
        _even = false;
        _distributionLength = _distribution.Count;

        var scaled = _distribution.Select(element => (long)element.Probability).ToList();
        var small = new List<int>();
        var large = new List<int>();
        var smallest = long.MaxValue;
        var largest = long.MinValue;
        foreach (var value in scaled)
        {
            if (value < 0)
            {
                throw new ArgumentException("probability distribution contains a negative probability.");
            }
            _probabilitySum += value;
            smallest = Math.Min(smallest, value);
            largest = Math.Max(largest, value);
        }
        if (_distributionLength == 0 || smallest == largest)
        {
            _even = true;
            return;
        }

        for (var i = 0; i < _distributionLength; i++)
        {
            // Scaling by the count makes the average column equal the sum exactly, so no division
            // or rounding is needed: weights 1 and 3 become 2 and 6, against a sum of 4.
            scaled[i] *= _distributionLength;
            _aliases.Add(0);
            _probabilities.Add(0);
            (scaled[i] < _probabilitySum ? small : large).Add(i);
        }
        while (small.Count > 0 && large.Count > 0)
        {
            var less = Pop(small);
            var more = Pop(large);
            _probabilities[less] = scaled[less];
            _aliases[less] = more;
            // The large column gives up what the small one lacks, here 6 + 2 − 4 = 4, and is
            // sorted again by what remains.
            scaled[more] = scaled[more] + scaled[less] - _probabilitySum;
            (scaled[more] < _probabilitySum ? small : large).Add(more);
        }
        // Columns left over are exactly full: with the threshold at the sum no coin reaches it, so
        // their alias of 0 is not used.
        foreach (var index in large.Concat(small))
        {
            _probabilities[index] = _probabilitySum;
        }
    }

    /// <summary>
    /// Takes from the end; the pairing of columns, and with it the replayed picks, depends on this
    /// order.
    /// </summary>
    private static int Pop(List<int> stack)
    {
        var last = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return last;
    }

    public interface IRandom
    {
        int Next(int maxValue);
    }

    /// <summary>The draw source: a generator object, or the engine's own source.</summary>
    public class RandomWrapper : IRandom
    {
        private readonly SeededRandom? _random;
        private readonly RandomMode _randomMode;

        /// <summary>
        /// Holds the caller's generator itself, so each draw advances the sequence he sees too.
        /// </summary>
        public RandomWrapper(SeededRandom random)
        {
            _random = random;
            _randomMode = RandomMode.System;
        }

        public RandomWrapper(RandomMode mode)
        {
            _randomMode = mode switch
            {
                RandomMode.System or RandomMode.Engine => mode,
                _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
            };
            // Engine mode needs no generator object, since Next then draws from GlobalRandom.
            _random = mode == RandomMode.System ? new SeededRandom() : null;
        }

        public int Next(int maxValue) => _randomMode switch
        {
            RandomMode.System => _random!.Next(maxValue),
            RandomMode.Engine => GlobalRandom.Range(maxValue),
            _ => throw new ArgumentOutOfRangeException(nameof(_randomMode), _randomMode, null),
        };
    }
}
