using com.quorvane.larkspire.mvcs.overlay.parameter.impl;

namespace Larkspire.Game.Tests.mvcs.overlay;

/// <summary>A request for one of the test templates, over untyped data as the standard overlay takes it.</summary>
internal sealed class TestOverlayParameter(string path) : OverlayParameter<object>
{
    public override string OverlayPrefabName => path;
}
