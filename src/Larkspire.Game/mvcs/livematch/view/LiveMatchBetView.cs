using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// One side's tip on the pre-match pages: on the own club's page the score buttons, on the other the opponent's
/// tip read-only. The buttons are offered only until the lineup lock and go away when it passes while shown.
/// </summary>
public class LiveMatchBetView : View, IRenderer<BetVO?>
{
    public const string noBetText = "0";

    public UiLabel? homeResult;
    public UiLabel? guestResult;
    public UiLabel? tipHeaderLabel;
    public SceneObject? homeIncrease;
    public SceneObject? homeDecrease;
    public SceneObject? guestIncrease;
    public SceneObject? guestDecrease;

    /// <summary>The side this copy of the view shows.</summary>
    public MatchRole role = MatchRole.HomeClub;

    public string myTipLocaKey = "screen_livematch_bet_header_mybet";
    public string opponentTipLocaKey = "screen_livematch_bet_header_opponentbet";
    public BetVO bet = new();

    public bool buttonsInitialized;
    public MatchVO? match;
    public ClubVO? myClub;

    /// <summary>The lineup lock of the match; no tip is offered from then on.</summary>
    public long lockTime = long.MinValue;

    public Signal<BetVO> betChangedSignal { get; } = new();

    public BetVO? Data
    {
        get => bet;
        set
        {
            bet = value ?? new BetVO();
            Render();
        }
    }

    /// <summary>The club of the page's side.</summary>
    public ClubVO? PageClub => role == MatchRole.GuestClub ? match?.clubGuest : match?.clubHome;

    public bool IsOwnPage => myClub is not null && PageClub is { } club && ReferenceEquals(club, myClub);

    /// <summary>Whether the tip can still be changed: an unfinished match before its lock.</summary>
    public bool CanTip => match is { isFinished: false } && GameTimer.Now < lockTime;

    public void SetMyClub(ClubVO? club) => myClub = club;

    public void SetMatch(MatchVO? value, long matchLockTime)
    {
        match = value;
        lockTime = matchLockTime;
    }

    /// <summary>Once the match is known: the score buttons on the own page while the tip is open, the header of the side.</summary>
    public void ShowButtons()
    {
        if (match is null)
        {
            return;
        }

        var own = IsOwnPage;
        if (!buttonsInitialized)
        {
            buttonsInitialized = true;
            Wire(homeIncrease, IncreaseHome);
            Wire(homeDecrease, DecreaseHome);
            Wire(guestIncrease, IncreaseGuest);
            Wire(guestDecrease, DecreaseGuest);
            if (Exists(tipHeaderLabel))
            {
                var key = own ? myTipLocaKey : opponentTipLocaKey;
                tipHeaderLabel.Text = Localization.Get(key, true) ?? key;
            }
        }

        SetButtonsActive(own && CanTip);
    }

    public void Render()
    {
        if (Exists(homeResult))
        {
            homeResult.Text = bet.homeResult?.ToString(System.Globalization.CultureInfo.CurrentCulture) ?? noBetText;
        }

        if (Exists(guestResult))
        {
            guestResult.Text = bet.guestResult?.ToString(System.Globalization.CultureInfo.CurrentCulture) ?? noBetText;
        }
    }

    public void IncreaseHome() => Change(MatchRole.HomeClub, 1);

    public void DecreaseHome() => Change(MatchRole.HomeClub, -1);

    public void IncreaseGuest() => Change(MatchRole.GuestClub, 1);

    public void DecreaseGuest() => Change(MatchRole.GuestClub, -1);

    /// <summary>The side's score moves by inc, never below 0; a missing score counts as 0.</summary>
    public void SetScore(MatchRole side, int inc)
    {
        if (side == MatchRole.HomeClub)
        {
            bet.homeResult = Math.Max(0, (bet.homeResult ?? 0) + inc);
            bet.guestResult ??= 0;
        }
        else
        {
            bet.guestResult = Math.Max(0, (bet.guestResult ?? 0) + inc);
            bet.homeResult ??= 0;
        }

        Render();
    }

    /// <summary>The page leaves the centre: missing scores become 0, nothing is sent.</summary>
    public void DraggedAway()
    {
        SetScore(MatchRole.HomeClub, 0);
        SetScore(MatchRole.GuestClub, 0);
    }

    public void DraggedToMe()
    {
    }

    // The lock can pass while the page is open: the buttons go with it.
    protected override void Update()
    {
        if (buttonsInitialized && Exists(homeIncrease) && homeIncrease.ActiveSelf && !CanTip)
        {
            SetButtonsActive(false);
        }
    }

    // Only the own page tips, and only while the tip is open.
    private void Change(MatchRole side, int inc)
    {
        if (!IsOwnPage || !CanTip)
        {
            SetButtonsActive(false);
            return;
        }

        SetScore(side, inc);
        betChangedSignal.Dispatch(bet);
    }

    private void SetButtonsActive(bool active)
    {
        foreach (var button in new[] { homeIncrease, homeDecrease, guestIncrease, guestDecrease })
        {
            if (Exists(button))
            {
                button.SetActive(active);
            }
        }
    }

    private static void Wire(SceneObject? button, Action press)
    {
        if (Exists(button) && button.GetComponent<UiButton>() is { } uiButton)
        {
            uiButton.OnClick.Add(new UiEventDelegate(press));
        }
    }
}
