using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

/// <summary>A view of the own squad dynamic, such as the home screen's tile.</summary>
public interface ISquadDynamicView
{
    SquadDynamicVO? Data { get; set; }

    float AverageAge { get; set; }
}
