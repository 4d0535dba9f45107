namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>Which sections the player detail screen shows.</summary>
public enum FieldPlayerDetailState
{
    negotiation = 0,
}
