using System.Numerics;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>
/// The pack model template: the drag item on its root with a box collider, the bevelled pack mesh as its first child
/// (lit, in one of the four foils, with an animator the drag switches off), lift and drop motions, and the pack's name
/// and count as 3D texts. The mesh lies flat in its own space; the root stands it up facing the camera.
/// </summary>
public static class BoosterPackModel
{
    public const int Layer = 14;
    public const float Width = 0.285f;
    public const float Length = 0.4f;
    public const float Thickness = 0.045f;
    public const float Bevel = 0.02f;
    public const float RootScale = 700f;
    public const float TextScale = 3f / RootScale;

    /// <summary>Layout units per world unit under the stage's roots: the placement numbers are in layout units.</summary>
    public const float UnitsPerWorld = 150f;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, Mesh> Meshes = new();

    /// <summary>The one pack mesh of this engine.</summary>
    public static Mesh PackMesh => Meshes.GetValue(Engine.Current, _ => BuildMesh());

    public static SceneObject Build() => Templates.Build(() =>
    {
        var root = new SceneObject("BoosterPack") { Layer = Layer };
        root.Transform.LocalScale = Vector3.One * RootScale;
        root.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        root.AddComponent<BoxCollider>().Size = new Vector3(Width, Thickness, Length);

        var pack = new SceneObject("Pack") { Layer = Layer };
        pack.Transform.SetParent(root.Transform, false);
        pack.AddComponent<MeshFilter>().SharedMesh = PackMesh;
        var mesh = pack.AddComponent<MeshRenderer>();
        mesh.SharedMaterial = BoosterPackMaterials.Silver;
        pack.AddComponent<Animator>();
        var renderer = pack.AddComponent<BoosterPackRenderer>();
        renderer.meshRenderer = mesh;
        renderer.silverMaterial = BoosterPackMaterials.Silver;
        renderer.goldMaterial = BoosterPackMaterials.Gold;
        renderer.blackMaterial = BoosterPackMaterials.Black;
        renderer.worldCupMaterial = BoosterPackMaterials.WorldCup;

        var element = root.AddComponent<BoosterPackListElementRenderer>();
        element.packName = Text(root, "Name", new Vector3(0f, -1.25f, -0.1f), 4f, Color.White);
        element.amount = Text(root, "Amount", new Vector3(0.55f, 0.8f, -0.2f), 6f, UiPalette.Gold);
        renderer.amountLabel = element.amount.SceneObject;

        var drag = root.AddComponent<UIBoosterPackDragNDrop>();
        var lift = root.AddComponent<ScriptedAnimationUp>();
        var drop = root.AddComponent<ScriptedAnimationDown>();
        drag.startDragAnimations = [lift];
        drag.dropAnimations = [drop];
        drag.disableOnClone = [element.packName.SceneObject, element.amount.SceneObject];
        return root;
    });

    /// <summary>The world-space box the model's collider covers, for placing models side by side.</summary>
    public static float ColliderWidth(SceneObject model) => model.GetComponent<BoxCollider>()?.Size.X ?? Width;

    // A text upright to the camera whatever the root's turn, at an offset in world units from the placed root.
    private static TextMesh Text(SceneObject root, string name, Vector3 worldOffset, float size, Color color)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalRotation = Quaternion.Inverse(root.Transform.LocalRotation);
        child.Transform.LocalScale = Vector3.One * TextScale;
        child.Transform.LocalPosition = Vector3.Transform(worldOffset, Quaternion.Inverse(root.Transform.LocalRotation)) / (RootScale / UnitsPerWorld);
        return AddText(child, size, color);
    }

    /// <summary>A centred 3D text in the UI font, the one kind of text the pack scenes show.</summary>
    public static TextMesh AddText(SceneObject node, float size, Color color, int fontSize = 32)
    {
        var text = node.AddComponent<TextMesh>();
        text.Font = Font.Load(UiFont.Default.Path);
        text.FontSize = fontSize;
        text.CharacterSize = size;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.Color = color;
        return text;
    }

    // A flat pack with bevelled rims: a large face on each side and a ring of slanted faces around the middle.
    private static Mesh BuildMesh()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        float hx = Width / 2f, hz = Length / 2f, hy = Thickness / 2f;
        float ix = hx - Bevel, iz = hz - Bevel;
        Vector3[] middle = [new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz)];
        foreach (var side in new[] { 1f, -1f })
        {
            Vector3[] face = [new(-ix, side * hy, -iz), new(ix, side * hy, -iz), new(ix, side * hy, iz), new(-ix, side * hy, iz)];
            Quad(face, new Vector3(0, side, 0));
            for (var k = 0; k < 4; k++)
            {
                var next = (k + 1) % 4;
                var edge = (middle[k] + middle[next]) / 2f;
                var outward = Vector3.Normalize(new Vector3(edge.X / hx, 0f, edge.Z / hz));
                Quad([face[k], face[next], middle[next], middle[k]], Vector3.Normalize(outward + new Vector3(0, side * 0.6f, 0)));
            }
        }

        var mesh = new Mesh("BoosterPack") { Vertices = [.. positions] };
        mesh.Normals = [.. normals];
        mesh.Uv = [.. uvs];
        mesh.Triangles = [.. triangles];
        return mesh;

        void Quad(Vector3[] corners, Vector3 normal)
        {
            var first = positions.Count;
            foreach (var corner in corners)
            {
                positions.Add(corner);
                normals.Add(normal);
                // The foil spans the pack's outline; the far end of its length is the top of the picture.
                uvs.Add(new Vector2(0.5f + corner.X / Width, 0.5f - corner.Z / Length));
            }

            Triangle(first, first + 1, first + 2, normal);
            Triangle(first, first + 2, first + 3, normal);
        }

        void Triangle(int a, int b, int c, Vector3 facing)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // Wound as the engine's built-in primitives are: clockwise seen from the side the face looks at.
            if (Vector3.Dot(face, facing) < 0f)
            {
                (b, c) = (c, b);
            }

            triangles.AddRange([a, b, c]);
        }
    }
}
