using System.Globalization;
using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>
/// A sprite figure of the match scene as the pitch draws them: it runs its own loop around the pitch at its own
/// speed, in per-tick steps scaled by the frame time × 60, picks the run sprite of its direction and path length by
/// name (mirrored for the other side), is tinted with its kit colour and carries a name label.
/// </summary>
internal sealed class PitchFigure : Behaviour
{
    private Vector3 centre;
    private Vector2 radius;
    private float angle;
    private float speed;
    private float movedPathLength;
    private SpriteRenderer? sprite;
    private IReadOnlyDictionary<string, Sprite>? sprites;

    public void Set(IReadOnlyDictionary<string, Sprite> atlas, Vector3 loopCentre, Vector2 loopRadius, float startAngle, float runSpeed)
    {
        sprites = atlas;
        centre = loopCentre;
        radius = loopRadius;
        angle = startAngle;
        speed = runSpeed;
        sprite = SceneObject.GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var ticks = EngineTime.DeltaTime * 60f;
        var before = Transform.LocalPosition;
        angle += speed * 0.01f * ticks;
        var after = centre + new Vector3(MathF.Cos(angle) * radius.X, 0f, MathF.Sin(angle) * radius.Y);
        Transform.LocalPosition = after;
        var velocity = ticks > 0f ? (after - before) / ticks : Vector3.Zero;
        movedPathLength += velocity.Length();
        Show(velocity);
    }

    // The direction of nine, mirrored for the other half, and the frame of the run cycle by path length.
    private void Show(Vector3 velocity)
    {
        if (sprite is null || sprites is null)
        {
            return;
        }

        var heading = (int)(Math.Atan2(velocity.Z, -velocity.X) * 180.0 / Math.PI);
        var sector = Math.Round(((heading + 630) % 360) / 22.5, MidpointRounding.ToEven);
        var direction = sector * 22.5;
        if (direction == 0)
        {
            direction = 360;
        }

        var mirrored = direction >= 180;
        if (!mirrored)
        {
            direction = 360 - direction;
        }

        var frame = (int)(movedPathLength * 50f) % 19 + 1;
        var name = string.Create(CultureInfo.InvariantCulture, $"Run{(int)Math.Ceiling(direction)}00{frame:00}.png");
        sprite.Sprite = sprites.GetValueOrDefault(name);
        sprite.FlipX = mirrored;
    }
}
