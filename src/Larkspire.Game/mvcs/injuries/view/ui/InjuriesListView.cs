using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace Assets.Scripts.mvcs.injuries.view.ui;

/// <summary>A list of injured players; when it goes it destroys the portraits its own cache held.</summary>
public class InjuriesListView : ListView<FieldPlayerVO>
{
    public IAssetCache<string, Texture>? textureCache;

    protected override void OnDestroy()
    {
        textureCache?.Clear(true);
        base.OnDestroy();
    }
}
