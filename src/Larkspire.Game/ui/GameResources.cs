using com.quorvane.larkspire.ui.styles;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// Registers the shared resources every scene may load by name: the loading spinner template, the widget style
/// catalogue and the sound configuration. Their style atlas is painted once, on the first load of either.
/// </summary>
public static class GameResources
{
    public static void Register()
    {
        UiAtlas? atlas = null;
        UiAtlas Atlas() => atlas ??= UiStyleAtlas.Build();
        LoadingEffectTemplate.Register(Atlas);
        StyleCatalogue.Register(Atlas);
        SoundsConfig.Register();
    }
}
