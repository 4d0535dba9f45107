/*
 * Poses a body of boxes for each frame of a page and paints it into that frame's grid cell, in
 * software and in parallel projection. Draw walks the list from Frames; for each entry Pose gives
 * the joint angles, Body hangs the boxes on those joints, and DrawFrame turns, culls, lights and
 * projects their faces before Fill covers the samples. Page and mask share one size and grid, so a
 * sprite rectangle fits both. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// Draws the figures' sprite atlases from the avatar's body (its parts' sizes) posed by four clips, walk (15 frames),
/// run (19) and tackle (30) in the nine directions and the strike (19), seen from the pitch camera's height: a small
/// software renderer of lit boxes, supersampled. The shirt and sleeves go into the mask page, which the figure's
/// shader tints with the kit colour.
/// </summary>
public static class FigureAtlasGenerator
{
    public const int FrameWidth = 64;
    public const int FrameHeight = 96;
    /// <summary>
    /// Walk and run give (15 + 19) * 9 = 306 frames, tackle and strike 30 * 9 + 19 = 289; at 18 a
    /// row both pages need 17 rows, which makes them 1152 by 1632 pixels.
    /// </summary>
    public const int Columns = 18;
    public const int WalkFrames = 15;
    public const int RunFrames = 19;
    public const int TackleFrames = 30;
    public const int StrikeFrames = 19;
    /// <summary>
    /// The strike is drawn in this one direction, unlike the other clips, which go through all of
    /// Directions.
    /// </summary>
    public const int StrikeDirection = 293;

    /// <summary>
    /// Samples per pixel along each axis, so a pixel averages 2 * 2 = 4 of them.
    /// </summary>
    private const int Supersample = 2;
    private const float PixelsPerMetre = 44f;
    private const float Elevation = 35f * MathF.PI / 180f;
    /// <summary>
    /// Lifts the ground point under the figure this far above the cell's bottom edge, leaving room
    /// for what projects below it.
    /// </summary>
    private const float FeetPixels = 4f;

    /// <summary>The nine direction numbers a figure's sprite names carry.</summary>
    public static readonly int[] Directions = [180, 203, 225, 248, 270, 293, 315, 338, 360];

    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f, 1f);
    private static readonly Color Hair = new(0.22f, 0.15f, 0.1f, 1f);
    /// <summary>
    /// Equal channels: the shirt carries light and shade but no hue of its own to mix with the kit
    /// colour.
    /// </summary>
    private static readonly Color Shirt = new(0.62f, 0.62f, 0.62f, 1f);
    private static readonly Color Shorts = new(0.93f, 0.93f, 0.93f, 1f);
    private static readonly Color Socks = new(0.88f, 0.88f, 0.9f, 1f);
    private static readonly Color Shoes = new(0.08f, 0.08f, 0.09f, 1f);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));

    /// <summary>The names of one page, in drawing order.</summary>
    public static IEnumerable<(string Name, string Clip, int Direction, int Frame, int Count)> Frames(string atlas) => atlas == FigureAtlas.RunWalk
        ? Clip("Walk", WalkFrames).Concat(Clip("Run", RunFrames))
        : Clip("Tackle", TackleFrames).Concat(Enumerable.Range(1, StrikeFrames).Select(f => (Name(("Strike", StrikeDirection, f)), "Strike", StrikeDirection, f, StrikeFrames)));

    /// <summary>
    /// Direction, a fixed "00", then the frame in at least two digits: walk, 180, frame 1 gives
    /// "Walk1800001.png".
    /// </summary>
    public static string Name((string Clip, int Direction, int Frame) frame) =>
        frame.Clip + frame.Direction.ToString(CultureInfo.InvariantCulture) + "00" + frame.Frame.ToString("00", CultureInfo.InvariantCulture) + ".png";

    /// <summary>One atlas: its page, its mask page and its sprite list, as the files are written.</summary>
    public static (PixelImage Page, PixelImage Mask, string Sprites) Draw(string atlas)
    {
        var frames = Frames(atlas).ToList();
        // Rounds up, so a partly filled last row still gets its height: (289 + 17) / 18 = 17.
        var rows = (frames.Count + Columns - 1) / Columns;
        var page = new PixelImage(Columns * FrameWidth, rows * FrameHeight);
        var mask = new PixelImage(page.Width, page.Height);
        var list = new StringBuilder();
        for (var i = 0; i < frames.Count; i++)
        {
            var (name, clip, direction, frame, count) = frames[i];
            var x = i % Columns * FrameWidth;
            // Rows fill from the top while y counts from the bottom: on a page 1632 high, frame 0
            // lies at y 1536 and frame 18 starts the next row at 1440.
            var y = page.Height - ((i / Columns) + 1) * FrameHeight;
            // Frames count from 1, so the phase starts at 0 and stops short of 1: walk frame 15
            // has 14/15. A cycle therefore runs on into its first frame without showing the same
            // pose twice.
            DrawFrame(page, mask, x, y, Pose(clip, (frame - 1) / (float)count, frame), direction);
            list.Append(CultureInfo.InvariantCulture, $"{name} {x} {y} {FrameWidth} {FrameHeight}\n");
        }

        return (page, mask, list.ToString());
    }

    private static IEnumerable<(string, string, int, int, int)> Clip(string clip, int count) =>
        Directions.SelectMany(direction => Enumerable.Range(1, count).Select(frame => (Name((clip, direction, frame)), clip, direction, frame, count)));

    // Joint angles in degrees (forward swing positive) and the pelvis's height and the torso's lean.
    private readonly record struct BodyPose(float LeftThigh, float LeftKnee, float RightThigh, float RightKnee, float LeftArm, float RightArm, float Lean, float Drop);

    /// <summary>
    /// Walk, run and tackle follow the phase, the strike follows the frame number. In walk and run
    /// the two legs swing in opposition, and each arm swings against the leg on its own side.
    /// </summary>
    private static BodyPose Pose(string clip, float phase, int frame)
    {
        var swing = MathF.Sin(2f * MathF.PI * phase);
        var other = -swing;
        switch (clip)
        {
            case "Walk":
                return new BodyPose(22f * swing, Knee(swing, 25f), 22f * other, Knee(other, 25f), -18f * swing, -18f * other, 3f, Math.Abs(swing) * 0.02f);
            case "Run":
                return new BodyPose(42f * swing, Knee(swing, 70f), 42f * other, Knee(other, 70f), -40f * swing, -40f * other, 12f, (1f - Math.Abs(swing)) * 0.05f);
            case "Tackle":
                // Slide rises from 0 to 1 over the first 30% of the clip, holds, and falls over
                // the last quarter: phase 0.1 gives about 0.33, phase 0.9 gives 0.4. It scales all
                // but the left knee, and at 1 the hip sinks from 0.82 to 0.40.
                var slide = phase < 0.3f ? phase / 0.3f : phase > 0.75f ? (1f - phase) / 0.25f : 1f;
                return new BodyPose(80f * slide, 5f, -30f * slide, 90f * slide, 40f * slide, 70f * slide, -35f * slide, 0.42f * slide);
            default:
                // The strike: the right leg winds back to frame 9, meets the ball on frame 10 and follows through.
                float thigh = frame < 10 ? -50f * (frame / 9f) : frame == 10 ? 20f : 20f + (45f * MathF.Sin((frame - 10) / 9f * MathF.PI));
                var knee = frame < 10 ? 75f * (frame / 9f) : 8f;
                // The follow-through peaks near 65 degrees halfway between frames 10 and 19 and is
                // back at 20 on frame 19.
                return new BodyPose(-8f, 10f, thigh, knee, 35f, -25f, frame < 10 ? -6f : 10f, 0f);
        }
    }

    /// <summary>
    /// A leg swung back bends fully, one swung forward a quarter as much: with most at 70, swing -1
    /// gives 70 and swing 1 gives 17.5. The result is never negative for swings from -1 to 1, so
    /// the knee does not bend the wrong way.
    /// </summary>
    private static float Knee(float swing, float most) => swing < 0f ? most * -swing : most * 0.25f * swing;

    private readonly record struct Box(Matrix4x4 Placement, Vector3 Size, Color Color, bool Jersey);

    /// <summary>
    /// Builds the boxes in metres with the figure facing +z and the ground at y 0. System.Numerics
    /// transforms row vectors, so in each product the leftmost matrix acts first: a box is moved
    /// from its joint, then turned with it, then carried along by the parent. Swapping factors
    /// would turn a limb about the wrong point.
    /// </summary>
    private static List<Box> Body(BodyPose pose)
    {
        // Parts are looked up by name, so one missing from the layout, or listed twice, throws
        // here.
        var layout = FieldPlayerAvatarTemplate.PartLayout.ToDictionary(part => part.Name, part => (part.Centre, part.Size));
        var shirt = layout["ShortShirt"];
        var head = layout["Head"];
        var shorts = layout["ShortShorts"];
        var legs = layout["Legs"];
        var arms = layout["ShortHands"];
        // 0.82 is the standing hip height and equals Thigh + Shin below. The same number turns the
        // layout's heights into offsets from the hip, so these values have to change together.
        var hip = 0.82f - pose.Drop;
        var boxes = new List<Box>();
        var pelvis = Matrix4x4.CreateTranslation(0f, hip, 0f);
        var torso = Rotate(pose.Lean) * pelvis;
        var torsoHeight = shirt.Size.Y;
        boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, shirt.Centre.Y - 0.82f - 0.02f, 0f) * torso, shirt.Size, Shirt, true));
        boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, head.Centre.Y - 0.82f, 0f) * torso, head.Size, Skin, false));
        // The hair spans 0.31 to 0.53 of the head's height above its centre and is 5% wider and
        // deeper, so it encloses the top of the skin box instead of sharing its faces.
        boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, head.Centre.Y - 0.82f + (head.Size.Y * 0.42f), -0.01f) * torso, head.Size with { Y = head.Size.Y * 0.22f, X = head.Size.X * 1.05f, Z = head.Size.Z * 1.05f }, Hair, false));
        boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, shorts.Centre.Y - 0.82f, 0f) * pelvis, shorts.Size, Shorts, false));
        var shoulderY = torsoHeight * 0.9f;
        var armLength = 0.6f;
        var armWidth = arms.Size.Y;
        foreach (var (side, angle) in new[] { (-1f, pose.LeftArm), (1f, pose.RightArm) })
        {
            // Chained to the torso, so the arms follow its lean, whereas shorts and legs hang on
            // the pelvis and do not.
            var shoulder = Rotate(angle) * Matrix4x4.CreateTranslation(side * ((shirt.Size.X / 2f) + (armWidth / 2f)), shoulderY, 0f) * torso;
            boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, -0.1f, 0f) * shoulder, new Vector3(armWidth * 1.15f, 0.2f, armWidth * 1.15f), Shirt, true));
            // The bare arm starts where the 0.2 sleeve ends: it is 0.4 long and centred 0.4 below
            // the shoulder.
            boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, -0.2f - ((armLength - 0.2f) / 2f), 0f) * shoulder, new Vector3(armWidth, armLength - 0.2f, armWidth), Skin, false));
        }

        // With the 0.01 offset used below, each leg's outer side lies at half the layout's width
        // and a gap of 0.02 stays between the legs.
        var legWidth = legs.Size.X / 2f - 0.01f;
        const float Thigh = 0.42f;
        const float Shin = 0.4f;
        foreach (var (side, thigh, knee) in new[] { (-1f, pose.LeftThigh, pose.LeftKnee), (1f, pose.RightThigh, pose.RightKnee) })
        {
            var upper = Rotate(thigh) * Matrix4x4.CreateTranslation(side * (legWidth / 2f + 0.01f), 0f, 0f) * pelvis;
            boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, -Thigh / 2f, 0f) * upper, new Vector3(legWidth, Thigh, legWidth), Skin, false));
            // The shin turns about the knee, at the thigh's lower end, and the minus sign makes a
            // positive knee angle fold it backwards.
            var lower = Rotate(-knee) * Matrix4x4.CreateTranslation(0f, -Thigh, 0f) * upper;
            boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, -Shin / 2f, 0f) * lower, new Vector3(legWidth * 0.9f, Shin, legWidth * 0.9f), Socks, false));
            boxes.Add(new Box(Matrix4x4.CreateTranslation(0f, -Shin - 0.02f, 0.05f) * lower, new Vector3(legWidth, 0.08f, 0.24f), Shoes, false));
        }

        return boxes;
    }

    // A swing forward (toward +z, the figure's front) about the x axis.
    private static Matrix4x4 Rotate(float degrees) => Matrix4x4.CreateRotationX(-degrees * MathF.PI / 180f);

    private static void DrawFrame(PixelImage page, PixelImage mask, int left, int bottom, BodyPose pose, int direction)
    {
        const int Width = FrameWidth * Supersample;
        const int Height = FrameHeight * Supersample;
        var colour = new Vector4[Width * Height];
        var jersey = new float[Width * Height];
        var heading = (direction - 180) * MathF.PI / 180f;
        // The figure faces +z; turn it so it faces the heading (180: the camera, 270: +x, 360: away).
        var yaw = Matrix4x4.CreateRotationY(MathF.PI - heading);
        var faces = new List<(float Depth, Vector2[] Corners, Color Color, bool Jersey)>();
        foreach (var box in Body(pose))
        {
            var placement = box.Placement * yaw;
            foreach (var (normal, corners) in Faces(box.Size))
            {
                var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, placement));
                // Depth grows away from a camera on the -z side, raised by Elevation. A face whose
                // normal has no part towards it is hidden and skipped: an upward normal gives
                // about -0.57 and is kept, a downward one 0.57 and is dropped.
                var viewDepth = (worldNormal.Z * MathF.Cos(Elevation)) - (worldNormal.Y * MathF.Sin(Elevation));
                if (viewDepth >= 0f)
                {
                    continue;
                }

                var points = corners.Select(corner => Vector3.Transform(corner, placement)).ToArray();
                var depth = points.Average(p => (p.Z * MathF.Cos(Elevation)) - (p.Y * MathF.Sin(Elevation)));
                // Depth does not shrink anything: x is centred in the cell, and height on screen
                // mixes y with z, so points farther away sit higher. A point 1 m up at z 0 lands
                // about 36 pixels above the feet line.
                var screen = points.Select(p => new Vector2((Width / 2f) + (p.X * PixelsPerMetre * Supersample),
                    (FeetPixels * Supersample) + (((p.Y * MathF.Cos(Elevation)) + (p.Z * MathF.Sin(Elevation))) * PixelsPerMetre * Supersample))).ToArray();
                // Ranges from 0.5 in shade to 1.1 facing the light, hence the cap at 1: the
                // shorts' 0.93 would reach 1.023. The normal is already turned by yaw, so the
                // light stays put while the figure changes direction.
                var light = 0.5f + (0.6f * Math.Max(0f, Vector3.Dot(worldNormal, LightDirection)));
                var lit = new Color(Math.Min(1f, box.Color.R * light), Math.Min(1f, box.Color.G * light), Math.Min(1f, box.Color.B * light), 1f);
                faces.Add((depth, screen, lit, box.Jersey));
            }
        }

        // Farthest first, with no depth buffer: a nearer face overwrites what lies behind it. It
        // writes its jersey flag too, so a bare arm in front of the shirt clears the mask there.
        foreach (var face in faces.OrderByDescending(face => face.Depth))
        {
            Fill(face.Corners, Width, Height, index =>
            {
                colour[index] = new Vector4(face.Color.R, face.Color.G, face.Color.B, 1f);
                jersey[index] = face.Jersey ? 1f : 0f;
            });
        }

        for (var y = 0; y < FrameHeight; y++)
        {
            for (var x = 0; x < FrameWidth; x++)
            {
                var sum = Vector4.Zero;
                var jerseySum = 0f;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var index = ((y * Supersample) + sy) * Width + (x * Supersample) + sx;
                        sum += colour[index] with { X = colour[index].X * colour[index].W, Y = colour[index].Y * colour[index].W, Z = colour[index].Z * colour[index].W };
                        jerseySum += jersey[index];
                    }
                }

                var samples = Supersample * Supersample;
                var alpha = sum.W / samples;
                // Divides by the covered samples alone, so edges keep their full colour and fade
                // through alpha: one covered sample in four gives that sample's colour with alpha
                // 64, not a darkened one.
                var rgb = alpha > 0f ? new Vector3(sum.X, sum.Y, sum.Z) / (alpha * samples) : Vector3.Zero;
                page.SetPixel(left + x, bottom + y, new Color32(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha)));
                // Averaged over all four samples, covered or not: two shirt samples give 128.
                var share = Byte(jerseySum / samples);
                mask.SetPixel(left + x, bottom + y, new Color32(share, share, share, 255));
            }
        }
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// Yields the six sides with corners in order around the edge, as Fill needs; a crossed order
    /// would not be a convex outline.
    /// </summary>
    private static IEnumerable<(Vector3 Normal, Vector3[] Corners)> Faces(Vector3 size)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        yield return (Vector3.UnitX, [P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1)]);
        yield return (-Vector3.UnitX, [P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)]);
        yield return (Vector3.UnitY, [P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1)]);
        yield return (-Vector3.UnitY, [P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)]);
        yield return (Vector3.UnitZ, [P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1)]);
        yield return (-Vector3.UnitZ, [P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1)]);
    }

    // Fills a convex polygon: every sample whose centre lies on the inner side of all its edges.
    private static void Fill(Vector2[] corners, int width, int height, Action<int> write)
    {
        // Clamped to the cell's sample buffer, so a part reaching outside is cut off and cannot
        // write beyond the array or wrap into another row.
        var minX = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.X)));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(corners.Max(c => c.X)));
        var minY = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.Y)));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(corners.Max(c => c.Y)));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var positive = false;
                var negative = false;
                for (var i = 0; i < corners.Length; i++)
                {
                    var a = corners[i];
                    var b = corners[(i + 1) % corners.Length];
                    // The sign tells on which side of edge a-b the sample lies. Mixed signs mean
                    // outside; accepting either uniform sign makes the winding irrelevant, and a
                    // zero counts as inside, so faces sharing an edge leave no gap.
                    var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
                    positive |= cross > 0f;
                    negative |= cross < 0f;
                }

                if (!(positive && negative))
                {
                    write((y * width) + x);
                }
            }
        }
    }
}
