using System.Numerics;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.building.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.rendering.tileRendering.TemplateParts;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// The floating signs of the ground, one over each lot and turned to the city camera: name, level and time left
/// as 3D texts with shadows, a construction sign and a progress bar whose material carries the float "_Value".
/// </summary>
public static class BuildingStatusSigns
{
    public const string ProgressShaderProperty = BuildingStatusRenderer.ValueProperty;

    private static readonly Color Text = new(1f, 1f, 1f, 1f);
    private static readonly Color Shadow = new(0.05f, 0.07f, 0.1f, 0.85f);

    private const float BarWidth = 4f;
    private const int ShadowOrder = 10;

    public static BuildingStatusView Build(SceneObject status, IEnumerable<(BuildingType Slot, Vector3 Position)> lots)
    {
        ArgumentNullException.ThrowIfNull(status);
        ArgumentNullException.ThrowIfNull(lots);
        var view = status.AddComponent<BuildingStatusView>();
        var font = Font.Load(UiFont.Default.Path);
        var unlit = Shader.Find(BuiltInShaders.UnlitColor)!;
        foreach (var (slot, position) in lots)
        {
            var sign = Child(status, "Sign" + slot);
            sign.Transform.LocalPosition = position;
            // Faces away from the city camera, so its texts read left to right from there.
            sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(38f, 42f));
            var renderer = sign.AddComponent<BuildingStatusRenderer>();
            // The name clears the level line by its own height, so a long name never runs into the level.
            renderer.buildingName = Line(sign, "Name", font, 1.35f, 44);
            renderer.buildingLevel = Line(sign, "Level", font, 0.15f, 36);
            renderer.buildingDuration = Line(sign, "Duration", font, -0.6f, 32);
            renderer.constructionSign = Box(sign, "Construction", new Vector3(0f, -0.6f, 0f), new Vector3(1.2f, 1.2f, 0.1f),
                new Material(unlit) { Color = new Color(0.98f, 0.74f, 0.1f, 1f) }).SceneObject;
            // The bar is deeper than its track, so it covers the track from either side as far as it reaches.
            var track = Box(sign, "ProgressTrack", Vector3.UnitY * -1.2f, new Vector3(BarWidth, 0.3f, 0.05f), new Material(unlit) { Color = Shadow with { A = 1f } });
            var bar = Box(sign, "Progress", Vector3.UnitY * -1.2f, new Vector3(BarWidth, 0.3f, 0.15f), new Material(unlit) { Color = new Color(0.2f, 0.75f, 0.35f, 1f) });
            bar.SharedMaterial!.SetFloat(ProgressShaderProperty, 1f);
            var fill = bar.SceneObject.AddComponent<SignProgressFill>();
            (fill.bar, fill.track, fill.valueProperty, fill.width, fill.centre) = (bar, track.SceneObject, ProgressShaderProperty, BarWidth, 0f);
            // The track shows only once the bar is enabled: a sign whose bar never shows keeps no empty track.
            track.SceneObject.SetActive(false);
            renderer.progressBar = bar;
            Assign(view, slot, renderer);
        }

        return view;
    }

    private static BuildingStatus3DStringRenderer Line(SceneObject sign, string name, Font? font, float y, int size)
    {
        var line = Child(sign, name);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var renderer = line.AddComponent<BuildingStatus3DStringRenderer>();
        // Blended texts draw in sorting order before distance: the shadow always goes first, under its text.
        renderer.backgroundText = Text3D(line, "Shadow", font, size, new Vector3(0.05f, -0.05f, 0.3f), Shadow);
        renderer.backgroundText.SortingOrder = ShadowOrder;
        renderer.foregroundText = Text3D(line, "Text", font, size, Vector3.Zero, Text);
        renderer.foregroundText.SortingOrder = ShadowOrder + 1;
        return renderer;
    }

    private static TextMesh Text3D(SceneObject parent, string name, Font? font, int size, Vector3 offset, Color color)
    {
        var child = Child(parent, name);
        child.Transform.LocalPosition = offset;
        var text = child.AddComponent<TextMesh>();
        text.Font = font;
        text.FontSize = size;
        text.CharacterSize = 0.3f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.Color = color;
        return text;
    }

    private static void Assign(BuildingStatusView view, BuildingType slot, BuildingStatusRenderer renderer)
    {
        switch (slot)
        {
            case BuildingType.HEADQUARTER: view.headquarters = renderer; break;
            case BuildingType.STADIUM: view.stadium = renderer; break;
            case BuildingType.ACADEMY: view.academy = renderer; break;
            case BuildingType.TRAININGGROUND: view.traininggrounds = renderer; break;
            case BuildingType.MERCH: view.merch = renderer; break;
            case BuildingType.STATION: view.station = renderer; break;
            case BuildingType.MEDICAL: view.medical = renderer; break;
            case BuildingType.MUSEUM: view.museum = renderer; break;
            case BuildingType.PARKING: view.parking = renderer; break;
            case BuildingType.HOTEL: view.hotel = renderer; break;
            default: break;
        }
    }
}
