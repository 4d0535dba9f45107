using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the field-player presentation: the portrait cache the scenes' renderers share.</summary>
public sealed class FieldPlayerPresentationRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table) =>
        table.SharedValue<IAssetCache<string, Texture>>(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()));
}
