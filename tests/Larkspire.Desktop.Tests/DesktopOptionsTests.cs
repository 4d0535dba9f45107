namespace Larkspire.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        Assert.True(DesktopOptions.TryParse(["--headless", "--frames", "60", "--screenshot", "out.png", "--data-dir", "/tmp/d", "--cache-dir", "/tmp/c"], out var options, out _));
        Assert.Equal(new DesktopOptions { Headless = true, Frames = 60, ScreenshotPath = "out.png", DataDirectory = "/tmp/d", CacheDirectory = "/tmp/c" }, options);
    }

    [Fact]
    public void NoOptionsOpenTheWindowUntilItCloses()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));
        Assert.Equal(new DesktopOptions(), options);
    }

    [Theory]
    [InlineData("--frames", "unknown option: --frames2", "--frames2")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames", "--frames needs a positive whole number, not '0'", "0")]
    [InlineData("--frames", "--frames needs a positive whole number, not '-3'", "-3")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value", "")]
    public void BadCommandLinesAreRefused(string option, string error, params string[] rest)
    {
        var args = option == "--frames" && rest is ["--frames2"] ? rest : [option, .. rest];
        Assert.False(DesktopOptions.TryParse(args, out _, out var message));
        Assert.Equal(error, message);
    }
}
