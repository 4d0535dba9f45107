using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>Reads the "FPLoanProperties" property; an absent key leaves its rule at 0.</summary>
public class FPLoanConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, FPLoanConfigurationVO>
{
    public FPLoanConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new FPLoanConfigurationVO();
        DeserializeValue(data.GetInt("maxAge"), ref configuration.maxAge);
        DeserializeValue(data.GetFloat("maxSeasonProgress"), ref configuration.maxSeasonProgress);
        DeserializeValue(data.GetInt("minContractDuration"), ref configuration.minContractDuration);
        DeserializeValue(data.GetInt("maxTriesToLoanFp"), ref configuration.maxTriesToLoanFp);
        DeserializeValue(data.GetInt("loanOfferExpireTimeInMinutes"), ref configuration.loanOfferExpireTimeInMinutes);
        return configuration;
    }

    public BackendData? Serialize(FPLoanConfigurationVO? obj) => throw new NotImplementedException();
}
