namespace com.quorvane.larkspire.mvcs.overlay.parameter.api;

/// <summary>What the overlay queue needs of a queued overlay; its further members come with the queue.</summary>
public interface IOverlayParameter
{
    /// <summary>The full resource path of the overlay's screen template, "Prefabs/Overlays/" and its name.</summary>
    string OverlayPrefabName { get; }
}
