using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// The project's own stand-in figure, built in code: box parts (torso, head, two arms, two legs) as children of
/// one root, each a skinned renderer of one shared box with the blend shapes "Wide" (twice as wide at 100) and
/// "Long" (twice as long downwards at 100); arms and legs hang from their joints. Its controller plays the looping
/// clips "Idle" and "Run" on transform curves, with the parameters "Running", "Position", "Random" and "Reset".
/// About 1.8 units tall, standing on y = 0 and facing −z.
/// </summary>
public static class LowPolyFigure
{
    public const string Wide = "Wide";
    public const string Long = "Long";
    public const string IdleClipName = "Idle";
    public const string RunClipName = "Run";
    public const string RunningParameter = "Running";
    public const string PositionParameter = "Position";
    public const string RandomParameter = "Random";
    public const string ResetParameter = "Reset";

    /// <summary>Where <see cref="Register"/> puts the clips and the controller.</summary>
    public const string ResourceFolder = "Animation/LowPolyFigure";

    public const float IdleLength = 2f;
    public const float RunLength = 0.6f;

    /// <summary>The part names, which are also the clips' paths.</summary>
    public static readonly IReadOnlyList<string> Parts = ["Torso", "Head", "LeftArm", "RightArm", "LeftLeg", "RightLeg"];

