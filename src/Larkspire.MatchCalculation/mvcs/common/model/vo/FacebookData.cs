namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>The social-network profile linked to the manager's account.</summary>
public class FacebookData
{
    public string? id;
    public string? email;
    public string? first_name;
    public string? gender;
    public string? last_name;
    public string? link;
    public string? locale;
    public string? name;
    public int timezone;
    public bool verified;
}
