/*
 * Passes both star questions straight to the injected field player model and keeps no result, so
 * each answer reflects the model at the time of the call.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>The star questions answered by the field player model.</summary>
public class FieldPlayerStarStateProvider : IFieldPlayerStarStateProvider
{
    private readonly IFieldPlayerModel model;

    public FieldPlayerStarStateProvider(IFieldPlayerModel model)
    {
        this.model = model;
    }

    public bool CouldBeAStar(FieldPlayerVO fieldPlayer) => model.CouldBeAStar(fieldPlayer);

    public bool IsAStar(FieldPlayerVO fieldPlayer) => model.IsAStar(fieldPlayer);
}
