namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>Where a manager's account is; its further fields come with the account feature.</summary>
public class LocationVO
{
    /// <summary>The country code; none or empty when unknown.</summary>
    public string? country;
}
