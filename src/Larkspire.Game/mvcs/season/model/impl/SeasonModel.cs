using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.season.model.impl;

/// <summary>The seasons by id with the running one; setting the running season also stores it.</summary>
public class SeasonModel : BaseModel<SeasonVO>, ISeasonModel, IContextDataModel<SeasonVO>
{
    private SeasonVO? current;

    public SeasonVO? Current
    {
        get => current;
        set
        {
            current = value;
            Add(value);
        }
    }
}
