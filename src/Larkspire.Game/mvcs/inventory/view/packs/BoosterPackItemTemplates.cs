/*
 * Builds the two item plates that an opened pack can present, one for a dropped item and one for a
 * rejected one. Dropped and Rejected both start from Root, which makes the plate, its collider and
 * the two faces, then hang their texts and icon on the front node that Root hands back.
 * InventoryItemRotate on the root receives both faces, so whatever belongs to the visible side
 * must be a child of front. The front looks towards negative z, and small z offsets layer its
 * parts. The presenter components get their meshes here but no item data.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>
/// The presented items of an opened pack: a plate with the item's icon, stars and texts on its face and the pack's
/// foil on its back, turned by a tap; and the same for a duplicate refunded in coins.
/// </summary>
public static class BoosterPackItemTemplates
{
    /// <summary>
    /// Applied to the root, so it enlarges the plate, texts and collider together: 0.8 by 1.05
    /// becomes 1.28 by 1.68.
    /// </summary>
    public const float Scale = 1.6f;
    public const float PlateWidth = 0.8f;
    public const float PlateHeight = 1.05f;
    public const float TextScale = 0.01f;

    public static SceneObject Dropped(UiAtlas atlas) => Templates.Build(() =>
    {
        var root = Root("DroppedItem", atlas, out var front);
        var texts = root.AddComponent<InventoryItem3DRenderer>();
        texts.categoryName = Text(front, "Category", new Vector3(0f, 0.38f, 0f), 1.8f, UiPalette.TextSecondary);
        texts.nameMesh = Text(front, "Name", new Vector3(0f, -0.2f, 0f), 2.4f, UiPalette.TextPrimary);
        // Both fields point at one mesh, so a text written through either replaces the other.
        texts.itemName = texts.nameMesh;
        texts.detailLabel = Text(front, "Detail", new Vector3(0f, -0.36f, 0f), 2.4f, UiPalette.Gold);
        Icon(front, atlas, new Vector3(0f, 0.12f, 0f));
        var stars = Quad(front, "Stars", new Vector3(0f, -0.45f, 0f), new Vector2(0.5f, 0.1f), Sprite(Color.White));
        // The component sits on the quad's own node and is given that quad's renderer, whose
        // material has no texture yet.
        stars.SceneObject.AddComponent<InventoryItem3DStarsRenderer>().meshrenderer = stars;
        return root;
    });

    public static SceneObject Rejected(UiAtlas atlas) => Templates.Build(() =>
    {
        var root = Root("RejectedItem", atlas, out var front);
        var renderer = root.AddComponent<InventoryRejectedItem3DRenderer>();
        renderer.categoryName = Text(front, "Category", new Vector3(0f, 0.38f, 0f), 1.8f, UiPalette.TextSecondary);
        renderer.nameMesh = Text(front, "Name", new Vector3(0f, -0.1f, 0f), 2.4f, UiPalette.TextPrimary);
        renderer.rejectedTextMesh1 = Text(front, "Rejected1", new Vector3(0f, -0.24f, 0f), 1.6f, UiPalette.TextSecondary);
        renderer.rejectedTextMesh2 = Text(front, "Rejected2", new Vector3(0f, -0.34f, 0f), 1.6f, UiPalette.TextSecondary);
        // Shares the height of the second rejected line and stands 0.14 to its right; moving one
        // means moving both.
        renderer.amountMesh = Text(front, "Amount", new Vector3(0.14f, -0.34f, 0f), 2.4f, UiPalette.Gold);
        renderer.iconRenderer = Icon(front, atlas, new Vector3(0f, 0.16f, 0f));
        return root;
    });

    /// <summary>
    /// Makes the parts common to both items. The front node is returned separately because callers
    /// add components to the root but parent visible content to the front.
    /// </summary>
    private static SceneObject Root(string name, UiAtlas atlas, out SceneObject front)
    {
        var root = Node(null, name, Vector3.Zero);
        root.Transform.LocalScale = Vector3.One * Scale;
        // The 0.06 depth encloses both faces, which lie at 0.025 on either side of the centre and
        // so span 0.05.
        root.AddComponent<BoxCollider>().Size = new Vector3(PlateWidth, PlateHeight, 0.06f);
        var rotate = root.AddComponent<InventoryItemRotate>();
        var plate = Node(root, "Plate", Vector3.Zero);
        // Only the plate node carries this uneven scale. Front and back are its siblings, not its
        // children, as texts and icons below it would be stretched.
        plate.Transform.LocalScale = new Vector3(PlateWidth, PlateHeight, 0.04f);
        plate.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        plate.AddComponent<MeshRenderer>().SharedMaterial = Lit(UiPalette.SurfaceRaised);
        // The back shows the pack's foil until the item is turned.
        var back = Quad(root, "Back", new Vector3(0f, 0f, 0.025f), new Vector2(PlateWidth * 0.94f, PlateHeight * 0.94f), BoosterPackMaterials.Silver);
        // Half a turn about y makes the foil look away from the front. At 0.94 of the plate's size
        // it leaves a narrow rim of the plate around it.
        back.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        front = Node(root, "Front", new Vector3(0f, 0f, -0.025f));
        rotate.front = front;
        rotate.back = back.SceneObject;
        return root;
    }

    /// <summary>
    /// Lays one quad per kind of icon over the same spot and hands them to the renderer; nothing
    /// here chooses between them. Dropped ignores the returned renderer, while Rejected stores it
    /// in its own component.
    /// </summary>
    private static ComplexInventoryItemIcon3DRenderer Icon(SceneObject front, UiAtlas atlas, Vector3 position)
    {
        var icon = Node(front, "Icon", position);
        var renderer = icon.AddComponent<ComplexInventoryItemIcon3DRenderer>();
        var size = new Vector2(0.4f, 0.4f);
        // Layers run from back to front: this plane at 0.004, the background at 0.002, the icon
        // quads at 0 and the position text before them. Seen from the root this plane lies at
        // -0.025 + 0.004 = -0.021, so a much larger offset would sink it into the plate.
        renderer.backPlane = Quad(icon, "BackPlane", new Vector3(0f, 0f, 0.004f), new Vector2(0.5f, 0.5f), Lit(UiPalette.Surface));
        renderer.iconMeshRenderer = Quad(icon, "IconMesh", Vector3.Zero, size, Sprite(Color.White));
        renderer.vanityMeshRenderer = Quad(icon, "VanityMesh", Vector3.Zero, size, Sprite(Color.White));
        renderer.jerseyMeshRenderer = Quad(icon, "JerseyMesh", Vector3.Zero, new Vector2(0.3f, 0.4f), Sprite(Color.White));
        renderer.lookMeshRenderer = Quad(icon, "LookMesh", Vector3.Zero, size, Sprite(Color.White));
        // A new material per icon, so that colours set on it for one item's club do not spread to
        // another icon built here.
        var colour = new Material(ClubColorShader.Get()) { Name = "ClubColorPattern" };
        colour.MainTexture = InventoryItemTextures.ClubColorMask();
        renderer.colorMeshRenderer = Quad(icon, "ColorMesh", Vector3.Zero, size, colour);
        var logo = Quad(icon, "ClubLogo", Vector3.Zero, size, Sprite(Color.White));
        renderer.clubLogo3DSprite = logo.SceneObject.AddComponent<Ui3DSprite>();
        renderer.brandNewAtlases = [ClubLogoAtlas.Build()];
        var background = Quad(icon, "Background", new Vector3(0f, 0f, 0.002f), new Vector2(0.48f, 0.48f), Sprite(Color.White));
        renderer.background3DSprite = background.SceneObject.AddComponent<Ui3DSprite>();
        renderer.backgroundSpriteAtlas = atlas;
        renderer.backgroundSpriteName = UiStyleAtlas.Circle;
        renderer.iconTextMesh = Text(icon, "Position", new Vector3(0f, -0.12f, -0.002f), 2.4f, UiPalette.TextPrimary);
        // The icons are coloured badges on a dark plate: drawn in their own colours, not darkened as on a light one.
        renderer.iconColor = Color.White;
        return renderer;
    }

    /// <summary>
    /// The size is put on the node's scale, so anything parented to a quad would be scaled too.
    /// Returns the renderer, through which callers reach the node to add components.
    /// </summary>
    private static MeshRenderer Quad(SceneObject parent, string name, Vector3 position, Vector2 size, Material material)
    {
        var node = Node(parent, name, position);
        node.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        node.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Places the text 0.003 nearer the viewer than asked, so it does not lie in one plane with
    /// quads at the same depth. The font size is 40 times the given size, so 2.4 gives 96 and 1.6
    /// gives 64; rounding keeps the cast from cutting a product just below a whole number.
    /// </summary>
    private static TextMesh Text(SceneObject parent, string name, Vector3 position, float size, Color color)
    {
        var node = Node(parent, name, position + new Vector3(0f, 0f, -0.003f));
        node.Transform.LocalScale = Vector3.One * TextScale;
        // Character size 1, as the name's width is measured at it; the font size gives the height.
        return BoosterPackModel.AddText(node, 1f, color, (int)MathF.Round(size * 40f));
    }

    /// <summary>
    /// A null parent makes a root. The layer is set on the node itself instead of being taken from
    /// the parent, and the position is written after parenting, so it counts from the parent.
    /// </summary>
    private static SceneObject Node(SceneObject? parent, string name, Vector3 position)
    {
        var node = new SceneObject(name) { Layer = BoosterPackModel.Layer };
        if (parent is not null)
        {
            node.Transform.SetParent(parent.Transform, false);
        }

        node.Transform.LocalPosition = position;
        return node;
    }

    /// <summary>
    /// Returns a new material per call, so recolouring one part leaves the others alone. A shader
    /// that is not registered stops the build with an exception instead of leaving a part without a
    /// material.
    /// </summary>
    private static Material Lit(Color color) =>
        new(Shader.Find(BuiltInShaders.LitDefault) ?? throw new InvalidOperationException("The lit shader is not registered.")) { Color = color };

    private static Material Sprite(Color color) =>
        new(Shader.Find(BuiltInShaders.SpritesDefault) ?? throw new InvalidOperationException("The sprite shader is not registered.")) { Color = color };
}
