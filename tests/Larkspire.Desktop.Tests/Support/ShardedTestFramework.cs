using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>
/// Lets several test assemblies built from these sources share the desktop tests out among themselves, so that
/// <c>dotnet test</c> runs them in separate test hosts side by side: the window and login runs share process-wide
/// state and go one at a time within a host. Each assembly names its share in the "DesktopTestShard" metadata
/// ("2/4"); an assembly without it runs every test.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardedDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardedDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        private readonly HashSet<string>? mine = TestShares.Mine(assemblyInfo);

        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            if (mine is not null && !mine.Contains(TestShares.NameOf(testMethod.TestClass.Class.Name, testMethod.Method.Name)))
            {
                return true;
            }

            return base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
        }
    }
}

/// <summary>
/// The share of one assembly: the heaviest tests first, each to the share with the least seconds so far, weighted by
/// the measured seconds that "test-seconds" lists (a test it does not list counts five). Every assembly computes the
/// same split from the same sources, so each test runs in exactly one of them.
/// </summary>
internal static class TestShares
{
    private const double UnlistedSeconds = 5;

    public static string NameOf(string className, string methodName) => $"{className}.{methodName}";

    public static HashSet<string>? Mine(IAssemblyInfo assemblyInfo)
    {
        var assembly = Assembly.Load(new AssemblyName(assemblyInfo.Name));
        var share = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(attribute => attribute.Key == "DesktopTestShard")?.Value;
        if (string.IsNullOrEmpty(share))
        {
            return null;
        }

        var parts = share.Split('/');
        var index = int.Parse(parts[0], CultureInfo.InvariantCulture) - 1;
        var count = int.Parse(parts[1], CultureInfo.InvariantCulture);
        return Split(TestsOf(assembly), Weights(), count)[index];
    }

    public static List<HashSet<string>> Split(IEnumerable<string> tests, IReadOnlyDictionary<string, double> weights, int count)
    {
        var shares = Enumerable.Range(0, count).Select(_ => new HashSet<string>()).ToList();
        var loads = new double[count];
        var ordered = tests.Distinct()
            .Select(name => (name, cost: weights.TryGetValue(name, out var seconds) ? seconds : UnlistedSeconds))
            .OrderByDescending(test => test.cost)
            .ThenBy(test => test.name, StringComparer.Ordinal);
        foreach (var (name, cost) in ordered)
        {
            var least = Array.IndexOf(loads, loads.Min());
            loads[least] += cost;
            shares[least].Add(name);
        }

        return shares;
    }

    private static IEnumerable<string> TestsOf(Assembly assembly) =>
        from type in assembly.GetTypes()
        where type.IsClass && !type.IsAbstract
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
        where method.GetCustomAttributes<FactAttribute>(inherit: true).Any()
        select NameOf(type.FullName!, method.Name);

    private static Dictionary<string, double> Weights()
    {
        var weights = new Dictionary<string, double>(StringComparer.Ordinal);
        var file = Path.Combine(AppContext.BaseDirectory, "test-seconds");
        if (!File.Exists(file))
        {
            return weights;
        }

        foreach (var line in File.ReadLines(file))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (line.StartsWith('#') || parts.Length != 2 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            {
                continue;
            }

            weights[parts[1]] = seconds;
        }

        return weights;
    }
}
