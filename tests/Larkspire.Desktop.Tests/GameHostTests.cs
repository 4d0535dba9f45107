/*
 * Runs the desktop program through its entry point inside the test process and checks what a
 * caller sees: the exit code, the saved picture and the one log file, with every output kept in a
 * temporary folder.
 */
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

[Collection(Login.LoginRunCollection.Name)]
public class GameHostTests
{
    [Fact]
    public void HeadlessRunEndsAfterTheFramesAndSavesAPictureOfTheTitle()
    {
        using var folder = new TempFolder();
        var exit = Program.Main(["--headless", "--frames", "60", "--screenshot", folder["title.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]]);

        Assert.Equal(0, exit);
        var (width, height, colours) = Picture.Read(folder["title.png"]);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 1, "the picture is one colour");
        Assert.Single(Directory.GetFiles(folder["data/logs"]));
    }

    [Fact]
    public void ABadCommandLineExitsWithTwo()
    {
        Assert.Equal(2, Program.Main(["--frames"]));
    }
}
