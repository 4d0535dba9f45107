/*
 * Fits a mesh to one sprite of an atlas: texture, texture coordinates and width follow the chosen
 * sprite. OnCreate records the mesh's own coordinates and the object's scale, and UpdateSprite
 * computes from those records each time, so repeated changes do not add up. A new atlas or sprite
 * name runs UpdateSprite, which returns early until OnCreate has found a renderer.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>Shows one sprite of an atlas on the mesh of its object, by rewriting the mesh's texture coordinates.</summary>
public class Ui3DSprite : Behaviour
{
    private static readonly ConditionalWeakTable<UiAtlas, Texture2D> AtlasTextures = new();

    [Authored]
    private SharedReference<UiAtlas> _atlas;

    [Authored]
    private string? _spriteName;

    private MeshRenderer? meshRenderer;
    private MeshFilter? meshFilter;
    private Vector2[] defaultUvs = [];
    private Vector3 defaultScale = Vector3.One;

    public UiAtlas? atlas
    {
        get => _atlas.Value;
        set
        {
            if (value == _atlas.Value)
            {
                return;
            }

            _atlas = new SharedReference<UiAtlas>(value);
            UpdateSprite();
        }
    }

    public string? spriteName
    {
        get => _spriteName;
        set
        {
            if (value == _spriteName)
            {
                return;
            }

            _spriteName = value;
            UpdateSprite();
        }
    }

    public void UpdateSprite()
    {
        if (!EngineObject.Exists(meshRenderer))
        {
            return;
        }

        var mesh = EngineObject.Exists(meshFilter) ? meshFilter.Mesh : null;
        // A missing atlas, an empty name, a name for which GetSprite gives null, or no mesh leads
        // to the fallback below, which brings back the recorded shape but leaves the material's
        // texture as it is.
        if (atlas is { } shown && !string.IsNullOrEmpty(_spriteName) && shown.GetSprite(_spriteName) is { } sprite && mesh != null)
        {
            if (meshRenderer.Material is { } material)
            {
                material.SetTexture(Material.MainTexName, TextureOf(shown));
            }

            mesh.Uv = defaultUvs.Select(uv => SpriteCoordinate(uv, sprite, shown.Width, shown.Height)).ToArray();
            // Only the width follows the aspect ratio: a 128 by 64 sprite doubles the recorded X
            // scale. The cast keeps 64 by 128 at 0.5, where integer division would give 0.
            Transform.LocalScale = new Vector3(defaultScale.X * ((float)sprite.Width / sprite.Height), defaultScale.Y, defaultScale.Z);
            return;
        }

        // The recorded coordinates fit only a mesh with the same number of vertices; another mesh
        // keeps its own.
        if (mesh != null && mesh.VertexCount == defaultUvs.Length)
        {
            mesh.Uv = defaultUvs;
        }

        Transform.LocalScale = defaultScale;
    }

    protected override void OnCreate()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        meshFilter = GetComponent<MeshFilter>();
        defaultScale = Transform.LocalScale;
        defaultUvs = EngineObject.Exists(meshFilter) && meshFilter.Mesh is { } mesh ? mesh.Uv : [];
        if (atlas != null && !string.IsNullOrEmpty(_spriteName))
        {
            UpdateSprite();
        }
    }

    // Atlas rows count from the top, texture rows from the bottom: the corner a coordinate lies nearest to
    // becomes the same corner of the sprite's rectangle.
    private static Vector2 SpriteCoordinate(Vector2 uv, UiSpriteData sprite, int atlasWidth, int atlasHeight)
    {
        // With a 256 by 256 atlas and a sprite at X 64, Y 32, 64 wide and 32 high, (0, 0) gives
        // the pixel (64, 64) and so (0.25, 0.75), and (1, 1) gives (128, 32) and so (0.5, 0.875).
        float px = uv.X < 0.5f ? sprite.X : sprite.X + sprite.Width;
        float py = uv.Y <= 0.5f ? sprite.Y + sprite.Height : sprite.Y;
        return new Vector2(px / atlasWidth, 1f - py / atlasHeight);
    }

    private static Texture2D? TextureOf(UiAtlas atlas)
    {
        if (atlas.Image == null)
        {
            return null;
        }

        if (!AtlasTextures.TryGetValue(atlas, out var texture) || !EngineObject.Exists(texture))
        {
            texture = new Texture2D(atlas.Image, atlas.Name);
            AtlasTextures.AddOrUpdate(atlas, texture);
        }

        return texture;
    }
}
