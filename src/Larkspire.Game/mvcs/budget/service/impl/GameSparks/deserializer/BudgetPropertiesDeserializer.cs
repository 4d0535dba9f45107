using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks.deserializer;

/// <summary>Reads the "Budget" property.</summary>
public class BudgetPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, BudgetPropertiesVO>
{
    public BudgetPropertiesVO? Deserialize(BackendData? data)
    {
        var properties = new BudgetPropertiesVO();
        if (data is not null)
        {
            DeserializeValue(data.GetLong("budgetEvaluationDeviation"), ref properties.estimationBias);
        }

        return properties;
    }

    public BackendData? Serialize(BudgetPropertiesVO? obj) => throw new NotImplementedException();
}
