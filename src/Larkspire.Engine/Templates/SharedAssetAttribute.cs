namespace Larkspire.Engine;

/// <summary>
/// Marks a plain class as an authored asset: a clone's field of that type refers to the same instance, as clones
/// share the engine's own assets, instead of being left at the fresh instance's value.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute
{
}
