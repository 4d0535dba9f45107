/*
 * Tests the default letter body by setting Data on one renderer and reading the key and
 * placeholders it hands to the localize component beside it. The expiry tests need time to move in
 * step, so the pinned clock drives the game time and its engine runs the frames. A letter that
 * expires later gets a time observer, which swaps the key once the time has passed and is then
 * dropped. Each test has a new renderer and clock, and Dispose releases the clock before the
 * fixture's own cleanup.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The default letter body: its placeholders, its VIP texts and its expiry, also while it is shown.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterTypeContentRendererTests : LocalizationFixture
{
    private readonly PinnedGameClock clock = new();
    private readonly LetterTypeContentRenderer renderer;

    public LetterTypeContentRendererTests()
    {
        Localization.language = "English";
        renderer = new SceneObject("Body").AddComponent<LetterTypeContentRenderer>();
        renderer.label = renderer.SceneObject.AddComponent<UiLabel>();
        clock.Engine.Step(0f);
    }

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each read. The renderer creates the component when it shows a letter, so
    /// this is null until Data has been set.
    /// </summary>
    private UIExtendedLocalize Bound => renderer.GetComponent<UIExtendedLocalize>()!;

    [Fact]
    public void ThePlaceholdersComeInTheirOrderFromTheEntitiesAndParameters()
    {
        var letter = Letter(LetterType.ManagerActionOwnClubUnderPressure);
        letter.entities = new Dictionary<string, LetterEntityVO?>
        {
            ["myPlayer"] = new() { entityType = EntityType.Player, entity = new PlayerVO { displayName = "Mara" } },
            ["myClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Quarry Rovers" } },
            ["otherClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Harbour Town" } },
            ["fieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = new FieldPlayerVO { firstName = "Tom", lastName = "Berg" } },
        };
        // The other manager's name comes from the letter's parameters, while the player's own name
        // comes from the myPlayer entity.
        letter.keyValuePairs["otherPlayer"] = "Ben";
        letter.keyValuePairs["days_without_ads_for_npus"] = 30L;
        letter.keyValuePairs["lastVipLevel"] = "Pro";
        letter.keyValuePairs["currentVipLevel"] = "Supporter";

        renderer.Data = letter;

        Assert.Equal("letter_body_manager_action_own_club_under_pressure", Bound.Key);
        var map = Bound.namedParameters!;
        // Fixes the order as well as the names of the placeholders, because the sequences are
        // compared position by position. The values below have to be listed in the same order.
        Assert.Equal(["my_managername", "managername", "clubname", "my_clubname", "fp_lastName", "fieldplayer", "days_without_ads_for_npus", "last_vip_level", "current_vip_level"], map.Keys);
        // The long 30 becomes the text "30", and the level names "Pro" and "Supporter" become the
        // localized names of those levels instead of being shown as they came.
        Assert.Equal(["Mara", "Ben", "Harbour Town", "Quarry Rovers", "Berg", FieldPlayerUtil.GetShortPlayerDetails((FieldPlayerVO)letter.entities["fieldPlayer"]!.entity!), "30",
            Localization.Get("vip_level_pro")!, Localization.Get("vip_level_supporter")!], map.Values);
        Assert.StartsWith("Dear Mara, Ben has put Quarry Rovers", renderer.label!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutEntitiesOrVipLevelsTheTextsAreEmptyAndBothLevelsAreFree()
    {
        // A letter with neither entities nor parameters must still render: names turn into empty
        // texts, the number of days into "0", and both levels into the free one.
        renderer.Data = Letter(LetterType.VipStatusLost);

        var map = Bound.namedParameters!;
        Assert.Equal(("", "", "0"), (map["my_managername"], map["fieldplayer"], map["days_without_ads_for_npus"]));
        Assert.Equal((Localization.Get("vip_level_free"), Localization.Get("vip_level_free")), (map["last_vip_level"], map["current_vip_level"]));
    }

    [Fact]
    public void AnExpiryReachedShowsTheExpiredTextAtOnceWithoutACountdown()
    {
        var letter = Letter(LetterType.IncomingYouthPlayer);
        // Exactly now already counts as expired. The value is given as a double here, as text and
        // as a plain number in the tests below, and the renderer accepts each form.
        letter.keyValuePairs["expireTime"] = (double)GameTimer.Now;

        renderer.Data = letter;

        Assert.Equal("letter_body_incoming_youth_player_expired", Bound.Key);
        Assert.Null(renderer.timeObserver);
    }

    [Fact]
    public void AComingExpirySwitchesToTheExpiredTextWithinASecondOfTheClockPassingIt()
    {
        var letter = Letter(LetterType.IncomingYouthPlayer);
        // Five seconds ahead: after 4 the normal text must still stand with an observer waiting,
        // and after 6 the expired text must have replaced it. The check falls on either side of
        // the limit, since the switch may come up to a second late.
        letter.keyValuePairs["expireTime"] = (GameTimer.Now + 5_000).ToString(System.Globalization.CultureInfo.InvariantCulture);

        renderer.Data = letter;
        Seconds(4);
        Assert.Equal("letter_body_incoming_youth_player", Bound.Key);
        Assert.NotNull(renderer.timeObserver);

        Seconds(2);
        Assert.Equal("letter_body_incoming_youth_player_expired", Bound.Key);
        Assert.Null(renderer.timeObserver);
    }

    [Fact]
    public void ResetStopsTheCountdown()
    {
        var letter = Letter(LetterType.IncomingYouthPlayer);
        letter.keyValuePairs["expireTime"] = GameTimer.Now + 2_000;
        renderer.Data = letter;

        // Called with two seconds left. The four seconds that follow pass the expiry, so an
        // observer still running would have changed the key.
        renderer.Reset();
        Seconds(4);

        Assert.Equal("letter_body_incoming_youth_player", Bound.Key);
        Assert.Null(renderer.timeObserver);
    }

    // Each frame lets a whole second pass on the device clock and on the engine's own time.
    private void Seconds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Engine.Step(1f);
        }
    }

    private static LetterVO Letter(LetterType type) => new() { letterType = type };
}
