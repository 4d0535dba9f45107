using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Draws a sprite as a quad in the object's local x-y plane (not turned to the camera), sized by its rectangle
/// over its pixels per unit around its pivot, tinted, and mirrored by the flip flags. No sprite draws nothing.
/// Without a material of its own it draws with "Sprites/Default".
/// </summary>
public sealed class SpriteRenderer : Renderer, IRebuiltAfterCopy
{
    private readonly Mesh mesh = new("Sprite");
    private Material? defaultMaterial;
    [Authored]
    private Sprite? sprite;
    [Authored]
    private Color color = Color.White;
    [Authored]
    private bool flipX;
    [Authored]
    private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Rebuild();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Rebuild();
        }
    }

    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            Rebuild();
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            Rebuild();
        }
    }

    public override Bounds Bounds => sprite is null
        ? new Bounds(Transform.Position, Vector3.Zero)
        : WorldBounds.Of(mesh.Bounds, Transform.LocalToWorldMatrix);

    protected internal override void Render(RenderContext context)
    {
        if (sprite is null)
        {
            return;
        }

        var material = SharedMaterial ?? (defaultMaterial ??= new Material(Shader.Find(BuiltInShaders.SpritesDefault)!));
        // Draws happen one at a time, so a material shared by sprites of several textures takes each in turn.
        material.MainTexture = sprite.Texture;
        context.DrawMesh(mesh, 0, Transform.LocalToWorldMatrix, material);
    }

    void IRebuiltAfterCopy.RebuildAfterCopy() => Rebuild();

    private void Rebuild()
    {
        mesh.Clear();
        if (sprite is null)
        {
            return;
        }

        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var texture = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var uvMin = sprite.Rect.Min / texture;
        var uvMax = sprite.Rect.Max / texture;
        var (left, right) = flipX ? (uvMax.X, uvMin.X) : (uvMin.X, uvMax.X);
        var (bottom, top) = flipY ? (uvMax.Y, uvMin.Y) : (uvMin.Y, uvMax.Y);
        mesh.Vertices = [new(min.X, min.Y, 0f), new(min.X, max.Y, 0f), new(max.X, max.Y, 0f), new(max.X, min.Y, 0f)];
        mesh.Uv = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
        mesh.Colors = [color, color, color, color];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
    }
}
