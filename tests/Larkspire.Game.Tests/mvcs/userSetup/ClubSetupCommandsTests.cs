/*
 * Runs the commands behind creating and editing a club, from the dispatched signal to the change
 * in the model. The constructor binds a real club model, a recording backend and the outgoing
 * signals into the rig's injector, then binds each request signal to a command sequence. A test
 * dispatches a request, and the backend notes it in Sent and leaves it pending until Answer or
 * Refuse is called. Listeners and the journal steps write into one journal, so its order shows
 * whether the sequence went on or stopped.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.controller;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.userSetup;

[Collection(nameof(LocalizationFixture))]
public sealed class ClubSetupCommandsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly PendingRegistrationBackend backend = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// These values are the baseline: an edit falls back on them and a refusal must leave them
    /// untouched. The club starts provisional, so the flag is seen to change on success.
    /// </summary>
    private readonly ClubVO club = new()
    {
        id = "5f0c0ffee0c0ffee0c0ffe01", name = "Harbour FC", isMockClub = true, city = "Harbour", logoName = "ClubLogos/shield_star",
        jerseyName = "npc_kit_1", primaryLogoColor = Color.Red, secondaryLogoColor = Color.White,
    };

    private readonly List<Currency> shops = [];

    public ClubSetupCommandsTests()
    {
        clubs.MyClub = club;
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IClubService>().ToValue(backend);
        var updated = new ClubUpdatedSignal();
        updated.AddListener(c => rig.Journal.Add($"club updated {c.name} provisional={c.isMockClub}"));
        rig.Injection.Bind<ClubUpdatedSignal>().ToValue(updated);
        var failed = new ClubSetupFailedSignal();
        failed.AddListener(() => rig.Journal.Add("setup refused"));
        rig.Injection.Bind<ClubSetupFailedSignal>().ToValue(failed);
        var shop = new OpenShopSignal();
        // Collects the currency of each shop request, so an empty list means that no shop was
        // opened.
        shop.AddListener(shops.Add);
        rig.Injection.Bind<OpenShopSignal>().ToValue(shop);
        // The journal step follows the command in sequence and writes "next step" when the command
        // succeeds. A failing command runs the failure step instead, which writes "sequence
        // failed".
        rig.Commands.Bind<CreateClubSignal>().To<SetupClubCommand>().To<JournalStep>().InSequence().OnFailure<FailureJournalStep>();
        rig.Commands.Bind<EditClubSignal>().To<EditClubCommand>().To<JournalStep>().InSequence().OnFailure<FailureJournalStep>();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("club", new[] { "club updated Larks provisional=False", "next step" })]
    [InlineData("!club", new[] { "sequence failed", "setup refused" })]
    public void CreatingSendsTheChoiceAndClearsTheProvisionalFlagOrGivesTheScreenBackOnARefusal(string answer, string[] expected)
    {
        using var log = new LogCapture();

        // Colours go out as red, green, blue and alpha in hex pairs: the half-transparent yellow
        // becomes FFFF0080, its alpha of 0.5 giving 80.
        rig.Injection.GetInstance<CreateClubSignal>().Dispatch(new CreateClubVo
        {
            club = club, clubName = "Larks", logoName = "ClubLogos/round_ball", cityName = "Harbour", jerseyName = "npc_kit_2",
            primaryLogoColor = Color.Blue, secondaryLogoColor = new Color(1f, 1f, 0f, 0.5f),
        });
        backend.Answer(answer);

        Assert.Equal(["club Larks logo 'ClubLogos/round_ball' city 'Harbour' 0000FFFF FFFF0080 jersey 'npc_kit_2'"], backend.Sent);
        Assert.Equal(expected, rig.Journal);
        // The tutorial event is expected once in both cases, so it does not depend on the
        // backend's answer.
        Assert.Equal(["tutorial:createdClub"], rig.Analytics.Calls.Where(call => call.StartsWith("tutorial:", StringComparison.Ordinal)));
        var accepted = answer == "club";
        // The club object itself is changed, and only on acceptance. After a refusal the old name,
        // flag and jersey are still there, and one error line with the command's prefix has been
        // logged.
        Assert.Equal(accepted ? ("Larks", false, "npc_kit_2") : ("Harbour FC", true, "npc_kit_1"), (club.name, club.isMockClub, club.jerseyName));
        Assert.Equal(accepted ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.Contains(SetupClubCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEditOfTheLogoAloneKeepsTheRestOfTheClubAndReportsTheOwnClub()
    {
        // The request carries a logo and nothing else, not even a club. The command takes the club
        // from the model and fills name, city, colours and jersey from it, so red is sent as
        // FF0000FF.
        rig.Injection.GetInstance<EditClubSignal>().Dispatch(new CreateClubVo { logoName = "ClubLogos/banner_crown" });
        backend.Answer("club");

        Assert.Equal(["club Harbour FC logo 'ClubLogos/banner_crown' city 'Harbour' FF0000FF FFFFFFFF jersey 'npc_kit_1'"], backend.Sent);
        Assert.Equal(["club updated Harbour FC provisional=False", "next step"], rig.Journal);
        Assert.Equal(("ClubLogos/banner_crown", Color.Red, "npc_kit_1"), (club.logoName, club.primaryLogoColor, club.jerseyName));
    }

    /// <summary>
    /// Each credit error leads to its own currency page. Currency.none stands here for "no shop
    /// expected", as with the limit error, which stops the edit without opening anything.
    /// </summary>
    [Theory]
    [InlineData(ErrorCodes.INSUFFICIENT_CREDIT1, Currency.currency1)]
    [InlineData(ErrorCodes.INSUFFICIENT_CREDIT2, Currency.currency2)]
    [InlineData(ErrorCodes.LIMIT_REACHED, Currency.none)]
    public void AnEditTooDearOpensTheShopOnThatCurrencyAndEveryRefusalStopsTheEdit(ErrorCodes code, Currency shop)
    {
        rig.Injection.GetInstance<EditClubSignal>().Dispatch(new CreateClubVo { club = club, clubName = "Robins" });
        backend.Refuse("club", (int)code);

        Assert.Equal(shop == Currency.none ? [] : [shop], shops);
        Assert.Equal(["sequence failed"], rig.Journal);
        // The new name was sent but must not reach the club, because the backend refused it.
        Assert.Equal("Harbour FC", club.name);
    }
}
