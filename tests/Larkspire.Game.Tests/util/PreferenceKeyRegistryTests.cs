using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

/// <summary>The registry of preference keys held against the game's code: built keys are in it, pending ones are not yet.</summary>
public sealed class PreferenceKeyRegistryTests
{
    private static readonly Lazy<string> Code = new(ReadCode);

    [Fact]
    public void EveryBuiltKeysTextIsWrittenInTheCodeAndNoPendingKeysIsYet()
    {
        var missing = PreferenceKeyRegistry.Keys.Where(key => !key.Pending && !key.FixedParts.Where(Significant).All(InCode)).Select(key => key.Pattern).ToList();
        var built = PreferenceKeyRegistry.Keys.Where(key => key.Pending && key.FixedParts.Where(Significant).All(InCode)).Select(key => key.Pattern).ToList();

        Assert.Empty(missing);
        Assert.Empty(built);
    }

    [Theory]
    [InlineData("FieldPlayerStrength6a00000000000000000000d1", "FieldPlayerStrength{field player id}")]
    [InlineData("/data/localizationlastDownLoad", "{folder and file}lastDownLoad")]
    [InlineData("leaguexyz85a1rankBeforeUpdate", "{leaderboard id}{user id}rankBeforeUpdate")]
    [InlineData("MuteSounds", "MuteSounds")]
    [InlineData("MuteSoundsX", null)]
    [InlineData("FieldPlayerStrength", null)]
    public void AStoredKeyFindsItsPatternExactly(string key, string? pattern) => Assert.Equal(pattern, PreferenceKeyRegistry.Find(key)?.Pattern);

    [Fact]
    public void EachKeyIsRegisteredOnce()
    {
        var patterns = PreferenceKeyRegistry.Keys.Select(key => key.Pattern).ToList();

        Assert.Equal(patterns.Count, patterns.Distinct(StringComparer.Ordinal).Count());
    }

    // One-letter joints such as "_" say nothing about where a key is built.
    private static bool Significant(string part) => part.Length >= 3;

    // A key's text opens a literal, its joint ("_", ":") may be written apart; the stored settings' keys are the
    // names of their enumeration's members.
    private static bool InCode(string part) =>
        Code.Value.Contains('"' + part.TrimEnd('_', ':', '.'), StringComparison.Ordinal) || Enum.GetNames<SettingsFacade.PlayerSettings>().Contains(part);

    private static string ReadCode()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Larkspire.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var registry = Path.Combine("util", nameof(PreferenceKeyRegistry) + ".cs");
        return string.Join('\n', new[] { "Larkspire.Game", "Larkspire.BackendClient" }
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(root.FullName, "src", project), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal) && !file.EndsWith(registry, StringComparison.Ordinal))
            .Select(File.ReadAllText));
    }
}
