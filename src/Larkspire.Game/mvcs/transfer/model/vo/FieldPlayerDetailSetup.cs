using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>What the player detail screen is opened with; made by the opener and read only after.</summary>
public class FieldPlayerDetailSetup
{
    public FieldPlayerVO? fieldPlayer;

    /// <summary>An existing negotiation to show; none asks the backend for the player's negotiation status.</summary>
    public NegotiationVO? negotiation;

    public FieldPlayerDetailState state;

    /// <summary>The manager points the first club offer costs; 0 or less means it is free.</summary>
    public int managerPoints;

    public bool directPurchase;
}
