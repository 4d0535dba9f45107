/*
 * Pins down how the desktop command line is parsed: which options are accepted, the values they
 * produce and the exact wording of most refusals. DesktopOptions.TryParse returns success, the
 * options and an error message, and the theories feed it one option at a time. The backend address
 * takes two steps, as TryParse only accepts or refuses it here while BackendLaunchOptions.Read
 * turns it into the socket address.
 */
namespace Larkspire.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        Assert.True(DesktopOptions.TryParse(["--headless", "--frames", "60", "--until-settled", "--check-header-screens", "--screenshot", "out.png", "--data-dir", "/tmp/d", "--cache-dir", "/tmp/c"], out var options, out _));
        // Two separate instances are compared, so this relies on DesktopOptions having value
        // equality. An option that wrongly moved off its default fails the test as well.
        Assert.Equal(new DesktopOptions { Headless = true, Frames = 60, UntilSettled = true, CheckHeaderScreens = true, ScreenshotPath = "out.png", DataDirectory = "/tmp/d", CacheDirectory = "/tmp/c" }, options);
    }

    [Fact]
    public void NoOptionsOpenTheWindowUntilItCloses()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));
        Assert.Equal(new DesktopOptions(), options);
    }

    /// <summary>
    /// Each row gives the option, the expected error and any arguments that follow. A row without a
    /// third part leaves the option last on the line, with its value missing.
    /// </summary>
    [Theory]
    [InlineData("--frames", "unknown option: --frames2", "--frames2")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames", "--frames needs a positive whole number, not '0'", "0")]
    [InlineData("--frames", "--frames needs a positive whole number, not '-3'", "-3")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--drag-perk", "--drag-perk needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value", "")]
    public void BadCommandLinesAreRefused(string option, string error, params string[] rest)
    {
        // The first row passes only "--frames2", which shows that an option is not matched by its
        // prefix. The other rows put the option in front, so "--frames" with "0" becomes
        // ["--frames", "0"].
        var args = option == "--frames" && rest is ["--frames2"] ? rest : [option, .. rest];
        Assert.False(DesktopOptions.TryParse(args, out _, out var message));
        Assert.Equal(error, message);
    }

    /// <summary>
    /// A null error marks a value that must be accepted. The refused rows sit next to accepted
    /// ones: 5 and -1 lie just outside 0 to 4, and "stadium" and "Final16" differ from valid names
    /// only in case.
    /// </summary>
    [Theory]
    [InlineData("--club-setup-steps", "4", null)]
    [InlineData("--club-setup-steps", "5", "--club-setup-steps needs a whole number from 0 to 4, not '5'")]
    [InlineData("--club-setup-steps", "-1", "--club-setup-steps needs a whole number from 0 to 4, not '-1'")]
    [InlineData("--tutorial-steps", "3", null)]
    [InlineData("--tutorial-steps", "three", "--tutorial-steps needs a whole number, not 'three'")]
    [InlineData("--culture", "de-DE", null)]
    [InlineData("--culture", "xx-nowhere", "--culture names no known culture: 'xx-nowhere'")]
    [InlineData("--building", "STADIUM", null)]
    [InlineData("--building", "2", "--building needs a building lot such as STADIUM, not '2'")]
    [InlineData("--building", "NONE", "--building needs a building lot such as STADIUM, not 'NONE'")]
    [InlineData("--building", "stadium", "--building needs a building lot such as STADIUM, not 'stadium'")]
    [InlineData("--tournament-page", "final16", null)]
    [InlineData("--menu-club", "Quarry Rovers", null)]
    [InlineData("--menu-staff", "coach", null)]
    [InlineData("--drag-perk", "dragged.png", null)]
    [InlineData("--tournament-page", "Final16", "--tournament-page needs a page of the tournament screen such as final16, not 'Final16'")]
    [InlineData("--window-size", "1440x720", null)]
    [InlineData("--window-size", "1440", "--window-size needs a width and height in pixels such as 1280x720, not '1440'")]
    [InlineData("--window-size", "0x720", "--window-size needs a width and height in pixels such as 1280x720, not '0x720'")]
    [InlineData("--window-size", "1440x-720", "--window-size needs a width and height in pixels such as 1280x720, not '1440x-720'")]
    public void TheScreenshotOptionsTakeAStepCountAndAKnownCulture(string option, string value, string? error)
    {
        // One comparison covers both outcomes: parsing must succeed exactly when the row has no
        // error.
        Assert.Equal(error is null, DesktopOptions.TryParse([option, value], out var options, out var message));
        // On success the message is an empty string and not null, hence the fallback.
        Assert.Equal(error ?? string.Empty, message);
        if (error is null)
        {
            // Several arms hold fixed values, such as 1440 by 720 or 3 steps, so another accepted
            // value for those options needs its arm changed too. An option without an arm of its
            // own falls through to ClubSetupSteps = 4 and would fail against that.
            var expected = option switch
            {
                "--culture" => new DesktopOptions { Culture = value },
                "--building" => new DesktopOptions { Building = com.quorvane.larkspire.mvcs.building.model.vo.BuildingType.STADIUM },
                "--tournament-page" => new DesktopOptions { TournamentPage = value },
                "--menu-club" => new DesktopOptions { MenuClub = value },
                "--menu-staff" => new DesktopOptions { MenuStaff = value },
                "--drag-perk" => new DesktopOptions { DragPerkPicture = value },
                "--window-size" => new DesktopOptions { WindowSize = (1440, 720) },
                "--tutorial-steps" => new DesktopOptions { TutorialSteps = 3 },
                _ => new DesktopOptions { ClubSetupSteps = 4 },
            };
            Assert.Equal(expected, options);
        }
    }

    /// <summary>
    /// http becomes ws and https becomes wss. An address without a path gets /backend, while a
    /// given path such as /play is kept. Port 443 is the default for wss, so the expected address
    /// can leave it out and still be equal.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5400", "ws://127.0.0.1:5400/backend")]
    [InlineData("ws://localhost:5400/backend", "ws://localhost:5400/backend")]
    [InlineData("https://game.example:443", "wss://game.example/backend")]
    [InlineData("wss://game.example:8443/play", "wss://game.example:8443/play")]
    public void TheBackendOptionNamesTheHostsSocket(string given, string expected)
    {
        Assert.True(DesktopOptions.TryParse(["--backend", given], out _, out _));
        Assert.Equal(new Uri(expected), Larkspire.LocalBackend.Hosting.BackendLaunchOptions.Read(["--backend", given], _ => null).RemoteBackend);
        // With no arguments the address comes from the lookup, which must go through the same
        // conversion.
        Assert.Equal(new Uri(expected), Larkspire.LocalBackend.Hosting.BackendLaunchOptions.Read([], _ => given).RemoteBackend);
    }

    /// <summary>
    /// The first two rows are unencrypted addresses on other machines, the third has an unsupported
    /// scheme although it is local, and the last has no scheme.
    /// </summary>
    [Theory]
    [InlineData("http://192.168.1.4:5400")]
    [InlineData("ws://game.example/backend")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("127.0.0.1:5400")]
    public void APlainBackendBeyondThisMachineOrAnOddAddressIsRefused(string given)
    {
        Assert.False(DesktopOptions.TryParse(["--backend", given], out _, out var error));
        // The wording is left open here, but the message must quote the refused address.
        Assert.Contains(given, error);
    }

    /// <summary>
    /// A null RemoteBackend is what stands for the embedded backend, and it needs both the
    /// arguments and the lookup to be silent.
    /// </summary>
    [Fact]
    public void WithoutTheBackendOptionTheEmbeddedBackendRuns() =>
        Assert.Null(Larkspire.LocalBackend.Hosting.BackendLaunchOptions.Read([], _ => null).RemoteBackend);
}
