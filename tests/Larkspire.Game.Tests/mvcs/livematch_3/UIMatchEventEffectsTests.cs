/*
 * Sends match events to UIMatchEventEffects and reads the outcome from banner labels, the input
 * blocker and the sound manager. The constructor loads the English texts, wires the banners and
 * clips while their holder is inactive, then activates it and steps one frame, so each test starts
 * with a running component. Event, Player and State build the smallest inputs, with one club
 * shared by the events and the home side. Later tests exercise the goal sounds, vibration and the
 * sound manager directly.
 */
using System.Numerics;
using Assets.Scripts.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.livematch.model.SequenceActionType;
using static Larkspire.Game.Tests.mvcs.livematch_3.PitchRig;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The banners, sounds and input blocker of the shown events, with the shipped English table.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class UIMatchEventEffectsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly UIMatchEventEffects effects;
    private readonly ClubVO eastfield = new() { id = "6b0000000000000000000001", name = "Eastfield", updateTimeStamp = 1 };

    public UIMatchEventEffectsTests()
    {
        Localization.LoadBuiltIn();
        Localization.language = "English";
        var holder = new SceneObject("Effects");
        // Kept inactive until the banners and clips are assigned, so the component does not become
        // active with empty fields.
        holder.SetActive(false);
        effects = holder.AddComponent<UIMatchEventEffects>();
        effects.card = Banner("Card");
        effects.goal = Banner("Goal");
        effects.chance = Banner("Chance");
        effects.injury = Banner("Injury");
        effects.substitution = Banner("Substitution");
        effects.teamSkill = Banner("TeamSkill");
        effects.yellow = new Color(1f, 0.8f, 0f, 1f);
        effects.backgroundSound = AudioClip.Tone("Crowd", 120f, 0.5f);
        effects.finishSound = AudioClip.Tone("Finish", 880f, 2f);
        effects.redCardSound = AudioClip.Tone("RedCard", 300f, 1f);
        effects.cardWhistle = AudioClip.Tone("CardWhistle", 2000f, 1f);
        holder.SetActive(true);
        // One frame passes before any test shows an event, giving the activated component a chance
        // to start.
        engine.Step(Frame);
    }

    /// <summary>
    /// The engine goes first and the fixture's own clean-up follows; leaving out the base call
    /// would skip that clean-up.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_yellow_card_shows_the_club_and_player_in_capitals_with_the_minute_on_yellow_in_black_and_whistles()
    {
        effects.Show(Event(MatchEventType.yellowCard, 37.8f, Player("Baker")), State());

        Assert.Equal("YELLOW CARD", effects.card!.title!.Text);
        // The minute is cut, not rounded: 37.8 is shown as 37.
        Assert.Equal("EASTFIELD - BAKER 37'", effects.card.subtitle!.Text);
        Assert.Equal(Color.Black, effects.card.title.Color);
        // Alpha is set to 1 on both sides, so only the hue is compared and a banner in the middle
        // of a fade still passes.
        Assert.Equal(effects.yellow with { A = 1f }, effects.card.sprite!.Color with { A = 1f });
        Assert.True(SoundManager.Instance!.IsPlaying(effects.redCardSound!));
        Assert.True(SoundManager.Instance.IsPlaying(effects.cardWhistle!));
    }

    /// <summary>
    /// Null and empty both count as no assistant, so no empty brackets appear. Unlike the
    /// substitution line, the names are put in capitals.
    /// </summary>
    [Theory]
    [InlineData(null, "BAKER 37'")]
    [InlineData("", "BAKER 37'")]
    [InlineData("Hill", "BAKER 37' (HILL)")]
    public void The_goal_banners_second_line_names_the_assistant_in_brackets_when_there_is_one(string? assist, string expected)
    {
        var goal = Event(MatchEventType.goal, 37.2f, Player("Baker"));
        goal.sequenceInstance = new LiveMatchSequenceInstanceVO { assistPlayerName = assist };

        // ScorerLine builds its text from the event alone, so no banner has to be shown and no
        // time has to pass.
        Assert.Equal(expected, UIMatchEventEffects.ScorerLine(goal));
    }

    [Fact]
    public void A_goal_banner_turns_from_the_scorers_club_to_the_scorer_and_the_score()
    {
        var state = State();
        state.homeGoals = 2;
        state.guestGoals = 1;

        effects.Show(Event(MatchEventType.goal, 37.2f, Player("Baker")), state);
        Assert.Equal(("GOAL!", "EASTFIELD"), (effects.goal!.title!.Text, effects.goal.subtitle!.Text));
        // The banner changes in stages: the club at once, the scorer by 1.6 seconds, and the score
        // by 3.1 seconds in fullTitle, with the home goals first.
        engine.RunFor(1.6f, Frame);
        Assert.Equal(("GOAL!", "BAKER 37'"), (effects.goal.title.Text, effects.goal.subtitle.Text));
        engine.RunFor(1.5f, Frame);

        Assert.Equal("2 : 1", effects.goal.fullTitle!.Text);
    }

    [Fact]
    public void A_substitution_names_both_players_and_the_minute_in_the_tables_own_words()
    {
        // fieldPlayer is the one coming on and outFieldPlayer the one going off; swapping them
        // would reverse the sentence. The minute 61.5 is cut to 61.
        var change = new MatchSubstitutionEventVO { eventType = MatchEventType.substitution, ingameTime = 61.5f, fieldPlayer = Player("Hill"), outFieldPlayer = Player("Baker") };

        effects.Show(change, State());

        Assert.Equal("Substitution", effects.substitution!.title!.Text);
        Assert.Equal("Hill comes on for Baker (61')", effects.substitution.subtitle!.Text);
    }

    [Fact]
    public void Two_chances_five_seconds_apart_keep_input_blocked_until_twelve_seconds_after_the_second()
    {
        effects.Show(Event(MatchEventType.chance, 10f, null), State());
        engine.RunFor(5f, Frame);
        // A corner takes the same path as a chance: it uses the chance banner and restarts the
        // block. With no player given, the second line is just the club.
        effects.Show(Event(MatchEventType.corner, 11f, null), State());
        Assert.Equal("EASTFIELD", effects.chance!.subtitle!.Text);

        // This is 5 + 11.8 = 16.8 seconds after the first event, whose own block would have ended
        // at 12. Input is still blocked, so the second event extended it to 5 + 12 = 17; the next
        // 0.4 seconds pass that mark.
        engine.RunFor(11.8f, Frame);
        Assert.True(effects.inputBlocked);
        engine.RunFor(0.4f, Frame);

        Assert.False(effects.inputBlocked);
    }

    [Fact]
    public void A_sequence_without_a_team_skill_blocks_input_with_no_banner_and_the_goal_after_it_unblocks()
    {
        // The instance is empty and so names no team skill. The block must begin all the same, as
        // it does not depend on a banner being shown.
        effects.Show(new MatchEventVO { eventType = MatchEventType.sequence, sequenceInstance = new LiveMatchSequenceInstanceVO() }, State());
        Assert.True(effects.inputBlocked);
        Assert.False(effects.teamSkill!.SceneObject.ActiveSelf);

        effects.Show(Event(MatchEventType.goal, 12f, Player("Baker")), State());

        // No frame has run since the goal, so the release happens inside Show and does not wait
        // for the block to time out.
        Assert.False(effects.inputBlocked);
    }

    [Fact]
    public void The_crowd_loops_once_with_the_music_muted_wanders_in_volume_and_stops_before_the_final_whistle()
    {
        var manager = SoundManager.Instance!;
        var music = AudioClip.Tone("Music", 220f, 1f);
        // The music clip has to be registered first, so that there is something for the crowd
        // sound to mute and the final whistle to restore.
        manager.AddMusicClip(music, 0.5f);

        effects.StartBackgroundSound();
        // The second call must not add another audio source; the single-source check below would
        // catch it.
        effects.StartBackgroundSound();
        var volumes = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            engine.RunFor(1f, Frame);
            // The crowd clip lasts only half a second, so a volume can still be read after 20
            // seconds only because it loops; without a source, Value would throw. The set keeps
            // distinct volumes, so more than five entries prove that the volume really changes.
            volumes.Add(manager.VolumeOf(effects.backgroundSound!)!.Value);
        }

        Assert.Single(manager.GetComponents<AudioSource>(), source => source.Clip == effects.backgroundSound);
        Assert.True(manager.IsMusicMuted(music));
        Assert.All(volumes, volume => Assert.InRange(volume, 0.6f, 1f));
        Assert.True(volumes.Count > 5);

        effects.Show(Event(MatchEventType.end, 90f, null), State());

        Assert.False(manager.IsPlaying(effects.backgroundSound!));
        // The end event undoes both effects of the crowd sound: it stops the loop and gives the
        // music back.
        Assert.False(manager.IsMusicMuted(music));
        Assert.Equal(1f, manager.VolumeOf(effects.finishSound!));
        // The final whistle has no banner of its own here; its text appears on the chance banner.
        Assert.Equal("FINAL WHISTLE", effects.chance!.title!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_build_up_starts_one_to_three_seconds_before_the_first_participants_shot_ends(int seed)
    {
        Rng.InitState(seed);
        var sounds = new SceneObject("MatchEventAnimations").AddComponent<UIGoalSounds>();
        sounds.buildUpSound = AudioClip.Tone("BuildUp", 330f, 5f);
        // The shot ends at 2 + 1.5 + 0.8 = 4.3 seconds, so the sound may start between 1.3 and
        // 3.3. The wait after the shot and the second participant must not shift that time.
        var shooter = Participant(true, 0f, 0f, Action(wait, 2f), Action(run, 1.5f), Action(shootOnGoal, 0.8f), Action(wait, 3f));
        var instance = Instance(true, true, 6f, Vector2.Zero, shooter, Participant(true, 0f, 0f, Action(wait, 1f)));

        sounds.Show(new MatchEventVO { eventType = MatchEventType.sequence, sequenceInstance = instance }, State());
        // The checks sit just outside the window, at 1.25 and 3.35 seconds, so they hold for
        // whatever delay the seed draws. The five-second clip is still playing at the second check
        // even after the earliest start.
        engine.RunFor(1.25f, Frame);
        Assert.False(SoundManager.Instance!.IsPlaying(sounds.buildUpSound));
        engine.RunFor(2.1f, Frame);

        Assert.True(SoundManager.Instance.IsPlaying(sounds.buildUpSound));
        // The flag follows the instance's successful value, which is true here.
        Assert.True(sounds.success);
    }

    [Fact]
    public void A_goal_vibrates_only_while_sounds_are_not_muted()
    {
        // The mute setting is read when Vibrate is called: the first call leaves the engine's
        // counter at 0, and only the one after unmuting is counted.
        SettingsFacade.SoundMuted = true;
        Vibration.Vibrate();
        Assert.Equal(0, engine.VibrationCount);
        SettingsFacade.SoundMuted = false;

        Vibration.Vibrate();

        Assert.Equal(1, engine.VibrationCount);
    }

    [Fact]
    public void The_music_volume_call_leaves_a_clip_alone_the_clip_volume_call_reaches_it_and_a_muted_setting_mutes_it()
    {
        var manager = SoundManager.Instance!;
        var clip = AudioClip.Tone("Loop", 200f, 1f);
        // The requested volume of 3 is limited to 1. The clip is played as a sound and never added
        // as music, which is why ChangeVolume cannot reach it below.
        manager.PlaySoundClip(clip, 3f, true);
        Assert.Equal(1f, manager.VolumeOf(clip));

        manager.ChangeVolume(clip, 0.2f);
        Assert.Equal(1f, manager.VolumeOf(clip));
        manager.SetClipVolume(clip, 0.3f);
        Assert.Equal(0.3f, manager.VolumeOf(clip));
        SettingsFacade.SoundMuted = true;
        // The argument asks for no muting, yet the sources end up muted, because the mute setting
        // wins over it.
        manager.MuteSounds(false);

        Assert.All(manager.GetComponents<AudioSource>(), source => Assert.True(source.Mute));
    }

    /// <summary>
    /// Builds a banner with its sprite, three labels and a 4.5-second alpha tween, inactive until
    /// everything is attached. It is returned active, so a test that later finds a banner inactive
    /// knows it was switched off in the meantime.
    /// </summary>
    private static UIMatchEventEffect Banner(string name)
    {
        var banner = new SceneObject(name + "Banner");
        banner.SetActive(false);
        var effect = banner.AddComponent<UIMatchEventEffect>();
        effect.sprite = banner.AddComponent<UiSprite>();
        effect.title = Label(banner, "Title");
        effect.subtitle = Label(banner, "Subtitle");
        effect.fullTitle = Label(banner, "FullTitle");
        var timer = banner.AddComponent<TweenAlpha>();
        timer.Duration = 4.5f;
        banner.SetActive(true);
        return effect;
    }

    private static UiLabel Label(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<UiLabel>();
    }

    private FieldPlayerVO Player(string lastName) => new() { lastName = lastName, club = eastfield };

    /// <summary>
    /// The club is set even when the player is null, so events without a player can still name a
    /// club on their banner.
    /// </summary>
    private MatchEventVO Event(MatchEventType type, float minute, FieldPlayerVO? player) =>
        new() { eventType = type, ingameTime = minute, fieldPlayer = player, club = eastfield };

    /// <summary>
    /// Returns a new state on each call, so goals set by one test stay in that object. The home
    /// side has the same club as the events; the guest lineup is given none.
    /// </summary>
    private MatchStateVO State() => new(new MatchSnapshotVO
    {
        clubHome = new MatchSnapshotClubVO { lineup = new LineupVO { club = eastfield } },
        clubGuest = new MatchSnapshotClubVO { lineup = new LineupVO() },
    });
}
