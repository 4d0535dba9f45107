/*
 * Keeps the log in an AsyncLocal, so tests running in parallel do not mix entries; Add does
 * nothing until Start has run on the flow.
 */
namespace Larkspire.Engine.Tests.Support;

/// <summary>The hook calls recorded by probes on the current test's flow.</summary>
internal static class HookLog
{
    private static readonly AsyncLocal<List<string>?> entries = new();

    public static List<string> Start()
    {
        var list = new List<string>();
        entries.Value = list;
        return list;
    }

    public static void Add(string entry) => entries.Value?.Add(entry);

    /// <summary>
    /// Returns a copy and empties the list, so the next call yields only newer entries.
    /// </summary>
    public static string[] Take()
    {
        var list = entries.Value ?? [];
        var taken = list.ToArray();
        list.Clear();
        return taken;
    }
}
