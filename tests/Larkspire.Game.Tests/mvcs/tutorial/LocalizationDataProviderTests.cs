/*
 * Checks the text providers of the tutorial by filling club, match and player models by hand and
 * comparing what GetData returns. The device clock is set to 1 March 2026, 10:00 UTC, in a zone
 * two hours ahead, so the expected times do not hang on the machine that runs the tests. A small
 * language table, loaded through the LocalizationFixture base, supplies the word used when no
 * match is ahead.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.provider;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The values the tutorial's texts take from the club, the manager and the next match.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LocalizationDataProviderTests : LocalizationFixture
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");

    private readonly HeadlessEngine engine = new(new EngineOptions
    {
        LogToConsole = false,
        DeviceClock = new ManualDeviceClock(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc), Zone),
    });

    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();

    public LocalizationDataProviderTests()
    {
        LoadTable("KEY,English\ngeneral_soon,soon\nlanguage_short_code,en-GB\n");
        clubs.MyClub = clubs.GetById("75a1b2c3d4e5f60718293a01");
        clubs.MyClub!.name = "Larks";
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheNextMatchTimeIsWhenItsPreMatchScreensBeginInTheDevicesZoneAndSoonWithoutOne()
    {
        var provider = new NextMatchStartTimeProvider { matchModel = matches, clubModel = clubs };
        // Read while the match model is still empty, because the match set up below would change
        // this answer.
        var soon = provider.GetData();
        // 18:00 on the device, 16:00 UTC.
        var kickOff = new DateTimeOffset(2026, 3, 2, 16, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var match = matches.GetById("6a00000000000000000000c1")!;
        // The start is in milliseconds since the Unix epoch, counted in UTC, so the provider has
        // to convert it to the device's zone.
        match.startTime = kickOff;
        match.clubHome = clubs.MyClub;
        match.clubGuest = clubs.GetById("75a1b2c3d4e5f60718293a02");
        match.type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league;
        match.updateTimeStamp = 1;
        // The time shown is the kick-off on the device, 18:00, less OverallPreMatchTime in
        // milliseconds.
        var expected = new DateTime(2026, 3, 2, 18, 0, 0).AddMilliseconds(-LiveMatchUtil.OverallPreMatchTime);

        Assert.Equal("soon", soon);
        Assert.Equal(DateFormatter.Format(expected), provider.GetData());
        // The expected value above goes through the same DateFormatter, so this literal pins the
        // layout itself: day, then month, here 2 March.
        Assert.StartsWith("2.3. ", provider.GetData(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheClubAndTheManagerGiveTheirNames()
    {
        var players = new PlayerModel { updateSignal = new com.quorvane.larkspire.mvcs.common.config.PlayerUpdatedSignal() };
        players.MyPlayer = new PlayerVO { displayName = "Ann Lee" };

        Assert.Equal("Larks", new ClubNameProvider { clubModel = clubs }.GetData());
        Assert.Equal("Ann Lee", new PlayerNameProvider { playerModel = players }.GetData());
    }
}
