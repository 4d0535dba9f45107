using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>
/// Borrows the 3D pitch from the city environment and hands it each sequence event; the pitch's camera draws into
/// this widget's tile while the screen shows. Without an environment or a pitch the events pass unplayed.
/// </summary>
public class UIMatchSequenceHandler : Behaviour
{
    public EnvironmentRenderer? environmentRenderer;
    public LiveMatchPitchNew? pitch;

    /// <summary>The tile the pitch's camera draws into; none draws nowhere.</summary>
    public BaseTileRenderer? pitchTile;

    private bool started;

    public virtual void Show(MatchEventVO matchEvent, MatchStateVO currentState)
    {
        if (matchEvent.eventType != MatchEventType.sequence || matchEvent.sequenceInstance is not { } instance || !Exists(pitch))
        {
            return;
        }

        pitch.PlaySequence(instance, currentState.homeLineup, currentState.guestLineup);
    }

    public void HideAll()
    {
    }

    protected override void OnCreate()
    {
        if (!Exists(environmentRenderer))
        {
            environmentRenderer = FindObjectOfType<EnvironmentRenderer>(includeInactive: true);
        }

        if (!Exists(pitch) && Exists(environmentRenderer) && environmentRenderer.Instance is { } environment)
        {
            pitch = environment.GetComponentInChildren<LiveMatchPitchNew>(true);
        }

        if (Exists(pitch))
        {
            pitch.Enabled = true;
        }
    }

    // The tile takes its picture's size when it is created, so the camera is handed over once everything is.
    protected override void Start() => LendCamera();

    protected override void OnEnable()
    {
        if (started)
        {
            LendCamera();
        }
    }

    private void LendCamera()
    {
        started = true;
        if (Exists(pitchTile) && Exists(pitch) && pitch.pitchCamera is { } camera)
        {
            pitchTile.TargetCamera = camera;
            camera.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        if (Exists(pitch) && pitch.pitchCamera is { } camera && Exists(camera))
        {
            camera.Enabled = false;
        }
    }
}
