namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The transfer sum one club offers or claims, in the club budget currency.</summary>
public class ClubContractTermsVO
{
    public long currency1;
}
