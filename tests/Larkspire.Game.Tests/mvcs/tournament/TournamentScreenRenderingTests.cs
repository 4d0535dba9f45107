/*
 * Draws tournament renderers and pages on bare scene objects in a headless engine and checks the
 * label texts and on/off marks that come out. The static helpers that group matches and pick the
 * prize are called directly, so no game context or signal takes part. Where a renderer is tested,
 * MatchRenderer or LegRenderer first fills in its labels and marks, then the test assigns Data and
 * reads the labels back. xUnit makes a new instance of the class for each test case, so cases
 * share neither the engine nor the two clubs.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>What the tournament screen's pages draw: match days, finals, two-legged pairings, the prize and the page toggles.</summary>
public sealed class TournamentScreenRenderingTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubVO left = new() { id = "7c0000000000000000000001", name = "Left" };
    private readonly ClubVO right = new() { id = "7c0000000000000000000002", name = "Right" };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void SixMatchDaysOfTwoMatchesComeInDayOrder()
    {
        var clubs = Enumerable.Range(1, 4).Select(n => new ClubVO { name = "C" + n }).ToArray();
        // Listed out of day order, as the backend may send them.
        var matches = Enumerable.Range(0, 12).Select(i => new MatchVO { matchDay = (i * 5) % 6, clubHome = clubs[i % 4], clubGuest = clubs[(i + 1) % 4], startTime = i }).ToList();

        // The days arrive as 0, 5, 4, 3, 2, 1 and then the same again, since 5 and 6 have no
        // common factor; each day therefore owns exactly two of the twelve matches.
        var days = GroupMatchesListMediator.ByMatchDay(matches);

        Assert.Equal(6, days.Count);
        Assert.All(days, day => Assert.Equal(2, day.Count));
        // Single throws if one list mixes two match days, so this checks the purity of each list
        // as well as the order of the lists.
        Assert.Equal([0, 1, 2, 3, 4, 5], days.Select(day => day.Select(m => m.matchDay).Distinct().Single()));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void AMatchOnADayOutsideTheListsIsLoggedAndLeftOut(int badDay)
    {
        var matches = Enumerable.Range(0, 12).Select(i => new MatchVO { matchDay = i / 2 }).ToList();
        // Match 5 would belong to day 2 (5 / 2). The two cases move it just past either end of the
        // valid days 0 to 5.
        matches[5].matchDay = badDay;
        using var log = new LogCapture();

        var days = GroupMatchesListMediator.ByMatchDay(matches);

        // Day 2 is left with one match and the other five days keep two, which makes 11.
        Assert.Equal(11, days.Sum(day => day.Count));
        Assert.DoesNotContain(days, day => day.Contains(matches[5]));
        // Comparing the whole list also proves that the bad match is logged once and that nothing
        // else is logged as an error.
        Assert.Equal([$"Error when grouping tournament matches by match day. Argument out of range. m.matchDay = {badDay}, newMatchList.Count = 6"], log.At(GameLogLevel.Error));
    }

    [Fact]
    public void AMatchDayRowShowsItsTwoMatchesAndAShortDayKeepsTheRow()
    {
        var row = new SceneObject("day").AddComponent<TournamentScheduleListElementRenderer>();
        row.match1 = MatchRenderer();
        row.match2 = MatchRenderer();
        row.day = new SceneObject("date").AddComponent<UiLabel>();
        var first = new MatchVO { clubHome = left, clubGuest = right, isFinished = true, goalsHome = 3, goalsGuest = 1 };
        var second = new MatchVO { clubHome = right, clubGuest = left };

        row.Data = [first, second];
        // Capturing starts after the full row was drawn, so the warning counted below can come
        // only from the one-match assignment.
        using var log = new LogCapture();
        row.Data = [second];

        // Had the single match been drawn into the first slot, match1 would now read "-:-"; "3:1"
        // shows that the short day left the earlier drawing alone.
        Assert.Equal(("3:1", "-:-"), (row.match1.result!.Text, row.match2.result!.Text));
        // Neither match sets a start time, so the row's date is that of time 0.
        Assert.Equal(DurationFormatter.FormatDate(0, "d.M."), row.day.Text);
        Assert.Single(log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData(TournamentPhase.final2, true, 1, 1, "1:1", false, false)]
    [InlineData(TournamentPhase.final2, true, 2, 1, "2:1", true, false)]
    [InlineData(TournamentPhase.final2, true, 0, 3, "0:3", false, true)]
    [InlineData(TournamentPhase.final2, false, 0, 0, "-:-", false, false)]
    [InlineData(TournamentPhase.group, true, 2, 1, "2:1", false, false)]
    public void AMatchShowsItsScoreAndOnlyTheFinalMarksItsWinner(TournamentPhase phase, bool finished, int home, int guest, string score, bool winLeft, bool winRight)
    {
        var renderer = MatchRenderer();

        renderer.Data = new MatchVO { clubHome = left, clubGuest = right, isFinished = finished, goalsHome = home, goalsGuest = guest, tournamentPhase = phase };

        Assert.Equal((score, "Left", "Right"), (renderer.result!.Text, renderer.leftTeamName!.Text, renderer.rightTeamName!.Text));
        // MatchRenderer hands over both marks switched off, so a true here is the renderer's
        // doing. A drawn final (1:1) and a won group match (2:1) must both leave them off.
        Assert.Equal((winLeft, winRight), (renderer.winLeft!.ActiveSelf, renderer.winRight!.ActiveSelf));
    }

    [Fact]
    public void AClubNameTypedWithMarkupIsShownAsPlainTextAndAMissingClubIsHidden()
    {
        var renderer = MatchRenderer();

        renderer.Data = new MatchVO { clubHome = new ClubVO { name = "[ff0000]Red" } };

        // Only the opening bracket is escaped, as "[[]"; that is enough to stop "[ff0000]" from
        // being read as a colour tag.
        Assert.Equal("[[]ff0000]Red", renderer.leftTeamName!.Text);
        Assert.False(renderer.rightTeamName!.SceneObject.ActiveSelf);
    }

    // Legs are (home goals, guest goals) of the first leg (left at home) and the return leg (right at home); null is unplayed.
    [Theory]
    [InlineData(2, 0, null, null, "2:0", "-:-", false, false)]
    [InlineData(2, 0, 1, 2, "2:0", "2:1", true, false)]
    [InlineData(2, 1, 1, 0, "2:1", "0:1", false, true)]
    [InlineData(1, 0, 1, 0, "1:0", "0:1", false, false)]
    public void APairingReadsFromTheLeftClubAndMarksItsWinnerOnceBothLegsArePlayed(int firstHome, int firstGuest, int? returnHome, int? returnGuest, string first, string back, bool winnerLeft, bool winnerRight)
    {
        var leg = LegRenderer();
        var legs = new List<MatchVO> { new() { clubHome = left, clubGuest = right, isFinished = true, goalsHome = firstHome, goalsGuest = firstGuest } };
        // An unplayed return leg carries 0:0 with isFinished false, so the expected "-:-" has to
        // come from the flag and not from the goals.
        legs.Add(new MatchVO { clubHome = right, clubGuest = left, isFinished = returnHome is not null, goalsHome = returnHome ?? 0, goalsGuest = returnGuest ?? 0 });

        leg.Data = legs;

        // The return leg is turned round to read from the left club: 1:2 at the right club's
        // ground shows as "2:1".
        Assert.Equal((first, back), (leg.firstLeg!.Text, leg.returnLeg!.Text));
        // Row two adds up to 4:1 for the left club. Row three is level at 2:2, but the right club
        // scored once away and the left club not at all, so the right one is marked. Row four is
        // level at 1:1 with no away goals, so neither is. In row one the tie is still open.
        Assert.Equal((winnerLeft, winnerRight), (leg.winnerLeft!.ActiveSelf, leg.winnerRight!.ActiveSelf));
    }

    [Fact]
    public void AKnockOutPageGivesEachPairingItsLegsInOrderAndTheFinalPageItsOneMatch()
    {
        var early = new MatchVO { tournamentGroup = 1, matchDay = 0, clubHome = left, clubGuest = right };
        var late = new MatchVO { tournamentGroup = 1, matchDay = 1, clubHome = right, clubGuest = left };
        var other = new MatchVO { tournamentGroup = 0, matchDay = 0, clubHome = right, clubGuest = left };
        var page = new SceneObject("final8").AddComponent<KoMatchesView>();
        page.phase = TournamentPhase.final8;
        page.groups = [LegRenderer(), LegRenderer()];
        var final = new SceneObject("final2").AddComponent<KoMatchesView>();
        final.phase = TournamentPhase.final2;
        final.final = MatchRenderer();

        // The input is out of order both ways: pairing 1 comes before pairing 0, and its later leg
        // before its earlier one. The pairing is the tournamentGroup, and matchDay orders its
        // legs.
        var pairings = KoMatchesMediator.ByPairing([late, other, early]);
        page.Data = pairings;
        // The final has one match and no return leg, so its page draws into the single match
        // renderer and needs no groups.
        final.Data = KoMatchesMediator.ByPairing([other]);

        Assert.Equal([early, late], pairings[1]);
        // The left side is the home club of the first leg: left for pairing 1, right for pairing
        // 0.
        Assert.Equal(("Left", "Right"), (page.groups[1]!.leftTeamName!.Text, page.groups[0]!.leftTeamName!.Text));
        Assert.Equal("Right", final.final.leftTeamName!.Text);
    }

    [Theory]
    [InlineData("final2:1:0 final2:1:700 final2:1:900", 700)]
    [InlineData("final4:1:500 final2:2:400 final2:1:0", 0)]
    [InlineData("final2:1:300", 300)]
    [InlineData("", 0)]
    public void ThePrizeIsTheFirstRankOneFinalEntryWithAnAmount(string entries, long prize)
    {
        // Each entry is written phase:rank:amount. Enum.Parse and int.Parse throw on a malformed
        // entry, so a typing slip in a row fails the test at once.
        var configuration = new TournamentConfigurationVO
        {
            prizeMoney = entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')).Select(parts => new TournamentPrizeMoneyVO
            {
                phase = Enum.Parse<TournamentPhase>(parts[0]), rank = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                amount = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
            }).ToList(),
        };

        // In the first row the zero amount is passed over and 700 wins over the later 900. In the
        // second, a semi-final entry and a rank 2 entry do not count, and the one that fits has no
        // amount.
        Assert.Equal(prize, TournamentPrizeMediator.WinnerPrize(configuration));
        Assert.Equal(0, TournamentPrizeMediator.WinnerPrize(null));
    }

    [Theory]
    [InlineData("final8", "final8")]
    [InlineData("group", "group")]
    [InlineData("unknown", "")]
    public void ACentredPageSwitchesOnTheToggleOfItsNameAndAnUnknownPageSwitchesAllOff(string page, string on)
    {
        var selector = new SceneObject("pages").AddComponent<SelectTournamentSubViewOnToggle>();
        foreach (var name in new[] { "group", "matches", "final8" })
        {
            var toggle = new SceneObject(name).AddComponent<UiToggle>();
            // All toggles start on, so the selector must actively switch off those that do not
            // match.
            toggle.Set(true, false);
            selector.toggles.Add(toggle);
        }

        // The centred page is a new object that shares nothing but its name with a toggle, so the
        // match has to go by name.
        selector.OnCentered(new SceneObject(page));

        Assert.Equal(on, string.Join(" ", selector.toggles.Where(t => t.Value).Select(t => t.SceneObject.Name)));
    }

    /// <summary>
    /// Gives the renderer all the labels and marks these tests read, so Data can be assigned as
    /// soon as it is returned.
    /// </summary>
    private static TournamentMatchElementRenderer MatchRenderer()
    {
        var renderer = new SceneObject("match").AddComponent<TournamentMatchElementRenderer>();
        renderer.leftTeamName = new SceneObject("left").AddComponent<UiLabel>();
        renderer.rightTeamName = new SceneObject("right").AddComponent<UiLabel>();
        renderer.result = new SceneObject("result").AddComponent<UiLabel>();
        // Hidden as in the template; only the final switches them.
        renderer.winLeft = new SceneObject("winLeft");
        renderer.winRight = new SceneObject("winRight");
        renderer.winLeft.SetActive(false);
        renderer.winRight.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// Leaves both winner marks as they were created, unlike MatchRenderer, so the leg renderer has
    /// to set them itself when Data arrives.
    /// </summary>
    private static TournamentLegElementRenderer LegRenderer()
    {
        var leg = new SceneObject("leg").AddComponent<TournamentLegElementRenderer>();
        leg.leftTeamName = new SceneObject("left").AddComponent<UiLabel>();
        leg.rightTeamName = new SceneObject("right").AddComponent<UiLabel>();
        leg.firstLeg = new SceneObject("first").AddComponent<UiLabel>();
        leg.returnLeg = new SceneObject("return").AddComponent<UiLabel>();
        leg.winnerLeft = new SceneObject("winnerLeft");
        leg.winnerRight = new SceneObject("winnerRight");
        return leg;
    }
}
