namespace Larkspire.Engine;

/// <summary>
/// Something cameras draw: in each pass of a camera whose culling mask holds the object's layer, an enabled
/// renderer on an active object is asked to <see cref="Render"/> itself through the pass's context. Renderers
/// are drawn in order of render queue, then <see cref="SortingOrder"/>, then distance (opaque queues front to
/// back, transparent ones back to front). Materials follow the shared-or-own rule: <see cref="SharedMaterials"/>
/// are shared with other users; <see cref="Materials"/> gives this renderer its own copies on first access.
/// </summary>
public abstract class Renderer : Behaviour
{
    [Authored]
    private Material?[] sharedMaterials = [];
    private bool ownsMaterials;

    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = (Material?[])value.Clone();
            ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0)
            {
                sharedMaterials = new Material?[1];
            }

            sharedMaterials[0] = value;
            ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first access; edits affect this renderer only.</summary>
    public Material?[] Materials
    {
        get
        {
            MakeOwnMaterials();
            return (Material?[])sharedMaterials.Clone();
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = (Material?[])value.Clone();
            ownsMaterials = true;
        }
    }

    public Material? Material
    {
        get
        {
            MakeOwnMaterials();
            return SharedMaterial;
        }
        set
        {
            SharedMaterial = value;
            ownsMaterials = true;
        }
    }

    /// <summary>Order within a render queue; lower draws first (the toolkit's depth).</summary>
    [field: Authored]
    public int SortingOrder { get; set; }

    /// <summary>The world box this renderer covers; cameras use its centre for distance sorting.</summary>
    public virtual Bounds Bounds => new(Transform.Position, System.Numerics.Vector3.Zero);

    /// <summary>The queue the renderer sorts by: that of the material it draws with (its first one), or geometry.</summary>
    internal virtual int SortQueue => SharedMaterial?.RenderQueue ?? RenderQueue.Geometry;

    /// <summary>Draws this renderer in a camera pass.</summary>
    protected internal abstract void Render(RenderContext context);

    /// <summary>Draws each sub-mesh of the mesh with the material at its index; sub-meshes without one are skipped.</summary>
    private protected void DrawSubMeshes(RenderContext context, Mesh mesh)
    {
        var materials = sharedMaterials;
        var model = Transform.LocalToWorldMatrix;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var material = subMesh < materials.Length ? materials[subMesh] : null;
            if (material is not null)
            {
                context.DrawMesh(mesh, subMesh, model, material);
            }
        }
    }

    private void MakeOwnMaterials()
    {
        if (ownsMaterials)
        {
            return;
        }

        sharedMaterials = sharedMaterials.Select(m => m is null ? null : new Material(m) { Name = m.Name + " (Instance)" }).ToArray();
        ownsMaterials = true;
    }
}
