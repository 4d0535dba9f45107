namespace Larkspire.Engine.Bench;

/// <summary>One measured operation: its fixture is built before the first sample and disposed after the last.</summary>
internal interface IBenchCase : IDisposable
{
    string Name { get; }

    double BudgetMilliseconds { get; }

    /// <summary>Bytes one sample may allocate on average; none means allocations are shown but not judged.</summary>
    long? BudgetBytes => null;

    /// <summary>Prepares what one sample needs outside the timing, times the operation once and gives milliseconds.</summary>
    double Sample();
}
