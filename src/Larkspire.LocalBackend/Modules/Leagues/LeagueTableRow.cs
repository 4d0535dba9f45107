/*
 * Holds the running totals that LeagueTables.Count raises per result and LeagueTables.Rank sorts
 * by.
 */
namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>One club's line of a stored league table.</summary>
public sealed class LeagueTableRow
{
    public string ClubId { get; set; } = "";

    /// <summary>
    /// Starts at 1 once ranked; stale after a count until LeagueTables.Rank runs.
    /// </summary>
    public int Rank { get; set; }

    public int Games { get; set; }

    public int Points { get; set; }

    public int Wins { get; set; }

    public int Draws { get; set; }

    public int Losses { get; set; }

    public int GoalsShot { get; set; }

    public int GoalsGot { get; set; }

    /// <summary>
    /// Already included in GoalsShot; separates rows level on points, goal difference and goals.
    /// </summary>
    public int GoalsShotAway { get; set; }
}
