using System.Text.RegularExpressions;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The squad screen in a real window at 16:9 and 4:3, opened again after a sort by strength and a pick: it comes back
/// sorted as it was left, with the picked player in the panel.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed partial class SquadRememberedSortWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSquadScreenOpenedAgainKeepsTheSortAndThePickedPlayer(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();

        var picture = Folder[$"remembered-sort-{width}x{height}.png"];
        var log = Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", "SquadContext", "--remembered-sort",
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var line = Reopened().Match(log);
        Assert.True(line.Success, "the squad screen was not opened again");
        Assert.Equal("Str.", line.Groups["column"].Value);
        Assert.Equal(line.Groups["picked"].Value, line.Groups["profile"].Value);
        Assert.NotEqual("", line.Groups["picked"].Value);
        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
    }

    [GeneratedRegex(@"The squad screen opened again: sorted by (?<column>[^,]*), strength order \w+, first row [^,]*, profile (?<profile>\w*) \([^)]*\), picked (?<picked>\w*) ")]
    private static partial Regex Reopened();
}
