/*
 * Checks the commands that load and name the player, along with the offline player service. The
 * constructor binds scripted services, a real player model and recording doubles into a step rig,
 * and the tests dispatch signals to run the commands. Loading is bound as the first step of a
 * sequence with a journal step behind it, so a journal entry proves that start-up went on and an
 * empty journal that it stopped. Model updates are collected through PlayerUpdatedSignal.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.player;

/// <summary>
/// The tests change static state such as the localization table and the help desk wrapper. Sharing
/// a collection keeps xUnit from running these classes in parallel with each other.
/// </summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class PlayerCommandsTests : DialogTextsFixture
{
    private const string Id = "65a1b2c3d4e5f60718293a4b";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ScriptedPlayerService players = new();
    private readonly PlayerUpdatedSignal updated = new();
    private readonly PlayerModel model;
    private readonly SpecialOfferTriggerModel triggers = new();
    private readonly RecordingMessageFactory messages = new();
    private readonly List<PlayerVO> updates = [];
    private readonly RecordingStorePage storePage = new();

    public PlayerCommandsTests()
    {
        model = new PlayerModel { updateSignal = updated };
        updated.AddListener(updates.Add);
        rig.Injection.Bind<IPlayerService>().ToValue(players);
        rig.Injection.Bind<IPlayerModel>().ToValue(model);
        rig.Injection.Bind<PlayerUpdatedSignal>().ToValue(updated);
        rig.Injection.Bind<ISpecialOfferTriggerModel>().ToValue(triggers);
        rig.Injection.Bind<IUiMessageFactory>().ToValue(messages);
        rig.Injection.Bind<Larkspire.Platform.Device.IStorePage>().ToValue(storePage);
        rig.Injection.Bind<ILocalizationService>().ToValue(new MockLocalizationService());
        // InSequence makes the journal step wait for the load command, so what the journal holds
        // depends on how the load ended.
        rig.Commands.Bind<StepSignal>().To<LoadPlayerCommand>().To<JournalStep>().InSequence();
        rig.Commands.Bind<NamePlayerSignal>().To<NamePlayerCommand>();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Zero and below is nonpaying, exactly 30 is still a paying user, and just above 30 is a
    /// whale. NaN is neither at most 0 nor above 30, so it lands in the middle category.
    /// </summary>
    [Theory]
    [InlineData(0f, "nonpaying")]
    [InlineData(-3f, "nonpaying")]
    [InlineData(30f, "paying user")]
    [InlineData(30.01f, "whale")]
    [InlineData(float.NaN, "paying user")]
    public void TheRevenueCategoryHasItsBoundaries(float revenue, string expected) =>
        Assert.Equal(expected, LoadPlayerCommand.RevenueCategory(revenue));

    [Fact]
    public void ALoadedAccountBecomesTheOneOwnAccountAndIsToldToAnalyticsAndTheHelpDeskOnceAcrossReloads()
    {
        // The account is given as a function, so it is looked up when the service is asked. The
        // lines after it rely on GetById handing back the same record for an id on each call, as
        // they fill that record one field at a time.
        players.Account = () => model.GetById(Id)!;
        model.GetById(Id)!.displayName = "Ann";
        model.GetById(Id)!.revenue = 0;
        model.GetById(Id)!.creationTimeInMilliseconds = 77;
        model.GetById(Id)!.segments["tier"] = "gold";

        rig.Dispatch<StepSignal>();
        var first = model.MyPlayer!;
        rig.Dispatch<StepSignal>();

        Assert.Equal(["next step", "next step"], rig.Journal);
        Assert.Same(first, model.MyPlayer);
        Assert.Equal([first, first], updates);
        // The user id is reported on each load, hence 2 for two dispatches, whereas the
        // registration trigger checked below must stay a single entry.
        Assert.Equal(2, rig.Analytics.Calls.Count(call => call == "user:" + Id));
        Assert.Contains("segments:tier=gold", rig.Analytics.Calls);
        Assert.DoesNotContain("attribution", rig.Analytics.Calls);
        Assert.Equal(Id, HelpShiftWrapper.User!.Identifier);
        // A revenue of 0 gives "no" here and the nonpaying tag below.
        Assert.Equal("no", HelpShiftWrapper.MetaData["isPayingUser"]);
        Assert.Equal(0f, HelpShiftWrapper.MetaData["revenue"]);
        Assert.Equal("none", HelpShiftWrapper.MetaData["facebookId"]);
        // The tag carries the current language in lower case, or the default one when none has
        // been set, so the test does not depend on which language is active.
        var language = (Localization.language ?? Localization.DefaultLanguage).ToLowerInvariant();
        // The creation time of 77 is in milliseconds since 1970, which makes the account old
        // enough for the longtime tag.
        Assert.Equal(["longtime", "nonpaying", language], HelpShiftWrapper.Tags);
        Assert.Equal(["longtime", "nonpaying", language], (string[])HelpShiftWrapper.MetaData[HelpShiftWrapper.TAGS_KEY]!);
        var trigger = Assert.Single(triggers.GetAll());
        // The trigger's time is the account's creation time, 77, and not the moment of the load.
        Assert.Equal((SpecialOfferTrigger.registration, 77L), (trigger.trigger, trigger.when));
    }

    [Fact]
    public void AnOutdatedAppShowsTheUpgradeDialogStopsTheStartUpAndItsButtonOpensTheStorePage()
    {
        // Gives the dialog its two texts. Placeholder 0 takes the required version and placeholder
        // 1 the installed one, so 2.0.0 and 1.0.0 produce the sentence expected below.
        Localization.LoadCSV(System.Text.Encoding.UTF8.GetBytes(
            "KEY,English\ndialog_headline_version_outdated,Update needed\ndialog_message_version_outdated_template,Install {0} (you have {1}).\n"), false);
        players.Outdated = true;
        players.OutdatedMinimum = "2.0.0";

        rig.Dispatch<StepSignal>();

        Assert.Empty(rig.Journal);
        Assert.Equal(["error:Update needed"], messages.Shown);
        Assert.Equal("Install 2.0.0 (you have 1.0.0).", Assert.Single(EngineObject.FindObjectsOfType<UiModalMessage>()).message!.Text);
        // An outdated answer must not set an own account, as start-up goes no further.
        Assert.Null(model.MyPlayer);
        // Presses the recorded dialog's button, whose callback opens the store page.
        messages.PressAll();
        Assert.Equal([LoadPlayerCommand.STORE_PAGE], storePage.Opened);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndStopsTheStartUp()
    {
        players.LoadError = new Dictionary<string, object?> { ["error"] = "DESERIALIZE" };
        // Capturing has to begin before the dispatch, or the error line would be missed.
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load player", StringComparison.Ordinal));
    }

    /// <summary>
    /// The name is set at once and taken back when the service refuses it. Two updates are
    /// expected, one for "New" and one for the return to "Old"; setting MyPlayer directly adds
    /// none. The service receives the name already trimmed.
    /// </summary>
    [Fact]
    public void ARefusedNameBringsThePreviousNameBackAndTellsEachChange()
    {
        model.MyPlayer = new PlayerVO { id = Id, displayName = "Old" };
        players.NameError = new Dictionary<string, object?> { ["displayName"] = "INVALID" };

        rig.Injection.GetInstance<NamePlayerSignal>().Dispatch("  New  ");

        Assert.Equal(["New"], players.Names);
        Assert.Equal("Old", model.MyPlayer.displayName);
        Assert.Equal(2, updates.Count);
    }

    /// <summary>
    /// No engine step runs between the calls and the assertions, so each callback must have fired
    /// inside its call. The single list also proves their order and that neither the error nor the
    /// outdated callback was used.
    /// </summary>
    [Fact]
    public void TheOfflineServiceAnswersAtOnceAsItsTableSays()
    {
        var offline = new MockPlayerService();
        var heard = new List<string>();

        offline.LoadPlayer(p => heard.Add($"{p.id} {p.displayName} {p.currency1} {p.currency2} {p.currency3}"), (_, _) => heard.Add("outdated"), _ => heard.Add("error"));
        offline.LoadSpecialOfferHistory(list => heard.Add("history " + list.Count), _ => heard.Add("error"));
        offline.UpdatePlayerOfferHistoryForProduct(new ProductVO(), () => heard.Add("reported"), _ => heard.Add("error"));
        offline.LoadFriends(list => heard.Add("friends " + list.Count), _ => heard.Add("error"));

        Assert.Equal(["123456 John Doe 10000000 1000000 0", "history 0", "reported", "friends 0"], heard);
        Assert.Empty(offline.GetCachedPlayers());
    }
}
