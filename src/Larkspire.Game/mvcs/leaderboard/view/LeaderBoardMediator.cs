/*
 * Connects one leaderboard page to the models and signals around it. When the view asks for data,
 * OnDataRequired looks the board up through GetBoardByType, which either returns it from the model
 * or sends a load request; a board loaded later comes back through LeaderBoardUpdatedSignal and is
 * filtered by type. Both routes end in SetLeaderBoard, which the dataRequired flag gates. The
 * mediator also keeps the view's own player current and passes match and connect requests on to
 * application signals.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>
/// Fills one page with the board of its type: from the model when it is there, else by one load request per
/// mediator life; boards of other types and boards arriving before the page asked are left alone.
/// </summary>
public class LeaderBoardMediator : Mediator
{
    /// <summary>
    /// Becomes true once the page has asked and either a board was found or a load was sent, and is
    /// not reset. It opens SetLeaderBoard and blocks further loads.
    /// </summary>
    private bool dataRequired;
    private LeaderBoardTypeSelector? typeSelector;

    [Inject]
    public LeaderBoardView view { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public ILeaderBoardModel LeaderBoardModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LeaderBoardUpdatedSignal LeaderBoardUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadLeaderBoardSignal LoadLeaderBoardSignal { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal PlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public CreateFriendlyMatchSignal CreateFriendlySignal { get; set; } = null!;

    [Inject]
    public FacebookConnectSignal FacebookConnectSignal { get; set; } = null!;

    [Inject]
    public FacebookConnectFailedSignal FacebookConnectFailedSignal { get; set; } = null!;

    /// <summary>
    /// Without a selector on the view the type is NONE, and OnDataRequired then does nothing.
    /// </summary>
    public LeaderBoardType BoardType => typeSelector?.boardType ?? LeaderBoardType.NONE;

    public override void OnRegister()
    {
        base.OnRegister();
        typeSelector = view.GetComponent<LeaderBoardTypeSelector>();
        // A player already in the model is applied directly, because the listener added below
        // hears only later updates.
        if (PlayerModel.MyPlayer is { } own)
        {
            OnPlayerUpdated(own);
        }

        LeaderBoardUpdatedSignal.AddListener(OnLeaderBoardUpdated);
        PlayerUpdatedSignal.AddListener(OnPlayerUpdated);
        // The view's click handler disables the connect button; a failed connect runs this to
        // enable it again.
        FacebookConnectFailedSignal.AddListener(view.ToggleConnectWithFacebook);
        view.dataRequiredSignal.AddListener(OnDataRequired);
        view.startFriendlyMatchSignal.AddListener(CreateFriendlySignal.Dispatch);
        view.connectWithFacebookSignal.AddListener(FacebookConnectSignal.Dispatch);
    }

    public override void OnRemove()
    {
        LeaderBoardUpdatedSignal.RemoveListener(OnLeaderBoardUpdated);
        PlayerUpdatedSignal.RemoveListener(OnPlayerUpdated);
        FacebookConnectFailedSignal.RemoveListener(view.ToggleConnectWithFacebook);
        view.dataRequiredSignal.RemoveListener(OnDataRequired);
        view.startFriendlyMatchSignal.RemoveListener(CreateFriendlySignal.Dispatch);
        view.connectWithFacebookSignal.RemoveListener(FacebookConnectSignal.Dispatch);
        base.OnRemove();
    }

    /// <summary>
    /// Updates for other players are dropped. For the own player the connect prompt is refreshed
    /// too, as it depends on whether that account is linked.
    /// </summary>
    private void OnPlayerUpdated(PlayerVO player)
    {
        if (!ReferenceEquals(player, PlayerModel.MyPlayer))
        {
            return;
        }

        view.myPlayer = player;
        view.ToggleConnectWithFacebook();
    }

    private void OnDataRequired()
    {
        if (BoardType != LeaderBoardType.NONE)
        {
            SetLeaderBoard(GetBoardByType(BoardType));
        }
    }

    private LeaderBoardVO? GetBoardByType(LeaderBoardType type)
    {
        if (LeaderBoardModel.GetLeaderBoardByType(type) is { } board)
        {
            dataRequired = true;
            return board;
        }

        // With no id yet the flag stays false, so the page's next request can try again.
        if (EntityId(type) is { } id && !dataRequired)
        {
            dataRequired = true;
            LoadLeaderBoardSignal.Dispatch(type, id);
        }

        return null;
    }

    private void SetLeaderBoard(LeaderBoardVO? board)
    {
        if (dataRequired)
        {
            view.Data = board?.entries;
        }
    }

    private void OnLeaderBoardUpdated(LeaderBoardVO board)
    {
        if (board is not null && board.boardType == BoardType)
        {
            SetLeaderBoard(board);
        }
    }

    /// <summary>
    /// An id is null while the club, league or player it comes from is missing. Friends, global and
    /// country boards all use the own player's id.
    /// </summary>
    private ObjectId? EntityId(LeaderBoardType type) => type switch
    {
        LeaderBoardType.REALM => ClubModel.MyClub?.realmId,
        LeaderBoardType.LEAGUE => LeagueModel.Current?.id,
        LeaderBoardType.FRIENDS or LeaderBoardType.GLOBAL or LeaderBoardType.COUNTRY => PlayerModel.MyPlayer?.id,
        _ => null,
    };
}
