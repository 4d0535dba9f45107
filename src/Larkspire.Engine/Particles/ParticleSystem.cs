using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Emits, moves and draws particles. A cycle lasts <see cref="Duration"/>; while playing, it emits
/// <see cref="RateOverTime"/> particles a second (fractions carried over frames) and each burst once when the
/// cycle's time passes it; a looping system starts the next cycle, a once system ends its emission and stops when
/// its last particle dies. It simulates in the animation phase with the game's frame time (a time scale of 0
/// freezes it) and draws from the engine's global generator, so a seeded engine repeats a burst exactly.
/// Switching its object or the component off stops and clears it; on again, it plays when <see cref="PlayOnEnable"/>.
/// Drawn as camera-facing quads, one draw per system, by the cameras whose mask holds its layer; without a material
/// of its own it draws with "Particles/Alpha" and <see cref="Texture"/>. Under a UI root the toolkit draws it instead,
/// facing the UI plane, at the depth <see cref="Renderer.SortingOrder"/> among its panel's widgets.
/// </summary>
public sealed class ParticleSystem : Renderer, IUiDrawable
{
    public const float StandardGravity = 9.81f;

    [Authored]
    private ParticleBurst[] bursts = [];
    [Authored]
    private int maxParticles = 1000;

    private readonly Mesh mesh = new("Particles");
    private Particle[] particles = [];
    private int liveCount;
    private Material? defaultMaterial;
    private double cycleTime;
    private double rateCarry;
    private bool playing;
    private bool emitting;
    private Bounds bounds;
    private Vector3[] quadVertices = [];
    private Vector2[] quadUv = [];
    private Color[] quadColors = [];
    private int[] quadTriangles = [];

    [field: Authored]
    public float Duration { get; set; } = 5f;

    [field: Authored]
    public bool Loop { get; set; } = true;

