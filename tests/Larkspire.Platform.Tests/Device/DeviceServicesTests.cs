/*
 * Covers the small device services: version and platform identity, the saved session,
 * reachability, motion sensors, time zone and culture. Most tests build one service directly and
 * read its result; those that need a data folder, journal, redactor or clock take it from the
 * fixture, which is new for each test. Values that would vary by machine, such as the zone and the
 * fallback culture, are passed in.
 */
using System.Globalization;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Tests.Support;
using NetworkReachability = Larkspire.Engine.NetworkReachability;

namespace Larkspire.Platform.Tests.Device;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// At least two numbers are needed, so 7 alone gives 0.0; a fifth number is cut off, and a
    /// suffix after + or - is dropped.
    /// </summary>
    [Theory]
    [InlineData("0.1.0", "0.1.0")]
    [InlineData("1.2", "1.2")]
    [InlineData("1.2.3.4.5", "1.2.3.4")]
    [InlineData("2.0.1+abc123", "2.0.1")]
    [InlineData("3.1-beta", "3.1")]
    [InlineData("7", "0.0")]
    [InlineData("", "0.0")]
    public void Versions_are_two_to_four_dotted_numbers(string version, string expected)
    {
        Assert.Equal(expected, AppIdentity.DottedVersion(version));
    }

    [Fact]
    public void The_desktop_is_a_linux_player_and_not_mobile()
    {
        var identity = new AppIdentity("0.1.0", "Larkspire");

        Assert.Equal("LinuxPlayer", identity.PlatformName);
        Assert.False(identity.IsMobilePlatform);
    }

    [Fact]
    public void The_session_is_kept_user_only_never_journaled_and_gone_after_delete()
    {
        var folder = Path.Combine(fixture.DataFolder, "config");
        var store = new SessionSecretStore(folder, fixture.Environment.Redactor);
        var secrets = new SessionSecrets("player-1", "session-token-0123456789");

        store.Save(secrets);
        // Save must come first: the store shares the fixture's redactor, and the token can be
        // masked in the journal only once that redactor knows it.
        fixture.Journal.Record("test", "line", ("note", "bearer session-token-0123456789"));

        // A second store with its own redactor has to read the file, so equality shows what was
        // written and not what the first store remembers.
        Assert.Equal(secrets, new SessionSecretStore(folder, new SecretRedactor()).Load());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, SessionSecretStore.FileName)));
        Assert.DoesNotContain("session-token-0123456789", File.ReadAllText(fixture.Journal.FilePath));
        store.Delete();
        Assert.Null(store.Load());
    }

    /// <summary>
    /// The rows are text that is not JSON, an object with a user id and no token, and an array in
    /// place of an object.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"userId": "p"}""")]
    [InlineData("[]")]
    public void A_damaged_session_file_reads_as_no_session(string content)
    {
        var folder = Path.Combine(fixture.DataFolder, "config");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SessionSecretStore.FileName), content);

        Assert.Null(new SessionSecretStore(folder, new SecretRedactor()).Load());
    }

    [Fact]
    public void Simulating_offline_flips_reachability_and_tells_the_wiring()
    {
        var reachability = new ReachabilityStandIn(fixture.Environment);
        var told = new List<bool>();
        reachability.SimulateOfflineChanged += told.Add;

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Reachability);
        reachability.SimulateOffline = true;
        // Setting the same value again must not raise the event, which is why the list below holds
        // one true and not two.
        reachability.SimulateOffline = true;
        Assert.Equal(NetworkReachability.NotReachable, reachability.Reachability);
        reachability.SimulateOffline = false;

        Assert.Equal([true, false], told);
    }

    [Fact]
    public void The_desktop_has_no_gyroscope_and_a_still_attitude()
    {
        var sensors = new DesktopMotionSensors();

        // Both assignments are counted although no gyroscope is supported, so callers' switching
        // can still be observed.
        sensors.GyroscopeEnabled = true;
        sensors.GyroscopeEnabled = false;

        Assert.False(sensors.GyroscopeSupported);
        Assert.Equal(System.Numerics.Quaternion.Identity, sensors.Attitude);
        Assert.Equal((1, 1), (sensors.EnableCount, sensors.DisableCount));
        Assert.Equal(ScreenOrientation.LandscapeLeft, sensors.Orientation);
    }

    [Fact]
    public void The_time_zone_name_comes_from_the_device_clock()
    {
        // The made-up zone has a standard name no machine would supply, so the result must come
        // from the fixture's clock.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Zone", TimeSpan.FromHours(2), "Test Zone", "Test Standard Time");
        using var zoned = new StandInFixture(zone);

        Assert.Equal("Test Standard Time", new DeviceTimeZone(zoned.Time).StandardName);
    }

    /// <summary>
    /// The name may follow as the next argument or after an equals sign; without either, the
    /// fallback en-GB is used.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--culture", "de-DE" }, "de-DE")]
    [InlineData(new[] { "--culture=fr-FR" }, "fr-FR")]
    [InlineData(new string[0], "en-GB")]
    public void The_device_culture_can_be_named_on_the_command_line(string[] arguments, string expected)
    {
        Assert.Equal(expected, DeviceCulture.FromArguments(arguments, CultureInfo.GetCultureInfo("en-GB")).Name);
    }

    [Fact]
    public void Culture_data_is_present()
    {
        // In .NET's invariant globalization mode this data is absent, and culture-dependent
        // behaviour would change without an error.
        Assert.True(DeviceCulture.HasCultureData());
    }
}
