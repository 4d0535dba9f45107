namespace Larkspire.Engine;

public sealed partial class Engine
{
    private ResourceRegistry? resources;

    /// <summary>The resources loaded by name.</summary>
    public ResourceRegistry Resources => resources ??= new ResourceRegistry(this);
}
