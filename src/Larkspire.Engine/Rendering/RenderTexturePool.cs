/*
 * Moves textures between two collections: Get takes a match out of free into lent, or makes a new
 * one, and Release moves it back stamped with the current frame. Expire then drops entries whose
 * stamp is too old, so free shrinks only through Get and Expire.
 */
namespace Larkspire.Engine;

/// <summary>One engine's temporary render textures: handed out by exact description, destroyed after 15 frames unused.</summary>
internal sealed class RenderTexturePool(Engine engine)
{
    public const int FramesKept = 15;

    private readonly List<(RenderTexture Texture, int FreedInFrame)> free = [];
    private readonly HashSet<RenderTexture> lent = [];

    public RenderTexture Get(RenderTextureDescriptor descriptor)
    {
        for (var i = 0; i < free.Count; i++)
        {
            var texture = free[i].Texture;
            // A texture destroyed while free is passed over and stays listed until Expire removes
            // it.
            if (EngineObject.Exists(texture) && texture.Descriptor == descriptor)
            {
                free.RemoveAt(i);
                lent.Add(texture);
                return texture;
            }
        }

        var made = new RenderTexture(descriptor, "TempBuffer " + (lent.Count + free.Count));
        lent.Add(made);
        return made;
    }

    public void Release(RenderTexture texture)
    {
        // A second Release of the same texture also ends here, so it cannot be listed twice and
        // lent to two callers.
        if (!lent.Remove(texture))
        {
            Log.Warning($"Render texture '{texture.Name}' was not taken from the pool; it is not put back.");
            return;
        }

        free.Add((texture, engine.Time.FrameCount));
    }

    /// <summary>At the end of each frame: textures unused for <see cref="FramesKept"/> frames are destroyed.</summary>
    public void Expire()
    {
        var frame = engine.Time.FrameCount;
        // Runs backwards because RemoveAt shifts later entries down.
        for (var i = free.Count - 1; i >= 0; i--)
        {
            // Freed in frame 100, a texture survives frame 114 and goes in 115.
            if (frame - free[i].FreedInFrame >= FramesKept)
            {
                EngineObject.DestroyImmediate(free[i].Texture);
                free.RemoveAt(i);
            }
        }
    }
}
