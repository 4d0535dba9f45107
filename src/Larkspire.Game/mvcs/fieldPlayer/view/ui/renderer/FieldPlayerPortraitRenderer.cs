using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>A row's portrait of its player, from the portrait cache the list binds; a player without one shows none.</summary>
public class FieldPlayerPortraitRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IInjectableListElement
{
    public UiTexture? portrait;

    private FieldPlayerVO? _data;

    [Inject]
    public IAssetCache<string, Texture>? TextureCache { get; set; }

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            var target = EngineObject.Exists(portrait) ? portrait : GetComponent<UiTexture>();
            if (!EngineObject.Exists(target))
            {
                return;
            }

            var key = value?.id?.ToString();
            target.MainTexture = key is not null && TextureCache is { } cache && cache.IsInCache(key) ? cache.Load(key) : null;
        }
    }
}
