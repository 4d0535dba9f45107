/*
 * Converts wall-clock time into the match minute and builds the press statement for the match on
 * screen. The minute comes from the snapshot passed in, by finding the last event before that time
 * and running the clock on from its end. The statement uses the stored snapShot instead, which
 * must be set first, and turns strength, goals and the own side into a localisation key.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.model.impl;

/// <summary>The match on the live screen: the minute shown at a wall-clock time and the statement after the match.</summary>
public class LiveMatchModel : BaseModel<MatchSnapshotVO>, ILiveMatchModel
{
    public const int MIN_GOALS = -3;
    public const int MAX_GOALS = 3;
    public const int MAX_STRENGTH_TIER = 2;
    public const string BASE_HEADER = "match_result_press_statement_headline";
    public const string BASE_BODY = "match_result_press_statement_body";
    public const string DELIMITER = ";;";

    private const int MinStrengthTier = -1;
    private const float IngameMinutes = 90f;
    private const int SeedDigits = 8;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public MatchSnapshotVO? snapShot { get; set; }

    /// <summary>The clock stands still while an event is shown, so the minute is that event's until it ends.</summary>
    public float RealTimeToIngameTime(MatchSnapshotVO snapshot, long realTime)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var match = snapshot.match ?? throw new ArgumentException("The snapshot has no match.", nameof(snapshot));
        var events = match.result?.events ?? throw new ArgumentException("The match has no result.", nameof(snapshot));
        var duration = (float)(snapshot.calculationProperties ?? throw new ArgumentException("The snapshot has no properties.", nameof(snapshot))).defaultMatchDuration;
        var elapsed = realTime - match.startTime;

        MatchEventVO? last = null;
        foreach (var matchEvent in events)
        {
            // The early break needs the events in ascending realTime, which counts from kick-off
            // like elapsed. An event exactly at elapsed is not yet current.
            if (matchEvent.realTime >= elapsed)
            {
                break;
            }
            last = matchEvent;
        }
        if (last is null)
        {
            // With no event so far the clock runs evenly: 60000 elapsed of a 180000 duration is
            // minute 30. A time before kick-off gives a negative minute.
            return (float)elapsed / duration * IngameMinutes;
        }
        if (elapsed < last.realTime + last.duration)
        {
            return last.ingameTime;
        }
        // Only time after the event's end moves the clock. An event at 60000 lasting 5000 and
        // showing minute 30, seen at 75000 with a duration of 180000, gives 30 + 10000 / 180000 *
        // 90 = 35. Nothing caps the result at 90.
        float since = elapsed - last.realTime - last.duration;
        return last.ingameTime + since / duration * IngameMinutes;
    }

    /// <summary>Seeded from the snapshot id, so the same match gives the same statement on every device.</summary>
    public PressStatementLoca? GetStatement()
    {
        // A snapshot without an update time gives no statement, while one that has it but lacks a
        // result throws below.
        if (snapShot is not { updateTimeStamp: not null } snapshot)
        {
            return null;
        }
        var result = snapshot.match?.result ?? throw new InvalidOperationException("The match on screen has no result.");
        var idText = snapshot.id?.ToString() ?? string.Empty;
        // Match ids are hexadecimal; anything else seeds 0 rather than failing the screen.
        uint.TryParse(idText[..Math.Min(SeedDigits, idText.Length)], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex);
        // Eight hex digits can exceed the int range, so the bits are kept as they are: ffffffff
        // becomes -1.
        var seed = unchecked((int)hex);
        var own = clubModel.MyClub?.id is { } ownId && ownId == snapshot.clubHome?.club?.id;
        // On equal strength the home club counts as the weaker one.
        var weaker = result.homeStrength.matchStrength > result.guestStrength.matchStrength ? !own : own;
        // The goal difference is seen from the own side: a 5-1 home win is 4, clamped to 3, and
        // the same score as guest gives -3.
        var goals = Math.Clamp(own ? result.homeGoals - result.guestGoals : result.guestGoals - result.homeGoals, MIN_GOALS, MAX_GOALS);
        var tier = Math.Clamp(snapshot.usedRelativeStrengthDelta, MinStrengthTier, MAX_STRENGTH_TIER);
        // Tier 1 and a two-goal defeat as the weaker side give "1_-2_weaker_loca"; every such
        // combination needs its keys in the localisation.
        var suffix = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_loca", tier, goals, weaker ? "weaker" : "stronger");

        // Headline and body share this one generator, so the order of the two calls is part of
        // what keeps the statement repeatable.
        var rng = new SeededRandom(seed);
        var headline = NGUIUtils.LocalizeMultiVariantKey(BASE_HEADER + "_" + suffix, DELIMITER, rng);
        var body = NGUIUtils.LocalizeMultiVariantKey(BASE_BODY + "_" + suffix, DELIMITER, rng);
        return new PressStatementLoca { headline = headline, body = body };
    }
}