    // Joint position, box size and whether the box hangs below its joint.
    private static readonly (Vector3 Joint, Vector3 Size, bool Hangs)[] Layout =
    [
        (new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.7f, 0.3f), false),
        (new Vector3(0f, 1.62f, 0f), new Vector3(0.28f, 0.3f, 0.28f), false),
        (new Vector3(-0.34f, 1.42f, 0f), new Vector3(0.14f, 0.65f, 0.14f), true),
        (new Vector3(0.34f, 1.42f, 0f), new Vector3(0.14f, 0.65f, 0.14f), true),
        (new Vector3(-0.13f, 0.75f, 0f), new Vector3(0.18f, 0.75f, 0.18f), true),
        (new Vector3(0.13f, 0.75f, 0f), new Vector3(0.18f, 0.75f, 0.18f), true),
    ];

    /// <summary>A unit box with its top face at y = 0 (it hangs from its origin), normals, tangents and the two blend shapes.</summary>
    public static Mesh HangingBox()
    {
        var mesh = MeshPrimitives.Cube();
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].Y -= 0.5f;
        }

        mesh.Vertices = vertices;
        mesh.Name = "FigureBox";
        mesh.RecalculateTangents();
        var wide = vertices.Select(v => new Vector3(MathF.Sign(v.X) * 0.5f, 0f, 0f)).ToArray();
        var longer = vertices.Select(v => new Vector3(0f, v.Y < -0.5f ? -1f : 0f, 0f)).ToArray();
        mesh.AddBlendShape(Wide, wide);
        mesh.AddBlendShape(Long, longer);
        return mesh;
    }

    /// <summary>Builds the figure with one material on every part (shared; a part's own copy comes from its Materials) and an animator with the controller, when given.</summary>
    public static SceneObject Build(string name, Material material, RuntimeAnimatorController? controller = null, Mesh? box = null)
    {
        ArgumentNullException.ThrowIfNull(material);
        box ??= HangingBox();
        var root = new SceneObject(name);
        for (var i = 0; i < Parts.Count; i++)
        {
            var (joint, size, hangs) = Layout[i];
            var part = new SceneObject(Parts[i]);
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = hangs ? joint : joint + new Vector3(0f, size.Y / 2f, 0f);
            part.Transform.LocalScale = size;
            var renderer = part.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = box;
            renderer.SharedMaterial = material;
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = controller is not null;
        return root;
    }

    /// <summary>A slight breathing bob and arm sway, looping every <see cref="IdleLength"/> seconds.</summary>
    public static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(IdleClipName, IdleLength, isLooping: true);
        clip.SetCurve("Torso", ClipProperty.LocalPositionY, Wave(IdleLength, Layout[0].Joint.Y + Layout[0].Size.Y / 2f, 0.015f));
        clip.SetCurve("Head", ClipProperty.LocalPositionY, Wave(IdleLength, Layout[1].Joint.Y + Layout[1].Size.Y / 2f, 0.015f));
        clip.SetCurve("LeftArm", ClipProperty.LocalEulerZ, Wave(IdleLength, -4f, 2f));
        clip.SetCurve("RightArm", ClipProperty.LocalEulerZ, Wave(IdleLength, 4f, -2f));
        return clip;
    }

    /// <summary>Arms and legs swinging in opposition with a bob, looping every <see cref="RunLength"/> seconds.</summary>
    public static AnimationClip RunClip()
    {
        var clip = new AnimationClip(RunClipName, RunLength, isLooping: true);
        clip.SetCurve("Torso", ClipProperty.LocalPositionY, Wave(RunLength / 2f, Layout[0].Joint.Y + Layout[0].Size.Y / 2f, 0.05f, RunLength));
        clip.SetCurve("LeftLeg", ClipProperty.LocalEulerX, Swing(RunLength, 35f));
        clip.SetCurve("RightLeg", ClipProperty.LocalEulerX, Swing(RunLength, -35f));
        clip.SetCurve("LeftArm", ClipProperty.LocalEulerX, Swing(RunLength, -30f));
        clip.SetCurve("RightArm", ClipProperty.LocalEulerX, Swing(RunLength, 30f));
        return clip;
    }

    /// <summary>Idle by default; "Running" true goes to Run and false back; "Reset" restarts Idle from any state.</summary>
    public static AnimatorController Controller(AnimationClip? idle = null, AnimationClip? run = null)
    {
        var controller = new AnimatorController("LowPolyFigure");
        controller.AddParameter(RunningParameter, AnimatorControllerParameterType.Bool);
        controller.AddParameter(PositionParameter, AnimatorControllerParameterType.Int);
        controller.AddParameter(RandomParameter, AnimatorControllerParameterType.Float);
        controller.AddParameter(ResetParameter, AnimatorControllerParameterType.Trigger);
        var idleState = controller.AddState(IdleClipName, idle ?? IdleClip());
        var runState = controller.AddState(RunClipName, run ?? RunClip());
        idleState.AddTransition(runState).When(AnimatorConditionMode.If, RunningParameter);
        runState.AddTransition(idleState).When(AnimatorConditionMode.IfNot, RunningParameter);
        controller.AddAnyStateTransition(idleState).When(AnimatorConditionMode.If, ResetParameter);
        return controller;
    }

    /// <summary>Registers "Idle", "Run" and "Controller" under <see cref="ResourceFolder"/>; the controller plays the registered clips.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(ResourceFolder + "/" + IdleClipName, IdleClip);
        resources.Register(ResourceFolder + "/" + RunClipName, RunClip);
        resources.Register(ResourceFolder + "/Controller", () => Controller(
            resources.Load<AnimationClip>(ResourceFolder + "/" + IdleClipName),
            resources.Load<AnimationClip>(ResourceFolder + "/" + RunClipName)));
    }

    // Rises by the amplitude and back within each period.
    private static AnimationCurve Wave(float period, float rest, float amplitude, float? length = null)
    {
        var curve = new AnimationCurve();
        var end = length ?? period;
        for (var start = 0f; start < end - 1e-4f; start += period)
        {
            curve.AddKey(start, rest);
            curve.AddKey(start + period / 2f, rest + amplitude);
        }

        curve.AddKey(end, rest);
        return curve;
    }

    // Forwards to +angle, back through 0 to −angle and home again within the length.
    private static AnimationCurve Swing(float length, float angle) => new(
        new Keyframe(0f, 0f),
        new Keyframe(length / 4f, angle),
        new Keyframe(length / 2f, 0f),
        new Keyframe(3f * length / 4f, -angle),
        new Keyframe(length, 0f));
}
