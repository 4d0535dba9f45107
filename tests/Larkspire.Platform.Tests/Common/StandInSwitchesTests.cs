/*
 * Checks how StandInSwitches merges its sources, from strongest to weakest: Set in code, command
 * line, environment, then standins.json in the data folder. The constructor takes the folder and,
 * optionally, arguments and environment, so tests pass their own instead of changing the process.
 * The remaining tests make the file unreadable and expect defaults, with a warning in the engine's
 * log.
 */
using System.Collections;
using Larkspire.Engine;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Common;

public sealed class StandInSwitchesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkspire-platform-tests", Guid.NewGuid().ToString("N"));

    public StandInSwitchesTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Code_beats_command_line_beats_environment_beats_the_file()
    {
        File.WriteAllText(Path.Combine(folder, "standins.json"),
            """{"social": {"loginAnswer": "fail", "tokenExpired": true, "graphError": "on"}, "store": {"payDelay": 3}}""");
        // A double underscore stands for the dot in a switch name, and the upper-case name still
        // matches loginAnswer.
        var environment = new Hashtable
        {
            ["LARKSPIRE_STANDIN_SOCIAL__LOGINANSWER"] = "cancel",
            ["LARKSPIRE_STANDIN_SOCIAL__TOKENEXPIRED"] = "false",
        };
        // payDelay is 3 in the file and 5 here, then 7 after Set; tokenExpired is true in the file
        // but false in the environment, so false wins.
        var switches = new StandInSwitches(folder, ["--standin", "social.loginAnswer=login", "--standin=store.payDelay=5"], environment);

        Assert.Equal("login", switches.GetString("social.loginAnswer"));
        Assert.False(switches.GetBool("social.tokenExpired"));
        Assert.True(switches.GetBool("social.graphError"));
        Assert.Equal(5, switches.GetInt("store.payDelay"));
        switches.Set("store.payDelay", 7);
        Assert.Equal(7, switches.GetInt("store.payDelay"));
        Assert.Null(switches.GetString("social.initFails"));
    }

    [Fact]
    public void A_broken_switch_file_leaves_the_defaults()
    {
        File.WriteAllText(Path.Combine(folder, "standins.json"), "{ not json");

        var switches = new StandInSwitches(folder);

        Assert.False(switches.GetBool("social.initFails"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("locked")]
    public void A_switch_file_that_cannot_be_read_is_logged_and_leaves_the_defaults(string content)
    {
        // The switches are handed no logger, so an engine must already be running, with the
        // listener attached, before they are built.
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var warnings = new List<string>();
        engine.Engine.Logger.MessageReceived += (message, _, level) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        var path = Path.Combine(folder, "standins.json");
        // The locked file would turn initFails on if it were read, so a false result shows that
        // the defaults were used.
        File.WriteAllText(path, content == "locked" ? """{"social": {"initFails": true}}""" : content);
        using var holder = content == "locked" ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;

        var switches = new StandInSwitches(folder);

        Assert.False(switches.GetBool("social.initFails"));
        Assert.Contains(warnings, warning => warning.Contains("standins.json", StringComparison.Ordinal));
    }
}
