using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.config;

/// <summary>A season record was loaded or changed.</summary>
public class SeasonUpdatedSignal : Signal<SeasonVO?>
{
}
