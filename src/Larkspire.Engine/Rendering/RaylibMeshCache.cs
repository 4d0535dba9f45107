/*
 * Keeps one raylib mesh per sub-mesh, stamped with the mesh version it was filled from, and has
 * `TryGet` reuse, rewrite or rebuild it as that version and the mesh's shape change. The table
 * holds meshes weakly, so an `Uploads` becomes collectable together with its mesh; its finaliser
 * only queues the native meshes, and `FreeOrphans` unloads them later. `TryGet`, `FreeOrphans` and
 * `Dispose` make graphics calls and so belong on the GL thread, while the orphan queue is the
 * meeting point with the finaliser thread.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// Vertex and index buffers on the GPU for each sub-mesh drawn, uploaded again only after the mesh changed.
/// Meshes are plain objects, so buffers of meshes that were collected are freed on the GL thread at the next frame.
/// </summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    /// <summary>
    /// Values must not refer back to their mesh from outside this table, or the mesh would never be
    /// collected.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, Uploads> uploads = [];
    /// <summary>
    /// Concurrent because finalisers add to it from their own thread, which has no GL context to
    /// unload with.
    /// </summary>
    private readonly ConcurrentQueue<Raylib_cs.Mesh> orphans = new();
    /// <summary>
    /// Lets `Dispose` reach the uploads of meshes still in use; weak, since a strong reference
    /// would keep the finalisers from running.
    /// </summary>
    private readonly List<WeakReference<Uploads>> live = [];

    /// <summary>The uploaded sub-mesh; false for one too large for 16-bit indices, which the caller draws another way.</summary>
    public bool TryGet(Mesh mesh, int subMesh, out Raylib_cs.Mesh native)
    {
        native = default;
        // 65,535 vertices still pass, as their highest index is 65,534.
        if (mesh.VertexCount > ushort.MaxValue)
        {
            return false;
        }

        var meshUploads = uploads.GetValue(mesh, _ => NewUploads());
        if (meshUploads.Entries.TryGetValue(subMesh, out var entry) && entry.Version == mesh.Version)
        {
            native = entry.Native;
            return true;
        }

        // `entry` is null when the sub-mesh was never uploaded, and stale when only the version
        // differs.
        if (entry is not null && SameShape(entry.Native, mesh, subMesh))
        {
            // Same sizes and channels: the buffers are rewritten where they are (a morphed mesh changes each frame).
            var updated = entry.Native;
            // `updated` is a struct copy, but its pointers lead to the same arrays, so this
            // overwrites the stored data in place.
            Fill(updated, mesh, subMesh);
            UpdateBuffers(updated);
            // Storing the new version makes the next call return at the version check until the
            // mesh changes again.
            meshUploads.Entries[subMesh] = new Entry(updated, mesh.Version);
            native = updated;
            return true;
        }

        if (entry is not null)
        {
            // The old buffers go before the entry is replaced, since the entry holds the only
            // handle to them.
            Raylib.UnloadMesh(entry.Native);
        }

        var built = Build(mesh, subMesh);
        // The upload writes the buffer ids into `built`, so the entry may be stored only
        // afterwards.
        Raylib.UploadMesh(ref built, mesh.IsDynamic);
        meshUploads.Entries[subMesh] = new Entry(built, mesh.Version);
        native = built;
        return true;
    }

    /// <summary>Frees the buffers of meshes that no longer exist.</summary>
    public void FreeOrphans()
    {
        while (orphans.TryDequeue(out var native))
        {
            Raylib.UnloadMesh(native);
        }
    }

    /// <summary>
    /// Releases the live uploads into the same queue and then drains it, so that the unloading
    /// happens here on the calling thread. Each released `Uploads` has its finaliser suppressed and
    /// does not queue its buffers again.
    /// </summary>
    public void Dispose()
    {
        FreeOrphans();
        foreach (var reference in live)
        {
            if (reference.TryGetTarget(out var meshUploads))
            {
                meshUploads.Release(orphans);
            }
        }

        live.Clear();
        while (orphans.TryDequeue(out var native))
        {
            Raylib.UnloadMesh(native);
        }
    }

    private Uploads NewUploads()
    {
        var created = new Uploads(orphans);
        // Prunes collected and released uploads whenever a new mesh arrives, so the list does not
        // grow with every mesh ever drawn.
        live.RemoveAll(r => !r.TryGetTarget(out var u) || u.Released);
        live.Add(new WeakReference<Uploads>(created));
        return created;
    }

    /// <summary>
    /// Allocates with raylib's allocator because `UnloadMesh` frees these arrays with it. A channel
    /// the mesh lacks keeps a null pointer, which `SameShape` and `UpdateBuffers` read as absent.
    /// All of the mesh's vertices are copied for each sub-mesh; only the indices differ.
    /// </summary>
    private static Raylib_cs.Mesh Build(Mesh mesh, int subMesh)
    {
        var vertices = mesh.VertexSpan;
        var indices = mesh.TriangleSpan(subMesh);
        // Sizes are in bytes: a quad of 4 vertices and 6 indices takes 48 for positions and 12 for
        // indices, and counts 2 triangles.
        var native = new Raylib_cs.Mesh
        {
            VertexCount = vertices.Length,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        if (!mesh.UvSpan.IsEmpty)
        {
            native.TexCoords = (float*)Raylib.MemAlloc((uint)(vertices.Length * 2 * sizeof(float)));
        }

        if (!mesh.NormalSpan.IsEmpty)
        {
            native.Normals = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        }

        if (!mesh.TangentSpan.IsEmpty)
        {
            native.Tangents = (float*)Raylib.MemAlloc((uint)(vertices.Length * 4 * sizeof(float)));
        }

        if (!mesh.ColorSpan.IsEmpty)
        {
            native.Colors = (byte*)Raylib.MemAlloc((uint)(vertices.Length * 4));
        }

        Fill(native, mesh, subMesh);
        return native;
    }

    /// <summary>
    /// Guards the in-place rewrite: with another vertex or index count `Fill` could run past the
    /// arrays, and a channel gained or lost would not match the buffers made at upload.
    /// </summary>
    private static bool SameShape(Raylib_cs.Mesh native, Mesh mesh, int subMesh) =>
        native.VertexCount == mesh.VertexCount
        && native.TriangleCount * 3 == mesh.TriangleSpan(subMesh).Length
        && (native.TexCoords != null) == !mesh.UvSpan.IsEmpty
        && (native.Normals != null) == !mesh.NormalSpan.IsEmpty
        && (native.Tangents != null) == !mesh.TangentSpan.IsEmpty
        && (native.Colors != null) == !mesh.ColorSpan.IsEmpty;

    // Buffer slots as raylib's upload numbers them: positions, UVs, normals, colours, tangents, then indices at 6.
    private static void UpdateBuffers(Raylib_cs.Mesh native)
    {
        var count = native.VertexCount;
        Raylib.UpdateMeshBuffer(native, 0, native.Vertices, count * 3 * sizeof(float), 0);
        if (native.TexCoords != null)
        {
            Raylib.UpdateMeshBuffer(native, 1, native.TexCoords, count * 2 * sizeof(float), 0);
        }

        if (native.Normals != null)
        {
            Raylib.UpdateMeshBuffer(native, 2, native.Normals, count * 3 * sizeof(float), 0);
        }

        if (native.Colors != null)
        {
            Raylib.UpdateMeshBuffer(native, 3, native.Colors, count * 4, 0);
        }

        if (native.Tangents != null)
        {
            Raylib.UpdateMeshBuffer(native, 4, native.Tangents, count * 4 * sizeof(float), 0);
        }

        // Three 16-bit indices per triangle, so 2 triangles send 12 bytes.
        Raylib.UpdateMeshBuffer(native, 6, native.Indices, native.TriangleCount * 3 * sizeof(ushort), 0);
    }

    // Writes the mesh into the native arrays, which have the mesh's sizes and channels.
    private static void Fill(Raylib_cs.Mesh native, Mesh mesh, int subMesh)
    {
        // Each optional channel is copied to its own length into an array sized by vertex count,
        // so a channel that is present must not be longer than the vertices.
        var vertices = mesh.VertexSpan;
        var uvs = mesh.UvSpan;
        var normals = mesh.NormalSpan;
        var tangents = mesh.TangentSpan;
        var colours = mesh.ColorSpan;
        var indices = mesh.TriangleSpan(subMesh);
        for (var i = 0; i < vertices.Length; i++)
        {
            native.Vertices[i * 3] = vertices[i].X;
            native.Vertices[i * 3 + 1] = vertices[i].Y;
            native.Vertices[i * 3 + 2] = vertices[i].Z;
        }

        for (var i = 0; i < indices.Length; i++)
        {
            // The cast keeps the value because `TryGet` turns away meshes whose vertex indices
            // would not fit 16 bits.
            native.Indices[i] = (ushort)indices[i];
        }

        if (!uvs.IsEmpty)
        {
            for (var i = 0; i < uvs.Length; i++)
            {
                native.TexCoords[i * 2] = uvs[i].X;
                native.TexCoords[i * 2 + 1] = uvs[i].Y;
            }
        }

        if (!normals.IsEmpty)
        {
            for (var i = 0; i < normals.Length; i++)
            {
                native.Normals[i * 3] = normals[i].X;
                native.Normals[i * 3 + 1] = normals[i].Y;
                native.Normals[i * 3 + 2] = normals[i].Z;
            }
        }

        if (!tangents.IsEmpty)
        {
            for (var i = 0; i < tangents.Length; i++)
            {
                native.Tangents[i * 4] = tangents[i].X;
                native.Tangents[i * 4 + 1] = tangents[i].Y;
                native.Tangents[i * 4 + 2] = tangents[i].Z;
                native.Tangents[i * 4 + 3] = tangents[i].W;
            }
        }

        if (!colours.IsEmpty)
        {
            for (var i = 0; i < colours.Length; i++)
            {
                Color32 c = colours[i];
                native.Colors[i * 4] = c.R;
                native.Colors[i * 4 + 1] = c.G;
                native.Colors[i * 4 + 2] = c.B;
                native.Colors[i * 4 + 3] = c.A;
            }
        }
    }

    private sealed record Entry(Raylib_cs.Mesh Native, int Version);

    // Lives as long as its mesh; when the mesh is collected, the finaliser hands the buffers back for freeing.
    private sealed class Uploads(ConcurrentQueue<Raylib_cs.Mesh> orphans)
    {
        /// <summary>
        /// Keyed by sub-mesh index.
        /// </summary>
        public Dictionary<int, Entry> Entries { get; } = [];

        public bool Released { get; private set; }

        /// <summary>
        /// `Release` can be reached from `Dispose` and from the finaliser thread; the lock lets one
        /// of them hand over the buffers.
        /// </summary>
        private readonly Lock gate = new();

        public void Release(ConcurrentQueue<Raylib_cs.Mesh> queue)
        {
            lock (gate)
            {
                if (Released)
                {
                    return;
                }

                // Set before the hand-over, so a second call returns early and no native mesh is
                // queued, and then unloaded, twice.
                Released = true;
                foreach (var entry in Entries.Values)
                {
                    queue.Enqueue(entry.Native);
                }

                Entries.Clear();
            }

            // The buffers are already queued, so finalising would have nothing left to do.
            GC.SuppressFinalize(this);
        }

        ~Uploads() => Release(orphans);
    }
}
