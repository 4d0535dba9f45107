namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>Where an account is, as the backend reports it; the coordinates are absent when unknown.</summary>
public class Location
{
    public string? city;
    public string? country;
    public float? latitide;
    public float? longditute;
}
