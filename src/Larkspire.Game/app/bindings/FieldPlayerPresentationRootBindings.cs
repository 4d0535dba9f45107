using com.quorvane.larkspire.mvcs.profiler.service.api;
using com.quorvane.larkspire.mvcs.profiler.service.impl;
using com.quorvane.larkspire.mvcs.quality.service.api;
using com.quorvane.larkspire.mvcs.quality.service.impl;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// Root bindings of the field-player presentation: the frame-rate profiler and the quality level, which live as long
/// as the run, and the portrait cache the scenes' renderers share.
/// </summary>
public sealed class FieldPlayerPresentationRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<IProfilerService, ProfilerService>();
        table.Service<IQualityManagerService, QualityManagerService>();
        table.SharedValue<IAssetCache<string, Texture>>(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()));
    }
}
