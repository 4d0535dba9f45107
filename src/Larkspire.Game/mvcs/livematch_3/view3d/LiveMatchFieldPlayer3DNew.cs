/*
 * Moves, animates and hands the ball between the sprite figures of the pitch. A state object
 * steers a figure through SetTarget, SetTargetAndSpeed, PassTo and ShotOnGoal, and ChangeState
 * swaps that state. The stroll and the run are routines that share the one slot in move, so
 * starting either stops the other; both go through Step, which updates velocity, position, ball
 * and sprite in that order. A pass or shot asked for before the figure holds the ball is stored
 * and carried out by MakeSomeMagicWithTheBall on reception. Init must have set the pitch before a
 * state is started.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// One sprite figure of the pitch: it moves (a soft stroll, a run at a given speed, the keeper's ball following),
/// hands the ball on, and draws itself from one of nine directions by the way it moves, its frame by the path it
/// has covered. Motion is given per tick of 1/60 s and scaled by the frame time. Its state decides what it does.
/// </summary>
public class LiveMatchFieldPlayer3DNew : Behaviour
{
    public const string JerseyColorProperty = "_JerseyColorTop";
    public const string RestSprite = "Walk3600001.png";
    public const float TicksPerSecond = 60f;

    public ContentMappingConfig? contentMappingConfig;
    public AtlasSpriteMapper? runWalkSprites;
    public AtlasSpriteMapper? strikeTackleSprites;
    public ILiveMatchFPState? currentState;
    public LiveMatchSequenceParticipantInfoVO? currentParticipant;
    public bool isHomeTeam;
    public Vector3 basePosition;
    public LiveMatchBall3DNew? ball;
    /// <summary>
    /// True once the figure holds the ball. While it is false and ball is set, a pass is on its way
    /// and the figure runs to meet it.
    /// </summary>
    public bool recievedBall;
    public Vector3? target;
    /// <summary>
    /// The stored pass, together with the two fields below; it waits here until the ball is
    /// received.
    /// </summary>
    public LiveMatchFieldPlayer3DNew? nextPassTarget;
    public Vector3? nextPassPosition;
    public float nextPassDuration;
    public Vector3? goalTarget;
    public LiveMatchPitchNew? pitch;
    public SpriteRenderer? spriteRenderer;
    public TextMesh? nameRenderer;
    public float randomSpeed = 1f;
    public float movedPathLength;
    /// <summary>
    /// Velocity per tick of 1/60 s, not per second; it carries over from one routine to the next.
    /// </summary>
    public Vector3 vel;
    public Routine? move;
    public string playerName = string.Empty;

    private Routine? followBall;
    private string shownLabel = string.Empty;

    /// <summary>
    /// The length of the frame in ticks: 1 at 60 frames a second, 2 at 30.
    /// </summary>
    private static float Tick => EngineTime.DeltaTime * TicksPerSecond;

    public void Init(LiveMatchPitchNew pitch)
    {
        this.pitch = pitch;
        Enabled = true;
    }

    public void SetParticipantInfo(LiveMatchSequenceParticipantInfoVO participant)
    {
        recievedBall = false;
        currentParticipant = participant;
        // Uses the participant's raw coordinates; LiveMatchPitchNew.Place follows with SetStartPos
        // in pitch units, which replaces this position.
        SetStartPos(new Vector3(participant.startPostion.X, participant.startPostion.Y, 0f));
    }

    public void SetStartPos(Vector3 pStart)
    {
        Transform.LocalPosition = pStart;
        // The stroll and the keeper's ball following are measured from this point, so it has to
        // move along with a new start position.
        basePosition = pStart;
    }

    public void SetPlayerName(string nameToSet)
    {
        // Null becomes empty, and an empty name hides the label object. The text itself is written
        // in Update.
        playerName = string.IsNullOrEmpty(nameToSet) ? string.Empty : nameToSet;
        if (Exists(nameRenderer))
        {
            nameRenderer.SceneObject.SetActive(playerName.Length > 0);
        }
    }

    public void SetClubColors(ClubVO? club)
    {
        var kits = contentMappingConfig?.KitConfigs;
        // A computer-run club with a jersey name wears that kit; for others FieldPlayerUtil
        // chooses. A kit that is missing or has no colours falls back to mid grey.
        var kitName = club is { isNpc: true, jerseyName: { Length: > 0 } jersey } ? jersey : FieldPlayerUtil.GetRandomKitConfig(club, kits);
        var color = kits is not null && kits.TryGetValue(kitName, out var kit) && kit.Colors.Count > 0 ? kit.Colors[0] : new Color(0.5f, 0.5f, 0.5f, 1f);
        if (!isHomeTeam)
        {
            // Guests wear the inverse colour: (1, 0.2, 0) becomes (0, 0.8, 1), with alpha kept.
            color = new Color(1f - color.R, 1f - color.G, 1f - color.B, color.A);
        }

        if (Exists(spriteRenderer) && spriteRenderer.Material is { } material)
        {
            material.SetColor(JerseyColorProperty, color);
        }
    }

    /// <summary>
    /// The old state is finished before the new one starts, so its clean-up cannot undo what the
    /// new one sets up. Null takes the figure off the pitch by deactivating its object.
    /// </summary>
    public void ChangeState(ILiveMatchFPState? newState)
    {
        currentState?.Finish();
        currentState = null;
        if (newState is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        currentState = newState;
        newState.Start(this, pitch!);
    }

    /// <summary>The stroll: toward a point between the base position and <paramref name="p"/>, nearer to p the further off it lies.</summary>
    public void SetTarget(Vector3 p)
    {
        var position = Transform.LocalPosition;
        var q = new Vector3(p.X, position.Y, p.Z);
        // The pull grows with the distance along x and is full at 11 units: from a base at x = 2,
        // a point at x = 7.5 gives 5.5 / 11 = 0.5, so the figure heads half way.
        var t = Math.Clamp(Math.Abs(basePosition.X - p.X) / 11f, 0f, 1f);
        var a = basePosition + ((q - basePosition) * t);
        // The random offset of up to 0.4 on both axes keeps figures with similar bases from
        // heading for the same spot.
        var jx = Rng.Range(-0.4f, 0.4f);
        var jz = Rng.Range(-0.4f, 0.4f);
        target = a + new Vector3(jx, 0f, jz);
        // About three calls in ten pick a new pace; the others keep the old one, including a pace
        // set by RecievePass.
        if (Rng.Value > 0.7f)
        {
            randomSpeed = Rng.Range(0.8f, 1.2f);
        }

        StopMove();
        // A routine is started only on an active figure; on an inactive one just the target is
        // stored.
        if (SceneObject.ActiveInHierarchy)
        {
            move = StartRoutine(MovePlayerNomal());
        }
    }

    /// <summary>
    /// Runs to a point and stops there, unlike the stroll, which keeps going. The zero vector
    /// counts as no target in MovePlayerInSpeed, so passing it ends the run at once.
    /// </summary>
    public void SetTargetAndSpeed(Vector3 target, float speed, bool tackling)
    {
        this.target = target;
        StopMove();
        if (SceneObject.ActiveInHierarchy)
        {
            move = StartRoutine(MovePlayerInSpeed(speed, tackling));
        }
    }

    public void GoalKeeper(bool active)
    {
        // The old loop is stopped first, so turning the keeper on twice still leaves a single
        // loop.
        if (followBall is not null)
        {
            StopRoutine(followBall);
            followBall = null;
        }

        if (active && SceneObject.ActiveInHierarchy)
        {
            followBall = StartRoutine(FollowBall());
        }
    }

    /// <summary>
    /// True only when the ball leaves the figure in this call. False covers a pass to itself, a
    /// pass stored for later and a pass the ball refuses because a shot has been taken.
    /// </summary>
    public bool PassTo(LiveMatchFieldPlayer3DNew otherPlayer, Vector3? position, float duration)
    {
        if (otherPlayer == this)
        {
            return false;
        }

        // The figure lets go of the ball before the ball is sent, so its next step no longer drags
        // the ball along.
        if (recievedBall && ball is { } held)
        {
            nextPassTarget = null;
            nextPassPosition = null;
            nextPassDuration = duration;
            recievedBall = false;
            ball = null;
            return held.PassToPlayer(otherPlayer, position, duration);
        }

        // Not holding the ball yet: a later call overwrites the stored pass, so only the last one
        // is played.
        nextPassTarget = otherPlayer;
        nextPassPosition = position;
        nextPassDuration = duration;
        return false;
    }

    public void RecievePass(LiveMatchBall3DNew ball, bool recievedBall)
    {
        this.ball = ball;
        this.recievedBall = recievedBall;
        if (ball.target is { } landing)
        {
            // The pace follows the distance to the landing point: 3 units give 3 to 6, which caps
            // the chase at 0.03 to 0.06 units per tick.
            randomSpeed = Vector3.Distance(Transform.LocalPosition, landing) / Rng.Range(0.5f, 1f);
        }

        if (recievedBall)
        {
            // Ends any flight, so the ball's own Update stops placing it and the figure can carry
            // it.
            ball.reachedTarget = true;
            MakeSomeMagicWithTheBall();
        }
    }

    public void ShotOnGoal(Vector3 goalPosition, float duration)
    {
        if (recievedBall && ball is { } held)
        {
            recievedBall = false;
            ball = null;
            goalTarget = null;
            held.ShotToGoal(goalPosition, duration);
            return;
        }

        // Kept until the ball arrives; it is then shot on at once, ahead of any stored pass.
        goalTarget = goalPosition;
    }

    public void ResetPlayerSprite()
    {
        if (Exists(spriteRenderer))
        {
            ShowSprite(runWalkSprites?.GetSprite(RestSprite));
            spriteRenderer.FlipX = false;
        }
    }

    /// <summary>Shows a sprite (none leaves the display empty), with the jersey mask of its page.</summary>
    public void ShowSprite(Sprite? sprite)
    {
        if (!Exists(spriteRenderer))
        {
            return;
        }

        var page = spriteRenderer.Sprite?.Texture;
        if (ReferenceEquals(sprite, spriteRenderer.Sprite))
        {
            return;
        }

        spriteRenderer.Sprite = sprite;
        // Frames on the same texture share a mask, so the material is touched only when the
        // texture changes.
        if (sprite is not null && sprite.Texture != page && spriteRenderer.Material is { } material)
        {
            material.SetTexture(FigureTintShader.MaskTexture, FigureAtlas.MaskOf(sprite.Texture));
        }
    }

    /// <summary>The sprite's direction number and whether it is mirrored, for a velocity per tick.</summary>
    public static (int Direction, bool Mirrored) DirectionOf(Vector3 velocity)
    {
        // Moving toward +x gives 180 here, then c = 90, and the result is 270 unmirrored. Moving
        // toward -x gives 0, then c = 270, the same sprite mirrored. Adding 630 keeps the
        // remainder positive for negative angles.
        var h = (int)(Math.Atan2(velocity.Z, -velocity.X) * 180.0 / Math.PI);
        var a = ((h + 630) % 360) / 22.5;
        var n = Math.Round(a, MidpointRounding.ToEven);
        var c = n * 22.5;
        if (c == 0)
        {
            c = 360;
        }

        var mirrored = true;
        // Folds one half of the circle onto the other, which leaves nine directions from 180 to
        // 360. Half degrees are rounded up, so 202.5 becomes 203, to match whole numbers in the
        // sprite names.
        if (c is >= 0 and < 180)
        {
            mirrored = false;
            c = 360 - c;
        }

        return ((int)Math.Ceiling(c), mirrored);
    }

    /// <summary>The sprite for a direction and the path covered: walk at rest, run when moving, tackle frames in a tackle.</summary>
    public static string SpriteName(int direction, float velLength, float pathLength, bool tackling)
    {
        // Fifty frames per unit of path: 0.5 gives step 25, and for a run 25 % 19 = 6, so
        // direction 270 yields "Run2700007.png". Frames are numbered from 1.
        var step = (int)(pathLength * 50f);
        var (set, frame) = tackling ? ("Tackle", step % 30) : velLength > 0.01f ? ("Run", step % 19) : ("Walk", step % 15);
        return set + direction.ToString(CultureInfo.InvariantCulture) + "00" + (frame + 1).ToString("00", CultureInfo.InvariantCulture) + ".png";
    }

    protected override void Update()
    {
        // The name shows while the figure has a ball assigned, also during an inbound pass.
        // Comparing references avoids writing the text again on frames where nothing changed.
        var label = ball is not null ? playerName : string.Empty;
        if (Exists(nameRenderer) && !ReferenceEquals(label, shownLabel))
        {
            shownLabel = label;
            nameRenderer.Text = label;
        }
    }

    private void StopMove()
    {
        if (move is not null)
        {
            StopRoutine(move);
            move = null;
        }
    }

    private IEnumerator MovePlayerNomal()
    {
        while (true)
        {
            if (target is null && ball is null)
            {
                move = null;
                yield break;
            }

            var position = Transform.LocalPosition;
            Vector3 d;
            float cap;
            float k;
            // An inbound pass outranks the stroll target: the figure heads for the landing point,
            // or for the ball itself if it has none.
            if (ball is { } chased && !recievedBall)
            {
                var aim = chased.target ?? chased.Transform.LocalPosition;
                d = aim - position;
                cap = randomSpeed * 0.01f;
                k = 0.001f;
            }
            else
            {
                d = target is { } goal ? goal - position : Vector3.Zero;
                // Slows down within half a unit of the target: at 0.25 units the cap is halved,
                // and at the target it is 0, so the figure stands still while the routine goes on.
                cap = Math.Clamp(2f * d.Length(), 0f, 1f) * 0.02f * randomSpeed;
                k = 0.0006f;
            }

            Step(d, k, cap, false);
            yield return null;
        }
    }

    private IEnumerator MovePlayerInSpeed(float speed, bool tackling)
    {
        while (true)
        {
            if (target is not { } goal || goal == Vector3.Zero)
            {
                move = null;
                yield break;
            }

            var d = goal - Transform.LocalPosition;
            if (d.Length() < 0.05f)
            {
                // The zero vector marks the run as done. Clearing move as well keeps StopMove from
                // stopping a routine that has already ended.
                target = Vector3.Zero;
                move = null;
                yield break;
            }

            // The steering limit is far above the speed cap, so the run reaches full speed and
            // turns almost at once. A speed of 1 means 0.015 units per tick, or 0.9 a second.
            Step(d, 0.4f, speed * 0.015f, tackling);
            yield return null;
        }
    }

    // One tick of motion: steer by d (at most limit long), cap the velocity, move, and handle the ball and sprite.
    private void Step(Vector3 d, float limit, float cap, bool tackling)
    {
        var tick = Tick;
        var length = d.Length();
        // Only longer vectors are scaled, so a zero vector is not divided by its length.
        if (length > limit)
        {
            d *= limit / length;
        }

        vel += d * tick;
        var speed = vel.Length();
        if (speed > cap)
        {
            vel = speed > 0f ? vel * (cap / speed) : Vector3.Zero;
            speed = cap;
        }

        Transform.LocalPosition += vel * tick;
        movedPathLength += speed;
        if (ball is not null)
        {
            // Comes after the move, because the ball is placed from the figure's new position.
            MakeSomeMagicWithTheBall();
        }

        RenderPlayer(speed, tackling);
    }

    private IEnumerator FollowBall()
    {
        var goalLine = (pitch?.pitchSize.X ?? 0f) * 0.5f;
        while (SceneObject.ActiveInHierarchy)
        {
            var ballPosition = pitch?.ball is { } pitchBall ? pitchBall.Transform.LocalPosition : Vector3.Zero;
            // The keeper comes off the line by at most 5 * 0.15 = 0.75 units, further the more
            // distant the ball is along x. With a pitch 11 long, the home keeper stands between
            // 4.75 and 5.5.
            var c = Math.Min(Math.Abs(basePosition.X - ballPosition.X), 5f) * 0.15f;
            var x = isHomeTeam ? goalLine - c : c - goalLine;
            // Shifts sideways to the ball's side by at most 1.2 units: a ball at z = -2 with the
            // base at 0 gives -0.8.
            var z = Math.Min(Math.Abs(basePosition.Z - ballPosition.Z), 3f) * 0.4f * (ballPosition.Z < 0f ? -1f : 1f);
            SetTargetAndSpeed(new Vector3(x, 0f, z), Rng.Range(0.8f, 1.2f), false);
            yield return new WaitSeconds(0.1f);
        }
    }

    private void MakeSomeMagicWithTheBall()
    {
        if (ball is not { } current)
        {
            return;
        }

        var position = Transform.LocalPosition;
        // The ball is taken only when it has landed and the figure is within 0.1 of the landing
        // point; whichever comes last completes the reception.
        if (current.reachedTarget && current.target is { } landing && !recievedBall && Vector3.Distance(position, landing) < 0.1f)
        {
            if (goalTarget is { } goal)
            {
                goalTarget = null;
                ball = null;
                current.ShotToGoal(goal, 1f);
                return;
            }

            // Must be set before PassTo, which would otherwise just store the pass again.
            recievedBall = true;
            if (nextPassTarget is { } next)
            {
                var nextPosition = nextPassPosition;
                var duration = nextPassDuration;
                nextPassTarget = null;
                nextPassPosition = null;
                PassTo(next, nextPosition, duration);
                return;
            }
        }

        if (recievedBall)
        {
            // A carried ball lies on the ground five ticks of motion ahead: a velocity of 0.03
            // puts it 0.15 in front.
            current.Transform.LocalPosition = new Vector3(position.X + (vel.X * 5f), 0f, position.Z + (vel.Z * 5f));
        }
    }

    private void RenderPlayer(float velLength, bool tackling)
    {
        if (!Exists(spriteRenderer))
        {
            return;
        }

        var (direction, mirrored) = DirectionOf(vel);
        if (spriteRenderer.FlipX != mirrored)
        {
            spriteRenderer.FlipX = mirrored;
        }

        TrySetPlayerSprite(direction, SpriteName(direction, velLength, movedPathLength, tackling), tackling);
    }

    private void TrySetPlayerSprite(float rstep, string key, bool tackling)
    {
        var sprite = (tackling ? strikeTackleSprites : runWalkSprites)?.GetSprite(key);
        // A missing sprite blanks the figure and logs a warning; movement goes on.
        ShowSprite(sprite);
        if (sprite is null)
        {
            GameLog.Warning("Sprite not found: " + key + "Step " + rstep.ToString(CultureInfo.InvariantCulture));
        }
    }
}
