/*
 * Shows the running contract on the home tile and keeps its countdown moving. The Data setter
 * stores the contract in _instance, writes the labels, picks the face and restarts the Countdown
 * routine, which reads _instance again on each pass. OnEnable restarts the routine as well.
 * HasSponsor decides the face, so a contract past its end counts as none even while it is still
 * assigned.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.sponsoring.view;

/// <summary>
/// The home tile of the running contract: its face with the share of the contract still to run and the days left,
/// counted down every minute and every frame in the last one; the no-sponsor face, which leads to the catalogue,
/// when none runs.
/// </summary>
public class SponsoringPreviewView : AbstractPreviewView<SponsoringInstanceVO>
{
    public const long LastMinuteMs = 60_000L;

    public SponsoringInstanceVO? _instance;
    public SceneObject? on;
    public SceneObject? off;
    public readonly CurrencyFormatter cf = new();
    public UiLabel? title;
    public UiLabel? description;
    public UiLabel? amount;
    public UiLabel? duration;
    public UiProgressBar? countDownProgressBar;
    public readonly WaitSeconds wait = new(60f);

    public bool HasSponsor => _instance is not null && GameTimer.Now < _instance.endTime;

    public override SponsoringInstanceVO Data
    {
        get => _instance!;
        set
        {
            _instance = value;
            if (value is not null)
            {
                // Shows the contract face while it is filled; Show(HasSponsor) below takes it back
                // if the contract has already ended.
                Show(true);
                var sponsorship = value.sponsorship;
                NGUIUtils.LocalizeLabel(title, sponsorship?.loca_key ?? string.Empty)?.UseUpperCase();
                // A loca_key of "acme" looks up "acme_description_short".
                NGUIUtils.LocalizeLabel(description, sponsorship?.loca_key + "_description_short")?.UseUpperCase();
                if (Exists(amount) && sponsorship is not null)
                {
                    amount.Text = SponsoringAmount.Text(sponsorship, cf);
                }

                // With a contract the child colliders are off, so the tile takes no tap through
                // them; the null branch switches them on for the way to the catalogue.
                GameObjectUtil.EnableChildrenCollider<BoxCollider>(SceneObject, false);
                RestartCountdown();
                Show(HasSponsor);
            }
            else
            {
                Show(false);
                GameObjectUtil.EnableChildrenCollider<BoxCollider>(SceneObject, true);
            }

            UpdateAnchors();
        }
    }

    protected override void Start()
    {
        base.Start();
        UpdateAnchors();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SceneObject.ActiveInHierarchy)
        {
            RestartCountdown();
        }
    }

    private void RestartCountdown()
    {
        // The old routine is stopped first, otherwise two countdowns would write to the same
        // labels. An inactive tile starts none, and OnEnable makes up for it.
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Countdown());
        }
    }

    private IEnumerator Countdown()
    {
        while (HasSponsor && _instance is { } contract)
        {
            var now = GameTimer.Now;
            if (Exists(countDownProgressBar))
            {
                // The cast comes before the division, which would otherwise be a whole-number one.
                // From 0 to 1000 with now at 250 the bar stands at 0.75.
                countDownProgressBar.Value = (float)(contract.endTime - now) / (contract.endTime - contract.startTime);
            }

            if (Exists(duration))
            {
                duration.Text = DurationFormatter.FormatDaysLeft(contract.endTime);
            }

            // Null resumes on the next frame. With 90000 left the routine waits 60 seconds once,
            // finds about 30000 left and then runs per frame.
            yield return contract.endTime - now <= LastMinuteMs ? null : wait;
        }

        // A contract that ran out while shown leaves the no-sponsor face behind.
        Show(HasSponsor);
    }

    /// <summary>
    /// The two faces are exact opposites, and a missing one is skipped.
    /// </summary>
    private void Show(bool contract)
    {
        if (Exists(on))
        {
            on.SetActive(contract);
        }

        if (Exists(off))
        {
            off.SetActive(!contract);
        }
    }

    private void UpdateAnchors()
    {
        if (GetComponent<UiRect>() is { } rect)
        {
            NGUIUtils.UpdateAnchorRecursive(rect, true);
        }
    }
}
