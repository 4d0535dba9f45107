/*
 * Turns each match event into a banner, one-shot sounds and a change of the input locker. Show
 * picks a case by event type; Banner, PlayEventSound and the locker methods then do the work, and
 * a missing banner, sound manager or tween just drops that part. ShowInputLocker and
 * HideInputLocker share inputBlocked and the timeout routine, so attacks lock and their outcomes
 * release. The crowd runs apart from this: StartBackgroundSound starts it and mutes the music,
 * while the end event or StopSounds removes it and unmutes.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>
/// The banners and sounds of the events the playback shows: goals, cards, injuries, chance-like moments, kick-off,
/// final whistle, substitutions and active team skills. Attacks block input, for at most 12 seconds after the last;
/// the crowd loops with the music muted, its volume wandering.
/// </summary>
public class UIMatchEventEffects : Behaviour
{
    public const string KeyPrefix = "match_event_";
    public const string SubstitutionKey = "match_event_substitution";
    public const string SubstitutionDescriptionKey = "match_event_substitution_description";
    public const string TeamSkillHeadlineKey = "headline_current_team_skill";
    public const string TeamSkillSuffix = "_live_notification";
    public const float LockerSafetySeconds = 12f;
    public const float BackgroundVolume = 0.9f;

    public UIMatchEventEffect? card;
    public UIMatchEventEffect? goal;
    public UIMatchEventEffect? chance;
    public UIMatchEventEffect? injury;
    public UIMatchEventEffect? substitution;
    public UIMatchEventEffect? teamSkill;
    public Color yellow = new(1f, 0.85f, 0.1f, 1f);
    public Color red = new(1f, 0f, 0f, 1f);
    public AudioClip? goalSound;
    public AudioClip? buildUpSound;
    public AudioClip? missSound;
    public AudioClip? redCardSound;
    public AudioClip? injurySound;
    public AudioClip? finishSound;
    public AudioClip? startSound;
    public AudioClip? backgroundSound;
    public AudioClip? startWhistle;
    public AudioClip? cardWhistle;
    /// <summary>
    /// Played forward when input becomes blocked and in reverse when it is released.
    /// </summary>
    public TweenPosition? InputLockerTween;
    public Color backgroundColor;
    public bool backgroundSoundStarted;
    /// <summary>
    /// Mirrors the tween's direction, so that the tween is played only when the state really
    /// changes.
    /// </summary>
    public bool inputBlocked;
    /// <summary>
    /// The pending timeout, kept so that a further attack can restart it and a release can cancel
    /// it; null when none is pending.
    /// </summary>
    public Routine? lockerSafetyCheckRoutine;

    /// <summary>The event's minute as shown: the in-game time truncated.</summary>
    public static int Minute(MatchEventVO matchEvent) => (int)matchEvent.ingameTime;

    /// <summary>The subtitle of a card or an injury: club and player, then the minute.</summary>
    public static string PlayerLine(MatchEventVO matchEvent)
    {
        // The leading space belongs to the minute, so 45.8 without a player gives " 45'", and with
        // one "CLUB - NAME 45'".
        var minute = " " + Minute(matchEvent).ToString(CultureInfo.CurrentCulture) + "'";
        return matchEvent.fieldPlayer is { } player ? Upper(player.club?.name) + " - " + Upper(player.lastName) + minute : minute;
    }

    /// <summary>The goal banner's second subtitle: the scorer, the minute and, when there is one, the assistant in brackets.</summary>
    public static string ScorerLine(MatchEventVO matchEvent)
    {
        var line = Upper(matchEvent.fieldPlayer?.lastName) + " " + Minute(matchEvent).ToString(CultureInfo.CurrentCulture) + "'";
        // The length pattern rejects null and empty names alike, so no empty brackets appear.
        return matchEvent.sequenceInstance?.assistPlayerName is { Length: > 0 } assist ? line + " (" + Upper(assist) + ")" : line;
    }

    /// <summary>
    /// An event type without a case, such as assist, changes neither banner, sound nor locker.
    /// </summary>
    public virtual void Show(MatchEventVO matchEvent, MatchStateVO currentState)
    {
        var kind = matchEvent.eventType;
        switch (kind)
        {
            case MatchEventType.goal:
                ShowGoal(matchEvent, currentState);
                // Called outside ShowGoal, so input is released even when there is no goal banner
                // to show.
                HideInputLocker();
                break;
            case MatchEventType.redCard or MatchEventType.yellowRedCard or MatchEventType.yellowCard:
                // Only a plain yellow card gets the yellow banner, with black text to stay
                // readable; yellowRedCard is shown in red like redCard.
                var isYellow = kind == MatchEventType.yellowCard;
                Banner(card, Text(LowerKey(kind)), PlayerLine(matchEvent), isYellow ? yellow : red, isYellow ? Color.Black : Color.White);
                PlayEventSound(redCardSound, 0.7f);
                PlayEventSound(cardWhistle, 0.5f);
                HideInputLocker();
                break;
            case MatchEventType.injury:
                Banner(injury, Text(KeyPrefix + "injury"), PlayerLine(matchEvent), red, Color.White);
                PlayEventSound(injurySound, 0.7f);
                HideInputLocker();
                break;
            case MatchEventType.end:
                Banner(chance, Text(KeyPrefix + kind), string.Empty, backgroundColor, Color.White);
                StopBackgroundSound(backgroundSound);
                PlayEventSound(finishSound, 7f);
                break;
            case MatchEventType.penalty or MatchEventType.directFreeKick or MatchEventType.indirectFreeKick or MatchEventType.corner or MatchEventType.chance:
                Banner(chance, Text(LowerKey(kind)), Upper(matchEvent.club?.name), backgroundColor, Color.White);
                ShowInputLocker();
                break;
            case MatchEventType.sequence:
                // There is one skill banner, so a buff takes precedence and a nerf is looked at
                // only when the buff is null.
                if ((matchEvent.sequenceInstance?.buffTeamSkill ?? matchEvent.sequenceInstance?.nerfTeamSkill) is { } skill)
                {
                    Banner(teamSkill, Text(TeamSkillHeadlineKey), Text((string?)skill.id + TeamSkillSuffix), backgroundColor, Color.White);
                }

                // Locks for each sequence, with or without a skill; after a chance event this just
                // restarts the timeout.
                ShowInputLocker();
                break;
            case MatchEventType.start:
                Banner(chance, Text(KeyPrefix + kind), string.Empty, backgroundColor, Color.White);
                PlayEventSound(startSound, 0.7f);
                PlayEventSound(startWhistle, 0.5f);
                HideInputLocker();
                break;
            case MatchEventType.misskick:
                HideInputLocker();
                break;
            case MatchEventType.substitution:
                // The cast gives null for an event of another class, and the description is then
                // formatted without the outgoing player's name.
                var outPlayer = (matchEvent as MatchSubstitutionEventVO)?.outFieldPlayer;
                Banner(substitution, Localization.Get(SubstitutionKey, true) ?? string.Empty,
                    Localization.Format(SubstitutionDescriptionKey, matchEvent.fieldPlayer?.lastName, outPlayer?.lastName, Minute(matchEvent)), backgroundColor, Color.White);
                HideInputLocker();
                break;
        }
    }

    /// <summary>Plays the crowd once; a second call changes nothing.</summary>
    public virtual void StartBackgroundSound()
    {
        // Stopping the crowd leaves this flag set, so the guard holds after StopSounds as well.
        if (backgroundSoundStarted)
        {
            return;
        }

        PlayBackgroundSound(backgroundSound);
        backgroundSoundStarted = true;
    }

    public virtual void StopSounds()
    {
        StopBackgroundSound(backgroundSound);
        if (SoundManager.Instance is not { } manager)
        {
            return;
        }

        // Removes event sounds that may still be playing; the crowd has already been removed
        // above, together with the music's mute.
        foreach (var clip in new[] { goalSound, missSound, buildUpSound, redCardSound, injurySound, finishSound, startSound })
        {
            manager.RemoveAudioClip(clip);
        }
    }

    public void HideAll()
    {
    }

    protected override void OnCreate()
    {
        // Set in code on creation, so a value given to the field earlier is overwritten.
        backgroundColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        if (lockerSafetyCheckRoutine is not null)
        {
            StopRoutine(lockerSafetyCheckRoutine);
            lockerSafetyCheckRoutine = null;
        }
    }

    // The crowd's own source follows the noise; the music is not touched.
    protected override void Update()
    {
        if (backgroundSound is not null && SoundManager.Instance is { } manager)
        {
            // Replaces the starting BackgroundVolume from the first update on. Noise of 0 gives
            // 0.6, 0.5 gives 0.8 and 1 gives 1.0; dividing the time by 6 makes the drift slow.
            manager.SetClipVolume(backgroundSound, 0.6f + (0.4f * Mathf.PerlinNoise(EngineTime.Time / 6f, 1f)));
        }
    }

    /// <summary>
    /// Null becomes an empty string, which lets callers pass missing names and missing translations
    /// straight in.
    /// </summary>
    private static string Upper(string? text) => (text ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);

    private static string Text(string key) => Upper(Localization.Get(key, true));

    /// <summary>
    /// Lower-cased without regard to culture because the result is a lookup key, not shown text:
    /// directFreeKick becomes "match_event_directfreekick".
    /// </summary>
    private static string LowerKey(MatchEventType kind) => KeyPrefix + kind.ToString().ToLowerInvariant();

    private static void Banner(UIMatchEventEffect? banner, string title, string subtitle, Color background, Color text)
    {
        if (Exists(banner))
        {
            banner.Show(title, subtitle, background, text);
        }
    }

    private static void PlayEventSound(AudioClip? clip, float volume) => SoundManager.Instance?.PlaySoundClip(clip, volume, false);

    private static void PlayBackgroundSound(AudioClip? clip)
    {
        if (SoundManager.Instance is { } manager)
        {
            manager.PlaySoundClip(clip, BackgroundVolume, true);
            // The mute must be paired with the unmute in StopBackgroundSound, or the music stays
            // silent after the match.
            manager.MuteMusic(true);
        }
    }

    private static void StopBackgroundSound(AudioClip? clip)
    {
        if (SoundManager.Instance is { } manager)
        {
            manager.RemoveAudioClip(clip);
            manager.MuteMusic(false);
        }
    }

    private void ShowGoal(MatchEventVO matchEvent, MatchStateVO currentState)
    {
        if (!Exists(goal))
        {
            return;
        }

        var match = currentState.Snapshot.match;
        // The score is read from the state passed in, so it includes this goal only if the caller
        // has already counted it. A missing match passes null for both clubs.
        goal.Show(Text(KeyPrefix + "goal"), Upper(matchEvent.fieldPlayer?.club?.name), Upper(Localization.Format(KeyPrefix + "goal", Array.Empty<object?>())),
            ScorerLine(matchEvent), currentState.homeGoals.ToString(CultureInfo.CurrentCulture) + " : " + currentState.guestGoals.ToString(CultureInfo.CurrentCulture),
            string.Empty, backgroundColor, Color.White, match?.clubHome, match?.clubGuest);
    }

    private void ShowInputLocker()
    {
        // An attack that follows another finds input blocked already and must not play the tween
        // again.
        if (!inputBlocked && Exists(InputLockerTween))
        {
            InputLockerTween.PlayForward();
        }

        inputBlocked = true;
        // The old timeout has to go before a new one starts, or it would release input too early:
        // with attacks at 0 and 5 seconds, input is freed at 17, not at 12.
        if (lockerSafetyCheckRoutine is not null)
        {
            StopRoutine(lockerSafetyCheckRoutine);
        }

        // With the object inactive no timeout is started, and the lock then lasts until an event
        // releases it.
        lockerSafetyCheckRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(CheckForUnwantedInputLocker()) : null;
    }

    private void HideInputLocker()
    {
        // Many events call this without a lock in place; the check keeps the tween from reversing
        // then.
        if (inputBlocked && Exists(InputLockerTween))
        {
            InputLockerTween.PlayReverse();
        }

        inputBlocked = false;
        if (lockerSafetyCheckRoutine is not null)
        {
            StopRoutine(lockerSafetyCheckRoutine);
            lockerSafetyCheckRoutine = null;
        }
    }

    private IEnumerator CheckForUnwantedInputLocker()
    {
        yield return new WaitSeconds(LockerSafetySeconds);
        // Cleared first, so that HideInputLocker does not try to stop the very routine it is being
        // called from.
        lockerSafetyCheckRoutine = null;
        HideInputLocker();
    }
}
