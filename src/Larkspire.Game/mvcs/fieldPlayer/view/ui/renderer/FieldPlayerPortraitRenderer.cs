using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>
/// A row's portrait of its player from the portrait cache the list binds, over a jersey in the first colour of his
/// club's kit (grey for a kit the content does not know). A player without a cached portrait shows none until the
/// cell renders again after the portrait was saved; no player hides the jersey too.
/// </summary>
public class FieldPlayerPortraitRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IInjectableListElement
{
    public UiTexture? ui;
    public UiSprite? jerseySprite;
    public Color defaultJerseyColor = new(0.5f, 0.5f, 0.5f, 1f);
    public ContentMappingConfig? contentMappingConfig;
    public Color invisible = new(0f, 0f, 0f, 0f);

    private FieldPlayerVO? _data;

    /// <summary>The texture widget, under the name the row templates use.</summary>
    public UiTexture? portrait
    {
        get => ui;
        set => ui = value;
    }

    [Inject]
    public IAssetCache<string, Texture>? TextureCache { get; set; }

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            // The same player on a shown cell keeps what it shows; a hidden cell reads the cache again.
            if (!ReferenceEquals(value, _data) || !SceneObject.ActiveInHierarchy)
            {
                _data = value;
                Render();
            }
            else if (value is null)
            {
                Render();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(Widget))
        {
            Widget.MainTexture = null;
        }
    }

    private UiTexture? Widget => Exists(ui) ? ui : GetComponent<UiTexture>();

    private void Render()
    {
        var widget = Widget;
        if (_data is not { } player)
        {
            if (Exists(jerseySprite))
            {
                jerseySprite.Color = invisible;
            }

            Show(widget, null);
            return;
        }

        var key = player.id?.ToString();
        if (string.IsNullOrWhiteSpace(key) || TextureCache is not { } cache || !cache.IsInCache(key))
        {
            Show(widget, null);
            return;
        }

        Show(widget, cache.Load(key));
        if (Exists(jerseySprite))
        {
            jerseySprite.Color = JerseyColor(player);
        }
    }

    private Color JerseyColor(FieldPlayerVO player)
    {
        var name = player.club?.jerseyName;
        return !string.IsNullOrEmpty(name)
            && contentMappingConfig?.KitConfigs is { } kits && kits.TryGetValue(name, out var kit) && kit?.Colors is [var first, ..]
            ? first
            : defaultJerseyColor;
    }

    private static void Show(UiTexture? widget, Texture? texture)
    {
        if (!Exists(widget))
        {
            return;
        }

        widget.MainTexture = texture;
        widget.Enabled = texture is not null;
    }
}
