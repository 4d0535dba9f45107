namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The goals a tournament match must end with.</summary>
public class TournamentExcludeResultVO
{
    public int home;
    public int guest;
}
