namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>What a building level yields.</summary>
public class BuildingProperties
{
    /// <summary>Ticket revenue of a home match.</summary>
    public int ticketRevenue;

    public float homeCourtAdvantage;

    public int rankValue;

    /// <summary>Marketing revenue per season.</summary>
    public int marketingRevenue;
}
