#if DEBUG
namespace com.quorvane.larkspire.mvcs.cheat;

/// <summary>One developer option as the panel shows it: its operation, label and group, and whether it asks first.</summary>
public sealed record DeveloperOption(string Operation, string? DisplayName, string? Category, Action<DeveloperOptions> Run, bool AsksFirst = false)
{
    /// <summary>The panel's label: the display name, or the operation where none is given.</summary>
    public string Label => DisplayName ?? Operation;
}
#endif
