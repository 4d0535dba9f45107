/*
 * Prepares a guest's mailbox through the shared login scenario, then starts the game in a window
 * on the same data and checks its screenshot. One test opens the inbox directly by its menu name.
 * The other has the game open a letter of a given type, and also reads the run's log for the body
 * key and buttons reported there. The picture checks use fractions of the window size, so the same
 * limits serve both aspect ratios.
 */
using com.quorvane.larkspire.mvcs.inbox.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The inbox in a real window at 16:9 and 4:3: letters of several kinds, the newest selected with its header and body.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class InboxWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheInboxShowsItsLettersUnderTheTabsAndTheSelectedOneBesideThem(int width, int height)
    {
        scenario.NameTheClubOfANewGuestWithSampleLetters();
        ContextRun.Reset();

        var picture = Folder[$"inbox-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(InboxTemplate.Path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        // Guards against an empty or single-coloured screen before the regions below are measured.
        Assert.True(colours > 30, $"only {colours} colours");
        // The active tab is lit in the list's column on the left; the pane on the right carries the letter's text.
        Assert.True(Picture.Share(picture, 0, 0, width * 2 / 5, height, Picture.Showing(UiPalette.Primary)) > 0.003, "no active tab");
        // Near-white pixels count as text. At 1280x720 the area is 640 by 144 pixels, so the limit
        // of 0.003 asks for about 277 of them.
        bool Light((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        Assert.True(Picture.Share(picture, width / 2, (int)(height * 0.3), width, (int)(height * 0.5), Light) > 0.003, "no letter text");
    }

    // Reached by taps from the home screen: the header's inbox button, the letter's tab, its row.
    [XvfbTheory]
    [InlineData("TransferOfferRecieved", 1280, 720, "letter_body_transfer_offer_recieved", "letter_inbox_action_transfer_offer_recieved, screen_negotiation_button_abort")]
    [InlineData("TransferOfferRecieved", 1024, 768, "letter_body_transfer_offer_recieved", "letter_inbox_action_transfer_offer_recieved, screen_negotiation_button_abort")]
    [InlineData("FiedlplayerLoanOffer", 1280, 720, "letter_body_fiedlplayer_loan_offer", "letter_inbox_action_fiedlplayer_loan_offer")]
    [InlineData("FiedlplayerLoanOffer", 1024, 768, "letter_body_fiedlplayer_loan_offer", "letter_inbox_action_fiedlplayer_loan_offer")]
    [InlineData("Consolation", 1280, 720, "letter_headline_consolation", "")]
    [InlineData("Consolation", 1024, 768, "letter_headline_consolation", "")]
    public void InTheWindowALetterReachedFromTheHeaderShowsItsBodyAndItsButtons(string type, int width, int height, string key, string buttons)
    {
        scenario.NameTheClubOfANewGuestWithFixtureLetters();
        ContextRun.Reset();

        var picture = Folder[$"letter-{type}-{width}x{height}.png"];
        // The taps through the screens take longer than opening a menu directly, so this run gets
        // its own limit of four minutes and 6000 frames.
        var log = Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(4), "--frames", "6000", "--until-settled", "--inbox-letter", type,
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The semicolon after the type makes the match end there, so a longer type name with the
        // same beginning is not taken for this one.
        var shown = log.Split('\n').FirstOrDefault(line => line.Contains(InboxLetterOpener.ShownText + ": " + type + ";", StringComparison.Ordinal));
        Assert.True(shown is not null, "the letter was not reached:\n" + log);
        Assert.Contains(key, shown, StringComparison.Ordinal);
        // Comparing the end of the line makes the button list exact: an extra button after the
        // expected ones fails. For Consolation the expected text trims to "; buttons", so the line
        // must end there with none listed.
        Assert.EndsWith(("; buttons " + buttons).TrimEnd(), shown.TrimEnd(), StringComparison.Ordinal);
        // Searches the whole log, not just the letter's line, as the notice may stand anywhere in
        // it.
        Assert.DoesNotContain(InboxLetterOpener.UnderHeaderText, log, StringComparison.Ordinal);
        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        bool Light((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        Assert.True(Picture.Share(picture, width / 2, (int)(height * 0.3), width, (int)(height * 0.6), Light) > 0.003, "no letter text");
        // The action row sits at the foot of the letter's pane: lit buttons there only when the letter has some.
        var lit = Picture.Share(picture, width * 2 / 5, (int)(height * 0.8), width, height, Picture.Showing(UiPalette.Primary));
        // The two limits leave a gap, so a share between 0.002 and 0.01 fails either way. At
        // 1280x720 the row is 768 by 144 pixels: buttons need more than 1105 lit pixels, and a
        // letter without any may show at most 221.
        Assert.True(buttons.Length > 0 ? lit > 0.01 : lit < 0.002, $"{lit:P1} of the action row is lit");
    }
}
