/*
 * Assembles the live match pitch entirely from code. Create does the work: Build wraps it in a
 * template, and Environment hangs its result under an empty root. The root carries the pitch
 * component, while Lawn, Team and the inline steps for ball, shadow and pressure bar add children
 * below it. Each of them also puts its renderers into one shared list, which goes to the stage's
 * Renderable at the end, so a new visible part needs both a parent and an entry there.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.livematch.view3d.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.components;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// The 3D pitch built in code: a lit lawn with its lines and goals, eleven figures a side (the last the keeper),
/// the ball with its shadow, two lights and a camera that follows the ball. It is a stage of its own, so only its
/// camera sees it; the camera draws when the live screen borrows it.
/// </summary>
public static class LiveMatchPitchTemplate
{
    public const string Name = "LiveMatchPitch";
    public const int FiguresPerSide = 11;
    public const float LabelHeight = 0.75f;

    /// <summary>
    /// X is the length from goal to goal along x, and Y the width, which lies along world z. With
    /// the centre at the origin the lines stand at x = ±5.5 and z = ±3.5.
    /// </summary>
    public static readonly Vector2 PitchSize = new(11f, 7f);

    public static SceneObject Build(ContentMappingConfig? kits = null) => Templates.Build(() => Create(kits));

    /// <summary>An environment that holds only the pitch, for a live screen shown without the city.</summary>
    public static SceneObject Environment(ContentMappingConfig? kits) => Templates.Build(() =>
    {
        var root = new SceneObject("PitchEnvironment");
        // False keeps the pitch's local placement instead of preserving its world placement.
        Create(kits).Transform.SetParent(root.Transform, false);
        return root;
    });

    /// <summary>The kits of the shipped avatar content; none without it, so every figure wears grey.</summary>
    public static ContentMappingConfig? ShippedKits()
    {
        // The file is looked for before Shipped is touched, so absent content gives null here
        // instead of a load attempt.
        return File.Exists(Path.Combine(AvatarContentLoader.DefaultFolder, AvatarContentLoader.ContentFile)) ? AvatarContentLoader.Shipped.ContentMapping : null;
    }

    /// <summary>Makes the pitch's objects; inside another template's builder, where they become part of it.</summary>
    public static SceneObject Create(ContentMappingConfig? kits)
    {
        // An empty config replaces null, so the figures of both teams share one non-null instance.
        kits ??= new ContentMappingConfig();
        var root = new SceneObject(Name);
        var pitch = root.AddComponent<LiveMatchPitchNew>();
        pitch.pitchSize = PitchSize;
        var renderers = new List<Renderer?>();
        Lawn(root, renderers);

        var ballObject = TemplateParts.Child(root, "Ball");
        var ball = ballObject.AddComponent<LiveMatchBall3DNew>();
        var ballMesh = TemplateParts.Child(ballObject, "Mesh");
        // The lift is half the scale, so a sphere of unit diameter rests on y = 0; change the two
        // together. Only the mesh child is raised, and the ball object itself stays at ground
        // level.
        ballMesh.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        ballMesh.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        ballMesh.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Sphere(16, 10);
        var ballRenderer = ballMesh.AddComponent<MeshRenderer>();
        ballRenderer.SharedMaterial = new Material(Shader.Find("Lit/Default")!) { Color = new Color(0.97f, 0.97f, 0.95f, 1f) };
        renderers.Add(ballRenderer);
        // The shadow hangs on the root, not on the ball, so it doesn't inherit the ball's height;
        // the ball reaches it through its shadow field. The disc's underside, at 0.0075, clears
        // the chalk's top at 0.005.
        var shadow = TemplateParts.Child(root, "BallShadow");
        renderers.Add(TemplateParts.Box(shadow, "Disc", new Vector3(0f, 0.01f, 0f), new Vector3(0.35f, 0.005f, 0.35f),
            new Material(Shader.Find(BuiltInShaders.UnlitColor)!) { Color = new Color(0.12f, 0.26f, 0.12f, 1f) }));
        ball.shadow = shadow;
        pitch.ball = ball;

        // Both atlases and the font are loaded once here and handed to all 22 figures.
        var runWalk = FigureAtlas.Load(FigureAtlas.RunWalk);
        var strikeTackle = FigureAtlas.Load(FigureAtlas.StrikeTackle);
        var font = Font.Load(UiFont.Default.Path);
        pitch.homeTeamPlayers = Team(root, "Home", true, kits, runWalk, strikeTackle, font, renderers);
        pitch.guestTeamPlayers = Team(root, "Guest", false, kits, runWalk, strikeTackle, font, renderers);

        var cameraObject = TemplateParts.Child(root, "PitchCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 7.4f, -10.4f);
        // The camera must be placed before it is aimed, since the direction depends on its
        // position. The aim point is a world position 0.9 beyond the centre spot, hence the root's
        // own position is added.
        cameraObject.Transform.LookAt(root.Transform.Position + new Vector3(0f, 0f, 0.9f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.BackgroundColor = new Color(0.1f, 0.16f, 0.12f, 1f);
        camera.Enabled = false;
        cameraObject.AddComponent<BallFallowingCamera>().ball = ballObject;
        pitch.pitchCamera = camera;

        // Above the far touchline, facing the pitch camera; low enough that the live screen's score header, which
        // covers the picture's top, leaves it in sight.
        var bar = PressureBarTemplate.Create(root, new Vector3(0f, 0.8f, (PitchSize.Y / 2f) + 0.6f), new Vector3(6f, 0.32f, 1f));
        // 0.55 radians is about 31.5 degrees; the turn about x tips the side facing the near
        // touchline upward, toward the raised camera.
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f);
        renderers.Add(bar);

        var stage = root.AddComponent<Stage>();
        stage.Camera = camera;
        var model = root.AddComponent<Renderable>();
        // Handed over after the lawn, ball, teams and bar have all added their renderers.
        model.Renderers = renderers;
        model.Lights = [TemplateParts.Light(root, "KeyLight", new Vector3(4f, 9f, -6f), 0.9f), TemplateParts.Light(root, "FillLight", new Vector3(-6f, 5f, 4f), 0.35f)];
        stage.Renderables = [model];
        return root;
    }

    /// <summary>
    /// Lays ten stripes that reach 1 unit past the lines on every side, 13 by 9 in all, then the
    /// markings and both goals. Stripe tops lie at -0.005 and chalk tops at 0.005, so the lines
    /// show above the grass.
    /// </summary>
    private static void Lawn(SceneObject root, List<Renderer?> renderers)
    {
        var lit = Shader.Find("Lit/Default")!;
        var x = PitchSize.X;
        var y = PitchSize.Y;
        var field = TemplateParts.Child(root, "Lawn");
        for (var stripe = 0; stripe < 10; stripe++)
        {
            var shade = stripe % 2 == 0 ? new Color(0.22f, 0.5f, 0.22f, 1f) : new Color(0.25f, 0.56f, 0.25f, 1f);
            var width = (x + 2f) / 10f;
            // Stripes are placed by their centres: each is 1.3 wide, so stripe 0 sits at -6.5 +
            // 0.65 = -5.85 and stripe 9 at 5.85, which leaves neither gap nor overlap.
            renderers.Add(TemplateParts.Box(field, "Stripe" + stripe, new Vector3((-(x + 2f) / 2f) + ((stripe + 0.5f) * width), -0.03f, 0f),
                new Vector3(width, 0.05f, y + 2f), new Material(lit) { Color = shade }));
        }

        // One material serves the lines and goals alike, so recolouring it changes them together.
        var chalk = new Material(lit) { Color = new Color(0.92f, 0.94f, 0.92f, 1f) };
        const float Line = 0.05f;
        renderers.Add(TemplateParts.Box(field, "SideLineNear", new Vector3(0f, 0f, -y / 2f), new Vector3(x, 0.01f, Line), chalk));
        renderers.Add(TemplateParts.Box(field, "SideLineFar", new Vector3(0f, 0f, y / 2f), new Vector3(x, 0.01f, Line), chalk));
        renderers.Add(TemplateParts.Box(field, "HalfwayLine", Vector3.Zero, new Vector3(Line, 0.01f, y), chalk));
        // The home goal stands at +x and the guest goal at -x. This matches the sequence states,
        // whose Side is -1 when the home side performs, so that its shots go toward -x.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side > 0 ? "Home" : "Guest";
            renderers.Add(TemplateParts.Box(field, name + "GoalLine", new Vector3(side * x / 2f, 0f, 0f), new Vector3(Line, 0.01f, y), chalk));
            // The box front stands at 5.5 - 1.6 = 3.9 from the centre and spans z from -1.8 to
            // 1.8. The two box sides are centred at 4.7 and 1.6 long, so they join it to the goal
            // line at 5.5.
            renderers.Add(TemplateParts.Box(field, name + "BoxFront", new Vector3(side * ((x / 2f) - 1.6f), 0f, 0f), new Vector3(Line, 0.01f, 3.6f), chalk));
            renderers.Add(TemplateParts.Box(field, name + "BoxNear", new Vector3(side * ((x / 2f) - 0.8f), 0f, -1.8f), new Vector3(1.6f, 0.01f, Line), chalk));
            renderers.Add(TemplateParts.Box(field, name + "BoxFar", new Vector3(side * ((x / 2f) - 0.8f), 0f, 1.8f), new Vector3(1.6f, 0.01f, Line), chalk));
            var goal = TemplateParts.Child(field, name + "Goal");
            goal.Transform.LocalPosition = new Vector3(side * ((x / 2f) + 0.15f), 0f, 0f);
            renderers.Add(TemplateParts.Box(goal, "NearPost", new Vector3(0f, 0.3f, -0.6f), new Vector3(0.05f, 0.6f, 0.05f), chalk));
            renderers.Add(TemplateParts.Box(goal, "FarPost", new Vector3(0f, 0.3f, 0.6f), new Vector3(0.05f, 0.6f, 0.05f), chalk));
            // The posts stand 1.2 apart between centres; the extra 0.05 is one post's thickness,
            // so the bar ends flush with their outer faces.
            renderers.Add(TemplateParts.Box(goal, "Bar", new Vector3(0f, 0.6f, 0f), new Vector3(0.05f, 0.05f, 1.25f), chalk));
        }
    }

    /// <summary>
    /// Builds one side's figures under a common parent and returns them in index order. The array
    /// becomes that side's list on the pitch, which the pass state searches for its receiver.
    /// </summary>
    private static LiveMatchFieldPlayer3DNew[] Team(SceneObject root, string side, bool home, ContentMappingConfig kits, Sprite[] runWalk, Sprite[] strikeTackle,
        Font? font, List<Renderer?> renderers)
    {
        var team = TemplateParts.Child(root, side + "Team");
        var figures = new LiveMatchFieldPlayer3DNew[FiguresPerSide];
        for (var i = 0; i < FiguresPerSide; i++)
        {
            var figureObject = TemplateParts.Child(team, side + i);
            var display = figureObject.AddComponent<SpriteRenderer>();
            // Each figure gets its own material, so a tint set on one doesn't colour the others.
            display.Material = new Material(FigureTintShader.Get());
            renderers.Add(display);
            var label = TemplateParts.Child(figureObject, "Name");
            // The small negative z puts the name slightly in front of the figure, on the camera's
            // side.
            label.Transform.LocalPosition = new Vector3(0f, LabelHeight, -0.05f);
            var text = label.AddComponent<TextMesh>();
            text.Font = font;
            text.FontSize = 32;
            text.CharacterSize = 0.05f;
            text.Anchor = TextAnchor.LowerCenter;
            text.Alignment = TextAlignment.Center;
            text.Color = Color.White;
            renderers.Add(text);
            // The label starts inactive although its renderer is already listed, so showing a name
            // takes only activating the object.
            label.SetActive(false);

            var figure = figureObject.AddComponent<LiveMatchFieldPlayer3DNew>();
            figure.isHomeTeam = home;
            figure.contentMappingConfig = kits;
            figure.spriteRenderer = display;
            figure.nameRenderer = text;
            figure.runWalkSprites = Mapper(figureObject, "RunWalkSprites", runWalk);
            figure.strikeTackleSprites = Mapper(figureObject, "StrikeTackleSprites", strikeTackle);
            figures[i] = figure;
        }

        return figures;
    }

    /// <summary>
    /// Puts each mapper on a named child of its own, which keeps a figure's two sprite sets apart.
    /// The sprite array is the one shared by all figures, so it must not be altered through a
    /// mapper.
    /// </summary>
    private static AtlasSpriteMapper Mapper(SceneObject figure, string name, Sprite[] sprites)
    {
        var holder = TemplateParts.Child(figure, name);
        var mapper = holder.AddComponent<AtlasSpriteMapper>();
        mapper.sprites = sprites;
        return mapper;
    }
}
