using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.season.model.api;

/// <summary>The seasons by id, one of them the running season.</summary>
public interface ISeasonModel : IModel<SeasonVO>
{
    SeasonVO? Current { get; set; }
}
