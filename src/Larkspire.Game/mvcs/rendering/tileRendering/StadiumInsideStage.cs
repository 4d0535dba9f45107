/*
 * Switches building levels and blends seat tints for the boxes that StadiumInsideTemplate puts in
 * its lists. Setting StatiumLevel activates one entry of StadiumLevels. Setting ColorTint writes
 * material properties, and from the second tint on also starts Transition, which raises the blend
 * factor step by step and finally makes the target the new base tint. StadiumTintShader does the
 * mixing, so both classes rely on the same property names.
 */
using System.Collections;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The stage of the stadium interior: shows one building level and tints the seats. The first tint shows at once;
/// every later one blends over <see cref="colorTranstitionTime"/> seconds by the curve, from the tint last completed.
/// </summary>
public class StadiumInsideStage : Stage
{
    public const string ColorTintProperty = "_ColorTint";
    public const string TargetColorProperty = "_TargetColor";
    public const string ColorTransitionProperty = "_ColorTransition";

    public List<MeshRenderer?> ColoredMeshes = [];

    public List<SceneObject?> StadiumLevels = [];

    public float colorTranstitionTime = 1f;

    public AnimationCurve colorTransitionCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    private Color _colorTint;
    private int _stadiumLevel = -1;
    private float colorTransitionState = 1f;
    private float transitionRunningTime;
    private Color _colorTintTarget;
    private bool isInitialized;
    private Routine? colorCoroutine;

    public int StatiumLevel
    {
        get => _stadiumLevel;
        set
        {
            // Out-of-range values are clamped: with three levels, 7 becomes 2 and -4 becomes 0. An
            // empty list stores 0 and shows nothing.
            _stadiumLevel = StadiumLevels.Count == 0 ? 0 : Math.Clamp(value, 0, StadiumLevels.Count - 1);
            var shown = _stadiumLevel < StadiumLevels.Count ? StadiumLevels[_stadiumLevel] : null;
            for (var i = 0; i < StadiumLevels.Count; i++)
            {
                var level = StadiumLevels[i];
                if (!Exists(level))
                {
                    continue;
                }

                // An object listed twice stays on.
                if (i == _stadiumLevel)
                {
                    level.SetActive(true);
                }
                else if (!ReferenceEquals(level, shown))
                {
                    level.SetActive(false);
                }
            }
        }
    }

    public Color ColorTint
    {
        get => _colorTint;
        set
        {
            _colorTint = value;
            // A routine still running must stop first, or two of them would advance the same
            // transitionRunningTime.
            if (colorCoroutine is not null)
            {
                StopRoutine(colorCoroutine);
                colorCoroutine = null;
            }

            // The first tint has nothing to blend from, so it goes straight into the base colour;
            // the shader's default factor of 0 shows that colour alone.
            if (!isInitialized)
            {
                SetColor(ColorTintProperty, value);
                colorTransitionState = 1f;
                transitionRunningTime = 0f;
                isInitialized = true;
                _colorTintTarget = value;
                return;
            }

            transitionRunningTime = 0f;
            _colorTintTarget = value;
            SetColor(TargetColorProperty, value);
            colorCoroutine = StartRoutine(Transition());
        }
    }

    public void SetColor(string name, Color colour)
    {
        foreach (var mesh in ColoredMeshes)
        {
            if (Exists(mesh))
            {
                mesh.Material?.SetColor(name, colour);
            }
        }
    }

    public void SetFloat(string name, float value)
    {
        foreach (var mesh in ColoredMeshes)
        {
            if (Exists(mesh))
            {
                mesh.Material?.SetFloat(name, value);
            }
        }
    }

    protected override void Start()
    {
        // The setter never stores -1, so -1 means no level was chosen yet and an earlier choice
        // survives.
        if (_stadiumLevel == -1)
        {
            StatiumLevel = 0;
        }
    }

    private IEnumerator Transition()
    {
        while (true)
        {
            // Checked before the division below, so a duration of 0 ends here at once instead of
            // dividing by zero.
            if (transitionRunningTime >= colorTranstitionTime)
            {
                SetColor(ColorTintProperty, _colorTint);
                colorCoroutine = null;
                yield break;
            }

            transitionRunningTime += EngineTime.DeltaTime;
            // Capped because the last step usually overshoots: with a duration of 1 and steps of
            // 0.4, the states are 0.4, 0.8 and 1, and the fourth pass completes the tint.
            colorTransitionState = Math.Min(1f, transitionRunningTime / colorTranstitionTime);
            SetFloat(ColorTransitionProperty, colorTransitionCurve.Evaluate(colorTransitionState));
            yield return null;
        }
    }
}
