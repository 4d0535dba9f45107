namespace Larkspire.Engine;

public sealed partial class Engine
{
    private PreferenceStore? preferences;
    private EngineRandom? globalRandom;
    private AssetBundleRegistry? bundles;
    private WebSession? web;
    private DefaultWebTransport? ownedTransport;

    /// <summary>The local preference store in the data folder; saved on pause, focus loss, quit and after changes.</summary>
    public PreferenceStore Preferences => preferences ??= PreferenceStore.Open(this);

    /// <summary>The global random generator, seeded with <see cref="Seed"/>.</summary>
    public EngineRandom GlobalRandom => globalRandom ??= new EngineRandom(Seed);

    /// <summary>The loaded asset bundles and their download cache.</summary>
    public AssetBundleRegistry Bundles => bundles ??= new AssetBundleRegistry(this, Options.BundleTemplates ?? new BundleTemplateBuilders());

    /// <summary>Web requests over the options' transport (by default HTTP and local files).</summary>
    public WebSession Web => web ??= new WebSession(this, Options.WebTransport ?? (ownedTransport = new DefaultWebTransport()), Bundles);

    /// <summary>Writes what must not be lost and frees what the engine made for itself.</summary>
    private void CloseServices()
    {
        preferences?.Save();
        ownedTransport?.Dispose();
        ownedTransport = null;
    }
}
