namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The effect block of a staff offer, perk or hired staff member; its further values come with the staff feature.</summary>
public class EmployeePropertyVO
{
    /// <summary>What an analyst reveals of the next opponent: 1 lineups, 2 also formations, 3 also match strengths.</summary>
    public int analysisLevel;
}
