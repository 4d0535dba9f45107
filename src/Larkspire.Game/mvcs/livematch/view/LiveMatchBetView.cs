using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// One side's tip on the pre-match pages: on the own club's page the score buttons, on the other the opponent's
/// tip read-only, each with a comment on the tip and the name of the manager who gave it. The buttons are offered
/// only until the lineup lock and go away when it passes while shown.
/// </summary>
public class LiveMatchBetView : View, IRenderer<BetVO?>, INotifyDraggedMeListener
{
    public const string noBetText = "0";

    public UiLabel? homeResult;
    public UiLabel? guestResult;
    public UiLabel? managerName;
    public UiLabel? messageLabel;
    public UiLabel? tipHeaderLabel;
    public SceneObject? homeIncrease;
    public SceneObject? homeDecrease;
    public SceneObject? guestIncrease;
    public SceneObject? guestDecrease;
    public UiButton? markAsImportant;

    /// <summary>The comments by the tipped goal difference, in rising order of <see cref="BetTexts.rangeStart"/>.</summary>
    public List<BetTexts> betTexts = [];

    /// <summary>The side this copy of the view shows.</summary>
    public MatchRole role = MatchRole.HomeClub;

    public string myTipLocaKey = "screen_livematch_bet_header_mybet";
    public string opponentTipLocaKey = "screen_livematch_bet_header_opponentbet";
    public BetVO bet = new();

    public bool buttonsInitialized;
    public bool betTextsInitialized;
    public SeededRandom? random;
    public MatchVO? match;
    public ClubVO? myClub;

    /// <summary>The lineup lock of the match; no tip is offered from then on.</summary>
    public long lockTime = long.MinValue;

    public Signal<BetVO> betChangedSignal { get; } = new();

    public Signal markAsImportantSingal { get; } = new();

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

    private ClubVO? PageClubOf(MatchVO? value) => role == MatchRole.GuestClub ? value?.clubGuest : value?.clubHome;

    public bool IsOwnPage => myClub is not null && PageClub is { } club && ReferenceEquals(club, myClub);

    /// <summary>Whether the tip can still be changed: an unfinished match before its lock.</summary>
    public bool CanTip => match is { isFinished: false } && GameTimer.Now < lockTime;

    public void SetMyClub(ClubVO? club) => myClub = club;

    /// <summary>The match and its lock; the mark-as-important button hides whatever the action's state.</summary>
    public void SetMatch(MatchVO? value, long matchLockTime, ManagerActionState markAsImportantState)
    {
        match = value;
        lockTime = matchLockTime;
        if (Exists(markAsImportant))
        {
            markAsImportant.SceneObject.SetActive(false);
        }
    }

    public void MarkAsImportant()
    {
        if (Exists(markAsImportant))
        {
            markAsImportant.SceneObject.SetActive(false);
        }

        markAsImportantSingal.Dispatch();
    }

    /// <summary>Computer clubs by their name; a manager's club by the manager's name when he has one.</summary>
    public void SetQuoteSenderNameMatch(MatchVO? value, ClubVO? ownClub)
    {
        if (!Exists(managerName) || PageClubOf(value) is not { } club)
        {
            return;
        }

        managerName.Text = !club.isNpc && !string.IsNullOrEmpty(club.player?.displayName) ? club.player.displayName : club.name;
    }

    /// <summary>The comment on the page's current tip, when the tip is this page's.</summary>
    public void SetBetTexts(MatchVO? value, ClubVO? ownClub)
    {
        if (Exists(messageLabel) && PageClubOf(value) is { } club && ReferenceEquals(bet.club, club))
        {
            messageLabel.Text = GetBetText(value, ownClub, bet.homeResult ?? 0, bet.guestResult ?? 0);
        }
    }

    /// <summary>The buttons, and once the comment on a tip of the given score.</summary>
    public void SetDefaultBetTexts(MatchVO? value, ClubVO? ownClub, int home, int guest)
    {
        ShowButtons();
        if (betTextsInitialized)
        {
            return;
        }

        betTextsInitialized = true;
        if (Exists(messageLabel))
        {
            messageLabel.Text = GetBetText(value, ownClub, home, guest);
        }
    }

    /// <summary>
    /// A comment for the tip: from the entry of the largest goal difference not above the tip's, the winner's texts
    /// when the tip has the page's side win or draw, else the loser's. The label's text stays when none applies.
    /// </summary>
    public string GetBetText(MatchVO? value, ClubVO? ownClub, int home, int guest)
    {
        var current = Exists(messageLabel) ? messageLabel.Text : string.Empty;
        if (value is null || ownClub is null)
        {
            return current;
        }

        var diff = Math.Abs(guest - home);
        BetTexts? entry = null;
        for (var i = betTexts.Count - 1; i >= 0; i--)
        {
            if (betTexts[i].rangeStart <= diff)
            {
                entry = betTexts[i];
                break;
            }
        }

        if (entry is null || random is null)
        {
            return current;
        }

        var club = PageClubOf(value);
        var favourable = (guest >= home && ReferenceEquals(value.clubGuest, club)) || (home >= guest && ReferenceEquals(value.clubHome, club));
        var keys = favourable ? entry.keysWinner : entry.keysLooser;
        if (keys.Length == 0)
        {
            return current;
        }

        // The upper bound is exclusive: with two or more keys the last one is never drawn.
        var key = keys[random.Next(0, keys.Length - 1)];
        return Localization.Get(key, true) ?? key;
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
            if (Exists(markAsImportant))
            {
                markAsImportant.OnClick.Add(new UiEventDelegate(MarkAsImportant));
                markAsImportant.SceneObject.SetActive(own);
            }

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

    /// <summary>The comments for tips from a goal difference on.</summary>
    [Authored]
    public class BetTexts
    {
        public int rangeStart;
        public string[] keysWinner = [];
        public string[] keysLooser = [];
    }
}
