using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;

/// <summary>Player names by player id; a record counts as known once its time stamp is set.</summary>
public interface IFieldPlayerNameModel : IModel<FieldPlayerNameVO>
{
}
