using System.Diagnostics;
using System.Globalization;

namespace Larkspire.Injection.Bench;

/// <summary>
/// Dispatches signals bound to 20-command sequences and reports the time and the bytes allocated per command run.
/// Exits with 1 when a case allocates more than its budget.
/// </summary>
internal static class Program
{
    private const int SequenceLength = 20;
    private const int Dispatches = 10_000;
    private const int Rounds = 5;
    private static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(1);

    private static int Main()
    {
#if DEBUG
        Console.WriteLine("Warning: a Debug build; figures are meant for -c Release.");
#endif
        InjectionDiagnostics.LogSink = (_, _) => { };
        var cases = Cases().ToList();
        foreach (var benchCase in cases)
        {
            WarmUp(benchCase);
        }

        var results = cases.Select(Measure).ToList();
        foreach (var result in results)
        {
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{result.Case.Name}: {result.MicrosecondsPerCommand:0.000} µs and {result.BytesPerCommand:0.0} bytes per command (budget {result.Case.ByteBudgetPerCommand} bytes): {(result.Holds ? "holds" : "MISSED")}"));
        }

        return results.All(r => r.Holds) ? 0 : 1;
    }

    private static IEnumerable<DispatchCase> Cases()
    {
        var injection = new InjectionBinder();
        injection.Bind<IInjectionBinder>().ToValue(injection);
        injection.Bind<ClubModel>().ToValue(new ClubModel());
        injection.Bind<IClubService>().To<ClubService>().ToSingleton();
        var commands = new SignalCommandBinder { injectionBinder = injection };

        var bare = commands.Bind<BareSignal>();
        var typical = commands.Bind<TypicalSignal>();
        for (var i = 0; i < SequenceLength; i++)
        {
            bare.To<BareCommand>();
            typical.To<TypicalCommand>();
        }

        bare.InSequence();
        typical.InSequence();
        var bareSignal = injection.GetInstance<BareSignal>();
        var typicalSignal = injection.GetInstance<TypicalSignal>();
        yield return new DispatchCase("bare command (nothing injected)", SequenceLength, 94, bareSignal.Dispatch);
        yield return new DispatchCase("typical command (payload, value, singleton, binder)", SequenceLength, 243, () => typicalSignal.Dispatch("club-7"));
    }

    // The runtime recompiles hot methods with full optimisation only after a quiet spell, so warming up takes time,
    // not just a count of calls.
    private static void WarmUp(DispatchCase benchCase)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < MinimumWarmUp)
        {
            for (var i = 0; i < Dispatches / 10; i++)
            {
                benchCase.Dispatch();
            }

            Thread.Sleep(10);
        }
    }

    // The best of several rounds: other work on the machine only ever adds time.
    private static DispatchResult Measure(DispatchCase benchCase)
    {
        var bestMicroseconds = double.MaxValue;
        var bestBytes = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Dispatches; i++)
            {
                benchCase.Dispatch();
            }

            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var runs = (double)Dispatches * benchCase.Commands;
            bestMicroseconds = Math.Min(bestMicroseconds, watch.Elapsed.TotalMicroseconds / runs);
            bestBytes = Math.Min(bestBytes, bytes / runs);
        }

        return new DispatchResult(benchCase, bestMicroseconds, bestBytes);
    }
}
