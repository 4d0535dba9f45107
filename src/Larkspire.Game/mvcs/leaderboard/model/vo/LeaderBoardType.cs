namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>The kinds of board; the names are also used as text in board keys and short codes.</summary>
public enum LeaderBoardType
{
    NONE = 0,
    REALM = 1,
    LEAGUE = 2,
    FRIENDS = 3,
    GLOBAL = 4,
    COUNTRY = 5,
}
