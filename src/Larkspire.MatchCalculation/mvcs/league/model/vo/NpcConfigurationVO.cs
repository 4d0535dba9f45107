namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>The configuration document of computer-run clubs.</summary>
public class NpcConfigurationVO
{
    /// <summary>The logo names a computer-run club without a logo of its own is given one of.</summary>
    public List<string>? possibleNpcLogos;
}
