/*
 * Tests the club setup view without its mediator: the suggested club name, the submit caption and
 * the stadium tint. The tests of names and captions load a small text table first, because their
 * results come from localised texts. Where the view is used, SetClubEditMode chooses the mode,
 * SetNames writes both input fields and the change handlers are then called by hand, as typing
 * would do. The automatic name and the tint are static functions and need no view state.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.userSetup;

[Collection(nameof(LocalizationFixture))]
public sealed class ClubSetupViewTests : LocalizationFixture
{
    /// <summary>
    /// The prefix for automatic names is left out on purpose of each test that needs its absence; a
    /// row for it is appended where wanted.
    /// </summary>
    private const string Table = "KEY,English\nscreen_createclub_button_submit,Found\nscreen_editclub_button_submit,Save\nscreen_createclub_button_submit_payment,Pay to rename\n";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubSetupView view;

    public ClubSetupViewTests()
    {
        view = CreateClubTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build()).GetComponent<ClubSetupView>()!;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// With the prefix row, "fc" is put in capitals and followed by the first word of the manager's
    /// name. Without the row it is "FC" and the whole name. A null manager leaves the prefix with
    /// its trailing space.
    /// </summary>
    [Theory]
    [InlineData(true, "Anna Maria Lopez", "FC Anna")]
    [InlineData(false, "Anna Maria Lopez", "FC Anna Maria Lopez")]
    [InlineData(true, null, "FC ")]
    public void TheAutomaticClubNameTakesThePrefixAndTheFirstNameOrFcAndTheWholeName(bool prefixKey, string? manager, string expected)
    {
        LoadTable(Table + (prefixKey ? "screen_createclub_pre_clubname,fc\n" : ""));

        Assert.Equal(expected, ClubSetupView.AutomaticClubName(manager));
    }

    [Fact]
    public void TypingTheClubNameWhileTheManagerHasANameStopsTheAutomaticNameForGood()
    {
        LoadTable(Table);
        view.SetClubEditMode(true, null, new PlayerVO { displayName = "Anna Lopez" });
        var first = view.ClubNameText;
        // Handing back the current club name changes the manager's field alone, so the automatic
        // name follows to "FC Bob".
        view.SetNames(view.ClubNameText, "Bob");
        view.OnChangePlayerName();
        var followed = view.ClubNameText;

        view.SetNames("Harbour Town", "Bob");
        // Here the club name was typed while the manager has a name, which switches the automatic
        // name off. The later change to "Carl" must leave "Harbour Town" alone.
        view.OnClubChangeName();
        view.SetNames("Harbour Town", "Carl");
        view.OnChangePlayerName();

        Assert.Equal(("FC Anna Lopez", "FC Bob", "Harbour Town"), (first, followed, view.ClubNameText));
        Assert.False(view.autoCompleteClubName);
        Assert.Equal("Found", view.submitButtonLabel!.Text);
    }

    [Theory]
    [InlineData(2, "Robins", "Pay to rename", true)]
    [InlineData(2, "Larks", "Save", false)]
    [InlineData(1, "Robins", "Save", false)]
    public void InEditModeARenameOfAClubRenamedBeforeShowsThePaymentCaption(int names, string typed, string caption, bool icon)
    {
        LoadTable(Table);
        // TakeLast(2) gives a history of Swifts and Larks, a club already renamed once, and
        // TakeLast(1) gives Larks alone. Payment needs both the longer history and a typed name
        // other than the current one.
        var club = new ClubVO { name = "Larks", nameHistory = [.. new[] { "Swifts", "Larks" }.TakeLast(names)] };
        view.SetClubEditMode(false, club, new PlayerVO());
        // Read before anything is typed: the screen opens with the club's name and the free
        // caption, whatever the history.
        var start = (view.ClubNameText, view.submitButtonLabel!.Text);

        view.SetNames(typed, "");
        view.OnClubChangeName();

        Assert.Equal(("Larks", "Save"), start);
        Assert.Equal((caption, icon), (view.submitButtonLabel.Text, view.submitButtonIcon!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The limit is exclusive: a tint with an alpha of exactly 0.5 is replaced by the primary
    /// colour at the faded alpha, while 0.6 is kept unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.5f, ClubSetupView.FadedStadiumAlpha)]
    [InlineData(0f, ClubSetupView.FadedStadiumAlpha)]
    public void AStadiumTintAboveHalfAlphaIsKeptOtherwiseThePrimaryColourIsFadedIn(float alpha, float expectedAlpha)
    {
        var tint = new Color(0.1f, 0.2f, 0.3f, alpha);
        var primary = new Color(0.9f, 0.8f, 0.7f);

        var result = ClubSetupView.StadiumTint(tint, primary);

        Assert.Equal(alpha > 0.5f ? tint : new Color(primary.R, primary.G, primary.B, expectedAlpha), result);
    }
}
