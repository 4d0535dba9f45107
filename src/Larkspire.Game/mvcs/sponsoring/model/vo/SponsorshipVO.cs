namespace com.quorvane.larkspire.mvcs.sponsoring.model.vo;

/// <summary>A sponsorship of the catalogue; its amounts are already scaled by the own club's league step.</summary>
public class SponsorshipVO
{
    public string? loca_key;
    public string? sponsorshipId;
    public long duration;
    public SponsorshipTriggerAction trigger;
    public int currency1;
    public int currency2;
}
