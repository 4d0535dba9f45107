using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.overlay.parameter.api;

/// <summary>What the overlay queue needs of a queued overlay.</summary>
public interface IOverlayParameter
{
    /// <summary>The full resource path of the overlay's screen template, "Prefabs/Overlays/" and its name.</summary>
    string OverlayPrefabName { get; }

    /// <summary>Seconds of real time between the template being at hand and the overlay being made.</summary>
    float openDelay { get; set; }

    /// <summary>The overlay on screen; none until the queue has made it.</summary>
    SceneObject? OverlayInstance { get; set; }

    /// <summary>Called with the new overlay once its data has been handed over.</summary>
    Action<SceneObject>? OnOverlayOpenedCallback { get; set; }
}
