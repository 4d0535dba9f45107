using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A blocking system message over the login screen in a real window, at 16:9 and 4:3.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class SystemMessageWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheBlockingMessageCoversTheLoginScreenWithItsCardAndNoButton(int width, int height)
    {
        scenario.NameTheClubOfANewGuestUnderABlockingMessage();
        ContextRun.Reset();

        var picture = Folder[$"system-message-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", "600", "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The dialog's card in the middle, with its text on it.
        var card = Picture.Showing(UiPalette.Surface);
        var (left, right, top, bottom) = ((int)(width * 0.42), (int)(width * 0.58), (int)(height * 0.44), (int)(height * 0.56));
        Assert.True(Picture.Share(picture, left, top, right, bottom, card) > 0.5, "no dialog card in the middle");
        Assert.True(Picture.Share(picture, (int)(width * 0.3), (int)(height * 0.4), (int)(width * 0.7), (int)(height * 0.6), colour => !card(colour)) > 0.01, "no text on the card");
        // A blocking message has no button to close it: where the button would stand, the card is bare.
        Assert.True(Picture.Share(picture, (int)(width * 0.45), (int)(height * 0.60), (int)(width * 0.55), (int)(height * 0.64), card) > 0.95, "a button on the card");
    }
}