    [field: Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    [field: Authored]
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Units a second along the shape's direction.</summary>
    [field: Authored]
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>The side of a particle's quad, in the simulation space's units.</summary>
    [field: Authored]
    public ParticleRange StartSize { get; set; } = 1f;

    [field: Authored]
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="StandardGravity"/>, pulling along the world's −y.</summary>
    [field: Authored]
    public float GravityModifier { get; set; }

    /// <summary>Local space moves live particles with the object; world space leaves them where they were emitted.</summary>
    [field: Authored]
    public Space SimulationSpace { get; set; } = Space.Self;

    [field: Authored]
    public float RateOverTime { get; set; } = 10f;

    [field: Authored]
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>The cone's half-angle in degrees.</summary>
    [field: Authored]
    public float ShapeAngle { get; set; } = 25f;

    [field: Authored]
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>The texture of the default material; a material of the renderer's own takes its own texture.</summary>
    [field: Authored]
    public Texture? Texture { get; set; }

    /// <summary>Fades each particle's alpha from its start colour's to 0 over its lifetime.</summary>
    [field: Authored]
    public bool FadeOverLifetime { get; set; } = true;

    /// <summary>No more particles live at once than this; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            if (liveCount > value)
            {
                liveCount = value;
            }
        }
    }

    public bool IsPlaying => playing;

    /// <summary>Playing and still within its emission (a once system ends emitting at the end of its duration).</summary>
    public bool IsEmitting => playing && emitting;

    public int ParticleCount => liveCount;

    /// <summary>The cycle's time in seconds.</summary>
    public float Time => (float)cycleTime;

    public int BurstCount => bursts.Length;

    public override Bounds Bounds => liveCount == 0 ? new Bounds(Transform.Position, Vector3.Zero) : bounds;

    /// <summary>A copy of the bursts.</summary>
    public ParticleBurst[] GetBursts() => (ParticleBurst[])bursts.Clone();

    public void SetBursts(params ParticleBurst[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        bursts = (ParticleBurst[])value.Clone();
    }

    /// <summary>Starts a new cycle from time 0; a system already playing goes on.</summary>
    public void Play()
    {
        if (playing && emitting)
        {
            return;
        }

        playing = true;
        emitting = true;
        cycleTime = 0;
        rateCarry = 0;
    }

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void Stop()
    {
        emitting = false;
        playing = liveCount > 0;
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear()
    {
        liveCount = 0;
        if (!emitting)
        {
            playing = false;
        }
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = SceneObject.Engine.GlobalRandom;
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < count && liveCount < maxParticles; i++)
        {
            Spawn(random, toWorld);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        emitting = false;
        playing = false;
        liveCount = 0;
    }

    /// <summary>One frame of the animation phase: age and move the live particles, then emit.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f || (!playing && liveCount == 0))
        {
            return;
        }

        Advance(deltaTime);
        if (playing && emitting)
        {
            EmitOver(deltaTime);
        }

        if (playing && !emitting && liveCount == 0)
        {
            playing = false;
        }
    }

    protected internal override void Render(RenderContext context)
    {
        if (liveCount == 0)
        {
            return;
        }

        var cameraTransform = context.Camera.Transform;
        BuildQuads(cameraTransform.Right, cameraTransform.Up, 1f);
        context.DrawParticles(mesh, DrawMaterial(), liveCount);
    }

    int IUiDrawable.UiDepth => SortingOrder;

    bool IUiDrawable.TryGetUiDraw(Vector3 right, Vector3 up, float alpha, out Mesh drawn, out Material material, out Matrix4x4 model)
    {
        drawn = mesh;
        material = DrawMaterial();
        model = Matrix4x4.Identity;
        if (liveCount == 0)
        {
            return false;
        }

        BuildQuads(right, up, alpha);
        return true;
    }

    private Material DrawMaterial()
    {
        if (SharedMaterial is { } own)
        {
            return own;
        }

        defaultMaterial ??= new Material(Shader.Find(BuiltInShaders.ParticlesAlpha)!);
        defaultMaterial.MainTexture = Texture;
        return defaultMaterial;
    }

    private void Advance(float deltaTime)
    {
        var gravity = new Vector3(0f, -StandardGravity * GravityModifier * deltaTime, 0f);
        if (SimulationSpace == Space.Self && gravity != Vector3.Zero && Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            gravity = Vector3.TransformNormal(gravity, toLocal);
        }

        var kept = 0;
        for (var i = 0; i < liveCount; i++)
        {
            var particle = particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * deltaTime;
            particles[kept++] = particle;
        }

        liveCount = kept;
    }

    private void EmitOver(float deltaTime)
    {
        var random = SceneObject.Engine.GlobalRandom;
        var toWorld = Transform.LocalToWorldMatrix;
        var duration = Math.Max(Duration, 0.0001);
        var from = cycleTime;
        var remaining = (double)deltaTime;
        // A long frame of a short looping system passes several cycles; each fires its bursts once.
        for (var cycles = 0; remaining > 0 && cycles < 64; cycles++)
        {
            var to = Math.Min(from + remaining, duration);
            FireBursts(from, to, random, toWorld);
            rateCarry += RateOverTime * (to - from);
            var count = (int)Math.Floor(rateCarry + 1e-6);
            rateCarry = Math.Max(0, rateCarry - count);
            for (var i = 0; i < count && liveCount < maxParticles; i++)
            {
                Spawn(random, toWorld);
            }

            remaining -= to - from;
            if (to < duration)
            {
                from = to;
                break;
            }

            if (!Loop)
            {
                emitting = false;
                from = duration;
                break;
            }

            from = 0;
        }

        cycleTime = from;
    }

    private void FireBursts(double from, double to, EngineRandom random, Matrix4x4 toWorld)
    {
        foreach (var burst in bursts)
        {
            if (burst.Time < from || burst.Time >= to)
            {
                continue;
            }

            var min = Math.Clamp(burst.MinCount, 0, maxParticles);
            var max = Math.Clamp(burst.MaxCount, 0, maxParticles);
            var count = min >= max ? min : random.Range(min, max + 1);
            for (var i = 0; i < count && liveCount < maxParticles; i++)
            {
                Spawn(random, toWorld);
            }
        }
    }

    private void Spawn(EngineRandom random, Matrix4x4 toWorld)
    {
        if (particles.Length == liveCount)
        {
            Array.Resize(ref particles, Math.Min(Math.Max(16, particles.Length * 2), Math.Max(maxParticles, 1)));
        }

        var (position, direction) = ShapePoint(random);
        var particle = new Particle
        {
            Lifetime = StartLifetime.Draw(random),
            Size = StartSize.Draw(random),
            Color = StartColor,
        };
        var velocity = direction * StartSpeed.Draw(random);
        if (SimulationSpace == Space.World)
        {
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }

        particle.Position = position;
        particle.Velocity = velocity;
        particles[liveCount++] = particle;
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(EngineRandom random)
    {
        if (Shape == ParticleShape.Sphere)
        {
            var z = random.Range(-1f, 1f);
            var angle = random.Range(0f, MathF.Tau);
            var ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
            var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
            return (direction * (ShapeRadius * MathF.Cbrt(random.Value)), direction);
        }

        var around = random.Range(0f, MathF.Tau);
        var distance = MathF.Sqrt(random.Value);
        var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
        var spread = ShapeAngle * distance * MathF.PI / 180f;
        var heading = radial * MathF.Sin(spread) + new Vector3(0f, 0f, MathF.Cos(spread));
        return (radial * (ShapeRadius * distance), heading);
    }

    // Quads of a capacity kept over frames; the unused ones collapse onto the first particle as empty triangles.
    private void BuildQuads(Vector3 right, Vector3 up, float alpha)
    {
        EnsureQuadCapacity();
        var local = SimulationSpace == Space.Self;
        var toWorld = Transform.LocalToWorldMatrix;
        var scale = local ? Transform.LossyScale.X : 1f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < liveCount; i++)
        {
            ref readonly var particle = ref particles[i];
            var centre = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
            var half = particle.Size * scale * 0.5f;
            var across = right * half;
            var along = up * half;
            var v = i * 4;
            quadVertices[v] = centre - across - along;
            quadVertices[v + 1] = centre - across + along;
            quadVertices[v + 2] = centre + across + along;
            quadVertices[v + 3] = centre + across - along;
            var colour = particle.Color;
            colour.A *= alpha;
            if (FadeOverLifetime && particle.Lifetime > 0f)
            {
                colour.A *= 1f - particle.Age / particle.Lifetime;
            }

            quadColors[v] = quadColors[v + 1] = quadColors[v + 2] = quadColors[v + 3] = colour;
            min = Vector3.Min(min, Vector3.Min(quadVertices[v], quadVertices[v + 2]));
            max = Vector3.Max(max, Vector3.Max(quadVertices[v], quadVertices[v + 2]));
            min = Vector3.Min(min, Vector3.Min(quadVertices[v + 1], quadVertices[v + 3]));
            max = Vector3.Max(max, Vector3.Max(quadVertices[v + 1], quadVertices[v + 3]));
        }

        var rest = quadVertices[0];
        for (var v = liveCount * 4; v < quadVertices.Length; v++)
        {
            quadVertices[v] = rest;
        }

        for (var t = liveCount * 6; t < quadTriangles.Length; t++)
        {
            quadTriangles[t] = 0;
        }

        for (var q = 0; q < liveCount; q++)
        {
            WriteQuadTriangles(q);
        }

        bounds = default;
        bounds.SetMinMax(min, max);
        mesh.SetBuffers(quadVertices, quadUv, quadColors, quadTriangles, bounds);
    }

    private void EnsureQuadCapacity()
    {
        var quads = quadVertices.Length / 4;
        if (quads >= liveCount)
        {
            return;
        }

        quads = Math.Max(16, quads);
        while (quads < liveCount)
        {
            quads *= 2;
        }

        quadVertices = new Vector3[quads * 4];
        quadColors = new Color[quads * 4];
        quadUv = new Vector2[quads * 4];
        quadTriangles = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var v = q * 4;
            quadUv[v] = new Vector2(0f, 0f);
            quadUv[v + 1] = new Vector2(0f, 1f);
            quadUv[v + 2] = new Vector2(1f, 1f);
            quadUv[v + 3] = new Vector2(1f, 0f);
        }
    }

    private void WriteQuadTriangles(int quad)
    {
        var v = quad * 4;
        var t = quad * 6;
        quadTriangles[t] = v;
        quadTriangles[t + 1] = v + 1;
        quadTriangles[t + 2] = v + 2;
        quadTriangles[t + 3] = v;
        quadTriangles[t + 4] = v + 2;
        quadTriangles[t + 5] = v + 3;
    }
}
