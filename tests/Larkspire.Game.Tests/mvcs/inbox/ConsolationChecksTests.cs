/*
 * Runs the consolation letter commands through a real injection binder and signal binder, with the
 * letter service replaced by a recorder. The constructor binds the models, one check per reason
 * and the check signal; a test then sets thresholds and the squad or season goal and calls Run,
 * which dispatches the signal and reports the reason sent. What was already sent is remembered in
 * LocalPreferences under the season's id, so results depend on earlier runs in the same test. The
 * pinned clock fixes injury end times and the delay after a match.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.inbox.fixtures;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using static Larkspire.Game.Tests.mvcs.inbox.LetterCommandsTests;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The consolation letter checks on a pinned clock: which reason is sent, once a season, and when.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ConsolationChecksTests : IDisposable
{
    /// <summary>
    /// Pins the time that GameTimer.Now returns, so injury end times can be set relative to it.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new() { MyClub = new ClubVO { id = Id(1) } };
    private readonly FieldPlayerModel players = new();
    private readonly SeasonModel seasons = new();
    private readonly ManagerSkillsModel managerSkills = new();
    private readonly ConsolationLetterPropertiesModel properties = new();
    /// <summary>
    /// The service handed to the commands, paired with the record of the calls made on it.
    /// </summary>
    private readonly (IConsolationLetterService Service, Recorded<IConsolationLetterService> Calls) service = Recorded<IConsolationLetterService>.Create();

    public ConsolationChecksTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IFieldPlayerModel>().ToValue(players);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<IManagerSkillsModel>().ToValue(managerSkills);
        binder.Bind<IConsolationLetterPropertiesModel>().ToValue(properties);
        binder.Bind<IConsolationLetterService>().ToValue(service.Service);
        // A singleton, so the signal that Run fetches is the same instance the command is bound
        // to.
        binder.Bind<ConsolationLetterCheckSignal>().ToSingleton();
        // As the root binds them: one shared check under the name of each reason.
        binder.Bind<IConsolationCheck>().To<InjuriesConsolationCheck>().ToSingleton().ToName(nameof(ConsolationChecks.Injuries));
        binder.Bind<IConsolationCheck>().To<RedCardsConsolationCheck>().ToSingleton().ToName(nameof(ConsolationChecks.RedCards));
        binder.Bind<IConsolationCheck>().To<LossesAsAStrongerTeamConsolationCheck>().ToSingleton().ToName(nameof(ConsolationChecks.LossesAsAStrongerTeam));
        // Needs the binder, because the commands get their models and checks from it.
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ConsolationLetterCheckSignal>().To<CheckIfEligibleForConsolationLetterCommand>();
        seasons.Current = Season(1);
        // The offset is in milliseconds: 60,000 is one minute between a match's end and the check.
        properties.Properties = new ConsolationLetterPropertiesVO { consolationLetterCheckOffset = 60_000 };
    }

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// Each row runs the check three times. A reason is due once its count reaches its threshold,
    /// so 3 injuries against 3 send and 2 do not. With "Injuries=3 RedCards=1" the first run sends
    /// Injuries, the second RedCards, and the third finds both used up. A reason without a
    /// threshold is not sent, however many cards there are.
    /// </summary>
    [Theory]
    [InlineData("Injuries=3", 3, 0, -1, "Injuries,-,-")]
    [InlineData("Injuries=3", 2, 0, -1, "-,-,-")]
    [InlineData("Injuries=3 RedCards=1", 3, 1, -1, "Injuries,RedCards,-")]
    [InlineData("Injuries=3", 0, 5, -1, "-,-,-")]
    [InlineData("LossesAsAStrongerTeam=2", 0, 0, -1, "-,-,-")]
    [InlineData("LossesAsAStrongerTeam=2", 0, 0, 2, "LossesAsAStrongerTeam,-,-")]
    [InlineData("LossesAsAStrongerTeam=2", 0, 0, 1, "-,-,-")]
    public void EachRunSendsTheFirstEligibleReasonOnceASeason(string thresholds, int injured, int carded, int losses, string perRun)
    {
        properties.Properties!.parameters = Thresholds(thresholds);
        Squad(injured, carded);
        // A value of -1 leaves the season goal unset, which must count as not eligible and not
        // fail.
        if (losses >= 0)
        {
            managerSkills.Current = Goal(losses);
        }

        // ToList makes the three runs happen once and in order; a lazy query would run the check
        // again on each enumeration below.
        var sent = Enumerable.Range(0, 3).Select(_ => Run()).ToList();

        Assert.Equal(perRun, string.Join(",", sent));
        // The stored value is the id of the season, Season(1) having Id(101), which is what blocks
        // the same reason until the season changes.
        Assert.All(sent.Where(reason => reason != "-"), reason =>
            Assert.Equal(Id(101).ToString(), LocalPreferences.Store.GetString(AbstractConsolationCheck.CACHE_KEY_PREFIX + reason)));
    }

    [Fact]
    public void ANewSeasonMakesEveryReasonEligibleAgainAndItsStartTimeIsSent()
    {
        properties.Properties!.parameters = Thresholds("Injuries=1");
        Squad(1, 0);

        var first = Run();
        var again = Run();
        // The stored id is still that of season 1, so it no longer matches and Injuries can be
        // sent again.
        seasons.Current = Season(2);
        var next = Run();

        Assert.Equal(("Injuries", "-", "Injuries"), (first, again, next));
        // The second argument of Send is the season's start time, 2,000 for season 2.
        Assert.Equal(Season(2).startTime, service.Calls.Last("Send").Args[1]);
    }

    [Fact]
    public void WithoutACurrentSeasonNothingIsChecked()
    {
        properties.Properties!.parameters = Thresholds("Injuries=1");
        Squad(1, 0);
        seasons.Current = null;

        Assert.Equal("-", Run());
    }

    [Fact]
    public void TheCheckAfterAMatchRunsInTheFirstFrameAfterTheOffset()
    {
        properties.Properties!.parameters = Thresholds("RedCards=1");
        Squad(0, 1);
        // Bound as a singleton before the dispatch, so the command listens to the instance that is
        // fetched below.
        binder.Bind<MatchOverSignal>().ToSingleton();
        commands.Bind<MatchOverSignal>().To<ScheduleConsolationLetterCheckCommand>();

        binder.GetInstance<MatchOverSignal>().Dispatch();
        // Advances one frame at a time and stops at the first letter, so the elapsed time shows
        // when it was sent. The limit of 70 ends the loop if no letter comes.
        for (var second = 0; second < 70 && service.Calls.Count("Send") == 0; second++)
        {
            clock.Frames(1);
        }

        Assert.Equal(1, service.Calls.Count("Send"));
        Assert.Equal(ConsolationChecks.RedCards, service.Calls.Last("Send").Args[0]);
        // The first frame past the 60-second offset.
        Assert.Equal(61, PinnedGameClock.Elapsed);
    }

    /// <summary>
    /// Compares the number of sends before and after the dispatch, so an old letter is not taken
    /// for a new one. Returns "-" if this run sent nothing.
    /// </summary>
    private string Run()
    {
        var before = service.Calls.Count("Send");
        binder.GetInstance<ConsolationLetterCheckSignal>().Dispatch();
        return service.Calls.Count("Send") == before ? "-" : service.Calls.Last("Send").Args[0]!.ToString()!;
    }

    /// <summary>
    /// Adds six players of the own club, the first ones injured or carded. The groups overlap: with
    /// 3 and 1, the first player is both. The two extra players guard the threshold: with 2
    /// injured, counting them would give 4 and wrongly reach 3.
    /// </summary>
    private void Squad(int injured, int carded)
    {
        for (var index = 0; index < 6; index++)
        {
            players.Add(new FieldPlayerVO
            {
                id = Id(10 + index),
                updateTimeStamp = 1f,
                club = clubs.MyClub,
                injury = index < injured ? new InjuryVO { endTime = GameTimer.Now + 86_400_000 } : null,
                receivedCards = index < carded ? [new CardVO()] : [],
            });
        }

        // Players of another club, and an injury that is over, never count.
        players.Add(new FieldPlayerVO { id = Id(40), updateTimeStamp = 1f, club = new ClubVO { id = Id(2) }, injury = new InjuryVO { endTime = GameTimer.Now + 86_400_000 }, receivedCards = [new CardVO()] });
        // The injury ended one millisecond before the pinned time, the closest case that is
        // already over.
        players.Add(new FieldPlayerVO { id = Id(41), updateTimeStamp = 1f, club = clubs.MyClub, injury = new InjuryVO { endTime = GameTimer.Now - 1 } });
    }

    /// <summary>
    /// Turns "Injuries=3 RedCards=1" into two entries. Pairs are split at single spaces, and an
    /// unknown or repeated reason throws.
    /// </summary>
    private static Dictionary<ConsolationChecks, int> Thresholds(string text) =>
        text.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => Enum.Parse<ConsolationChecks>(pair[0]), pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Ids start at 101 for season 1, and the start time differs per season so that a test can tell
    /// which one was sent.
    /// </summary>
    private static SeasonVO Season(int index) => new() { id = Id(100 + index), startTime = 1_000 * index };

    /// <summary>
    /// Spreads the losses over four match results, one each: 2 gives 1, 1, 0, 0. The check has to
    /// add them up, and values above 4 have no further effect.
    /// </summary>
    private static AbstractSeasonGoalVO Goal(int losses) => new AverageSquadAgeSeasonGoalVO
    {
        matchResultSeasonGoalDataList = [.. Enumerable.Range(0, 4).Select(index => new MatchResultSeasonGoalDataVO { lossesAsAStrongerTeam = index < losses ? 1 : 0 })],
    };

    /// <summary>
    /// A signal type of its own, so dispatching it triggers only the scheduling command and not the
    /// check itself.
    /// </summary>
    public sealed class MatchOverSignal : Signal
    {
    }
}
