using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Before kick-off each side's strongest player stands on his own stage with his strength and morale; the two idle
/// out of step once the page is centred. At kick-off both stages go and are not built again for the match.
/// </summary>
public class PressConference3DPlayerView : View, ILiveMatchView, INotifyOnCenterListener
{
    public FieldPlayer3DRenderer? Avatar3DRendererHome;
    public FieldPlayer3DRenderer? Avatar3DRendererGuest;
    public FieldPlayer3DStage? stageTemplateHome;
    public FieldPlayer3DStage? stageTemplateGuest;
    public UiLabel? homeFPStrength;
    public UiLabel? guestFPStrength;
    public UiLabel? homeFPMoral;
    public UiLabel? guestFPMoral;

    public FieldPlayerVO? _dataHome;
    public FieldPlayerVO? _dataGuest;
    public FieldPlayerVO? HomePrevious;
    public FieldPlayerVO? GuestPrevious;
    public FieldPlayer3DStage? _avatar3DStageHome;
    public FieldPlayer3DStage? _avatar3DStageGuest;

    private readonly List<Routine> generations = [];

    /// <summary>Every avatar begun has been built.</summary>
    public bool AvatarsBuilt => generations.Count > 0 && generations.All(routine => routine.IsDone);

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        if (snapshot?.match is not { } match)
        {
            return;
        }

        if (match.isStarted && GameTimer.Now >= match.startTime)
        {
            Unload(ref _avatar3DStageHome);
            Unload(ref _avatar3DStageGuest);
            return;
        }

        _dataHome = Strongest(snapshot.clubHome?.fieldPlayers, _dataHome);
        _dataGuest = Strongest(snapshot.clubGuest?.fieldPlayers, _dataGuest);
        if (_dataHome is { } home && !ReferenceEquals(home, HomePrevious) && _avatar3DStageHome is null && stageTemplateHome is not null)
        {
            _avatar3DStageHome = Build(stageTemplateHome, home, Avatar3DRendererHome, homeFPStrength, homeFPMoral);
            HomePrevious = home;
        }

        if (_dataGuest is { } guest && !ReferenceEquals(guest, GuestPrevious) && _avatar3DStageGuest is null && stageTemplateGuest is not null)
        {
            _avatar3DStageGuest = Build(stageTemplateGuest, guest, Avatar3DRendererGuest, guestFPStrength, guestFPMoral);
            GuestPrevious = guest;
        }
    }

    /// <summary>The page is centred: both avatars idle, the guest 0.2 slower or faster so the two never move in step.</summary>
    public void OnNotify()
    {
        if (!Exists(_avatar3DStageHome) || !Exists(_avatar3DStageGuest))
        {
            return;
        }

        var r = Rng.Range(0.9f, 1.1f);
        StartAnimator(_avatar3DStageHome, r);
        StartAnimator(_avatar3DStageGuest, r >= 1f ? r - 0.2f : r + 0.2f);
    }

    public void OnLeft()
    {
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }

    /// <summary>The animator of the side's avatar, once its stage stands.</summary>
    public static Animator? AvatarAnimator(FieldPlayer3DStage? stage) =>
        Exists(stage) && stage.FieldPlayerCount > 0 ? stage.GetFieldPlayer(0).GetComponent<Animator>() : null;

    protected override void OnDestroy()
    {
        Unload(ref _avatar3DStageHome);
        Unload(ref _avatar3DStageGuest);
        base.OnDestroy();
    }

    // A later player replaces the kept one only when strictly stronger.
    private static FieldPlayerVO? Strongest(List<FieldPlayerVO>? players, FieldPlayerVO? kept)
    {
        foreach (var player in players ?? [])
        {
            if (player is not null && (kept is null || player.strength > kept.strength))
            {
                kept = player;
            }
        }

        return kept;
    }

    // A stage that could not set up its avatar place is let go at once; the side shows no player.
    private FieldPlayer3DStage? Build(FieldPlayer3DStage template, FieldPlayerVO player, FieldPlayer3DRenderer? renderer, UiLabel? strength, UiLabel? moral)
    {
        var stage = FieldPlayer3DAvatarFactory.LoadStage(template, false);
        if (stage.FieldPlayerCount == 0)
        {
            GameLog.Warning("The press conference stage has no place for a player");
            FieldPlayer3DAvatarFactory.UnloadStageInstance(stage);
            return null;
        }

        var avatar = stage.GetFieldPlayer(0);
        avatar.Data = player;
        generations.Add(StartRoutine(avatar.Generate(true, false)));
        if (Exists(renderer))
        {
            renderer.Stage = stage;
        }

        if (Exists(strength))
        {
            strength.Text = player.strength.ToString("0", CultureInfo.CurrentCulture);
        }

        if (Exists(moral))
        {
            moral.Text = player.moral.ToString("0", CultureInfo.CurrentCulture);
        }

        if (avatar.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        return stage;
    }

    private static void StartAnimator(FieldPlayer3DStage stage, float speed)
    {
        if (AvatarAnimator(stage) is { } animator)
        {
            animator.Enabled = true;
            animator.Speed = speed;
        }
    }

    private static void Unload(ref FieldPlayer3DStage? stage)
    {
        if (stage is not null)
        {
            FieldPlayer3DAvatarFactory.UnloadStageInstance(stage);
            stage = null;
        }
    }
}
