/*
 * Translates match events into showing, hiding or fading the 3D pressure bar, and passes on the
 * forecast of the next chance. Start looks the bar up once in the city environment; until a bar
 * exists, Show only remembers the latest event, and SetNextChance leaves a routine waiting. Start
 * then replays the remembered event, while the routine delivers the forecast by itself.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view3d.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>
/// The live screen's side of the pressure bar: finds the bar in the city environment and hands it the events and the
/// forecast of the next chance. An event shown before the bar is found is replayed when it is.
/// </summary>
public class UIPressureBar : Behaviour
{
    public LiveMatchPressureBar3D? bar;
    public MatchEventVO? currentEvent;
    public EnvironmentRenderer? environment;

    /// <summary>
    /// The forecast still waiting for the bar; at most one is kept.
    /// </summary>
    private Routine? waitForBar;

    public virtual void Show(MatchEventVO matchEvent)
    {
        // Stored before the bar is checked, because Start replays it from here; an earlier event
        // is overwritten and not replayed.
        currentEvent = matchEvent;
        if (!Exists(bar))
        {
            return;
        }

        switch (matchEvent.eventType)
        {
            case MatchEventType.goal:
                bar.FadeBarInOutDuringSequence(true, 3.3f, 1f);
                break;
            case MatchEventType.end:
            case MatchEventType.sequence:
                bar.SetBarVisible(false);
                break;
            case MatchEventType.penalty:
            case MatchEventType.directFreeKick:
            case MatchEventType.indirectFreeKick:
            case MatchEventType.corner:
            case MatchEventType.chance:
                bar.FadeBarInOutDuringSequence(false, 2.6f, 1f);
                break;
            case MatchEventType.misskick:
                bar.FadeBarInOutDuringSequence(true, 1.5f, 1f);
                break;
            case MatchEventType.start:
                bar.FadeBarInOutDuringSequence(true, 0f, 1f);
                break;
            case MatchEventType.redCard:
            case MatchEventType.injury:
            case MatchEventType.assist:
            case MatchEventType.yellowRedCard:
            case MatchEventType.yellowCard:
            case MatchEventType.substitution:
                bar.SetBarVisible(true);
                break;
        }
    }

    /// <summary>The next chance's side (none at the end) and its moment on the game clock.</summary>
    public virtual void SetNextChance(bool? isHomeChance, long realTime)
    {
        if (Exists(bar))
        {
            bar.SetTarget(isHomeChance, realTime);
            return;
        }

        // A newer forecast replaces the waiting one, which would otherwise also reach the bar and
        // could set an outdated target.
        StopRoutine(waitForBar);
        // A routine is started only while this component is active and enabled; otherwise the
        // forecast is not held for later.
        waitForBar = IsActiveAndEnabled ? StartRoutine(FirstChance(isHomeChance, realTime)) : null;
    }

    public virtual void SetBarVisible(bool visible)
    {
        if (Exists(bar))
        {
            bar.SetBarVisible(visible);
        }
    }

    public void HideAll()
    {
    }

    protected override void Start()
    {
        if (!Exists(environment))
        {
            environment = FindObjectOfType<EnvironmentRenderer>(includeInactive: true);
        }

        // A bar assigned beforehand is kept; the search includes inactive children, so a hidden
        // bar is found too.
        if (!Exists(bar) && Exists(environment) && environment.Instance is { } city)
        {
            bar = city.GetComponentInChildren<LiveMatchPressureBar3D>(true);
        }

        if (Exists(bar) && currentEvent is { } shown)
        {
            Show(shown);
        }
    }

    private IEnumerator FirstChance(bool? isHomeChance, long realTime)
    {
        // Checks once per frame, and goes on for as long as no bar has been set.
        while (!Exists(bar))
        {
            yield return null;
        }

        bar.SetBallOwner(true, true);
        bar.SetTarget(isHomeChance, realTime);
        bar.SetBarVisible(true);
    }
}
