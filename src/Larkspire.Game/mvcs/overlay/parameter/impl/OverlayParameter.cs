using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.impl;

/// <summary>The base of every overlay request: plain stored members, and the template path fixed per class.</summary>
public abstract class OverlayParameter<T> : IOverlayParameter<T>
{
    public T? OverlayDataVO { get; set; }

    public float openDelay { get; set; }

    public SceneObject? OverlayInstance { get; set; }

    public Action<SceneObject>? OnOverlayOpenedCallback { get; set; }

    public abstract string OverlayPrefabName { get; }
}
