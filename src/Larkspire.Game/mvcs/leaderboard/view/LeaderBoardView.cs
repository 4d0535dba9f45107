/*
 * Runs a leaderboard page's request cycle and its connect prompt. Enabling the page, or centring
 * it while active, leads to RequestData, which dispatches dataRequiredSignal at the end of the
 * frame; the mediator answers by setting Data. The Data setter stores the rows, hands them to the
 * base list, stops the spinner and refreshes the prompt. Row and button presses leave through the
 * other two signals.
 */
using System.Collections;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>
/// One page of the leaderboard screen: asks for its rows when it is shown or centred, and, for the friends page,
/// offers the social network connect while there are no rows.
/// </summary>
public class LeaderBoardView : ListView<LeaderBoardEntryVO>, INotifyOnCenterListener
{
    public const string NotConnectedKey = "screen_ranking_not_connected";
    public const string NoFriendsKey = "screen_ranking_no_facebook_friends";

    public readonly Signal dataRequiredSignal = new();
    public readonly Signal<LeaderBoardEntryVO> startFriendlyMatchSignal = new();
    public readonly Signal connectWithFacebookSignal = new();

    /// <summary>
    /// When false, OnCreate switches the page off, leaving OnTabChanged to show it.
    /// </summary>
    public bool preload = true;
    public UiLabel? inviteFriends;
    public SceneObject? connectWithFaceboockButtonContainer;
    public SpinnerFeature? spinner;
    public PlayerVO? myPlayer;

    private StartFiendlyMatchListSignal? rowSignal;

    /// <summary>
    /// The getter returns new rows at once, but an active page gives them to the base list only at
    /// the end of the frame, while an inactive one does so immediately. Null rows leave the spinner
    /// running, as the board is still awaited.
    /// </summary>
    public override List<LeaderBoardEntryVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (SceneObject.ActiveInHierarchy)
            {
                StartRoutine(PassAtEndOfFrame(value));
            }
            else
            {
                base.Data = value;
            }

            if (value is not null)
            {
                spinner?.FinishLoading();
            }

            ToggleConnectWithFacebook();
        }
    }

    /// <summary>
    /// Pages without an inviteFriends label skip all of this. Rows hide the label; without rows an
    /// unlinked player sees the not-connected text and an enabled connect button, a linked one the
    /// no-friends text and no button. A missing translation shows the key itself.
    /// </summary>
    public void ToggleConnectWithFacebook()
    {
        if (inviteFriends is null)
        {
            return;
        }

        if (_data is { Count: > 0 })
        {
            inviteFriends.SceneObject.SetActive(false);
            return;
        }

        inviteFriends.SceneObject.SetActive(true);
        var linked = myPlayer is { isFacebookUser: true };
        inviteFriends.Text = Localization.Get(linked ? NoFriendsKey : NotConnectedKey) ?? (linked ? NoFriendsKey : NotConnectedKey);
        if (connectWithFaceboockButtonContainer is null)
        {
            return;
        }

        connectWithFaceboockButtonContainer.SetActive(!linked);
        if (!linked && connectWithFaceboockButtonContainer.GetComponentInChildren<UiButton>(true) is { } button)
        {
            button.IsEnabled = true;
        }
    }

    public void OnConnectWithFacebookButtonClick()
    {
        // Disabled to prevent a second press; ToggleConnectWithFacebook enables it again if the
        // player is still not linked.
        if (connectWithFaceboockButtonContainer?.GetComponentInChildren<UiButton>(true) is { } button)
        {
            button.IsEnabled = false;
        }

        connectWithFacebookSignal.Dispatch();
    }

    /// <summary>A tab's toggle: the page shows while its tab is on.</summary>
    public void OnTabChanged(bool on)
    {
        if (SceneObject.ActiveSelf != on)
        {
            SceneObject.SetActive(on);
        }
    }

    /// <summary>
    /// An inactive page only starts its spinner here; its request follows from OnEnable once it is
    /// activated.
    /// </summary>
    public void OnNotify()
    {
        spinner?.StartLoading();
        if (SceneObject.ActiveInHierarchy)
        {
            RequestData();
        }
    }

    /// <summary>
    /// Drops a pending request or row hand-over along with hiding the list; RequestData shows the
    /// list again.
    /// </summary>
    public void OnLeft()
    {
        StopAllRoutines();
        Rows()?.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (!preload)
        {
            SceneObject.SetActive(false);
        }

        connectWithFaceboockButtonContainer?.SetActive(false);
        base.OnCreate();
    }

    protected override void Start()
    {
        if (Rows() is { } rows)
        {
            rowSignal = rows.GetSignal<StartFiendlyMatchListSignal, LeaderBoardEntryVO>();
            rowSignal.AddListener(startFriendlyMatchSignal.Dispatch);
        }

        base.Start();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RequestData();
    }

    protected override void OnDestroy()
    {
        // Uses the signal remembered in Start, so a page destroyed before Start, or without a
        // list, has nothing to remove.
        rowSignal?.RemoveListener(startFriendlyMatchSignal.Dispatch);
        base.OnDestroy();
    }

    private void RequestData()
    {
        Rows()?.SceneObject.SetActive(true);
        StartRoutine(RequestAtEndOfFrame());
    }

    private UIList<LeaderBoardEntryVO>? Rows() => _list ??= GetComponentInChildren<UIList<LeaderBoardEntryVO>>(true);

    private IEnumerator RequestAtEndOfFrame()
    {
        // Waiting lets listeners added later in the same frame still receive the request.
        yield return new EndOfFrame();
        dataRequiredSignal.Dispatch();
        Transform.Parent?.SceneObject.BroadcastMessage(MenuContextView.UpdateAnchorsMessage);
    }

    private IEnumerator PassAtEndOfFrame(List<LeaderBoardEntryVO>? rows)
    {
        yield return new EndOfFrame();
        base.Data = rows;
    }
}
