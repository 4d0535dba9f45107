namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>Marks an authored integer that holds an engine layer number; it has no behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerAttribute : Attribute
{
}
