/*
 * Keeps a sign above a building slot in step with its BuildingVO. Setting Data runs Show, which
 * hides the sign, offers construction, or fills in the texts and starts or stops the UpdateTime
 * routine. That routine refreshes the bar and the remaining time once a second until the end time
 * has passed, while FadeRoutine changes the alpha of the texts frame by frame. The two Routine
 * fields double as flags: non-null blocks a second start, and each routine clears its own field
 * when it finishes. OnEnable starts the countdown that Show does not start on an inactive object.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.building.view.ui;

/// <summary>
/// The floating sign over one slot of the ground: the building's name and level, the time left and a bar while an
/// upgrade runs, or a construction sign over a slot that can be built now.
/// </summary>
public class BuildingStatusRenderer : Behaviour, IRenderer<BuildingVO?>
{
    public const string ValueProperty = "_Value";
    public const string LevelPrefix = "LEVEL ";

    public BuildingStatus3DStringRenderer? buildingName;

    public BuildingStatus3DStringRenderer? buildingLevel;

    public BuildingStatus3DStringRenderer? buildingDuration;

    public SceneObject? constructionSign;

    public MeshRenderer? progressBar;

    public Routine? updateTime;

    public Routine? fadeAllAlphas;

    /// <summary>
    /// Returns the requirement that is still missing, or null when there is none; an unset delegate
    /// counts as none.
    /// </summary>
    public Func<BuildingVO, BuildingRequirementVO?>? hasMissingRequirement;

    private BuildingVO? _data;

    public BuildingVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Show(value);
        }
    }

    private BuildingInstanceVO? Instance => _data?.instance;

    /// <summary>Fades every text of the sign to the alpha; one fade at a time.</summary>
    public void Fade(float from, float to, float time)
    {
        // A request made during a running fade is dropped, not queued, so its target alpha is not
        // applied.
        if (fadeAllAlphas is not null || !Exists(this) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        fadeAllAlphas = StartRoutine(FadeRoutine(to, time));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Instance is { isRunning: true } instance && updateTime is null)
        {
            updateTime = StartRoutine(UpdateTime(instance));
        }
    }

    private void Show(BuildingVO? level)
    {
        if (level?.instance is not { } instance)
        {
            if (level is not null && hasMissingRequirement?.Invoke(level) is null)
            {
                // A sign hidden while a requirement was missing must come back once the slot can be built.
                SceneObject.SetActive(true);
                Set(buildingName, true, Upper(Localization.Get(BuildingUtil.GetLocalizationKeyForBuildingType(level.type))
                    ?? BuildingUtil.GetLocalizationKeyForBuildingType(level.type)));
                Show(buildingLevel, false);
                Show(buildingDuration, false);
                SetActive(constructionSign, true);
                SetActive(progressBar?.SceneObject, false);
            }
            else
            {
                SceneObject.SetActive(false);
            }

            return;
        }

        SceneObject.SetActive(true);
        // A sign faded to alpha 0 keeps its texts as they are; filling them in would also switch
        // the bar and the duration back on during an upgrade.
        if (Exists(buildingName) && Exists(buildingName.foregroundText) && buildingName.foregroundText.Color.A > 0f)
        {
            // The instance's own building decides the level and name shown; the passed level only
            // stands in when it has none.
            var current = instance.building ?? level;
            Set(buildingLevel, true, LevelPrefix + current.displayLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // For a running upgrade this is only the first text: UpdateTime writes its own format
            // over it on each pass.
            Set(buildingDuration, instance.isRunning, instance.isRunning
                ? Upper(DurationFormatter.FormatDateDuration(instance.endTime - GameTimer.Now, 1))
                : "");
            var key = BuildingUtil.GetLocalizationKeyForBuildingType(current.type);
            Set(buildingName, true, Upper(Localization.Get(key) ?? key));
            SetActive(constructionSign, false);
            SetActive(progressBar?.SceneObject, instance.isRunning);
        }

        if (instance.isRunning && SceneObject.ActiveInHierarchy)
        {
            updateTime ??= StartRoutine(UpdateTime(instance));
        }
        else if (updateTime is not null)
        {
            StopRoutine(updateTime);
            // Clearing the field lets a later Show or OnEnable start the countdown again.
            updateTime = null;
        }
    }

    private IEnumerator UpdateTime(BuildingInstanceVO instance)
    {
        while (true)
        {
            var wait = new WaitSeconds(1f);
            // At exactly the end time the pass still runs, with 0 remaining and the bar at 0.
            if (instance.endTime < GameTimer.Now)
            {
                updateTime = null;
                yield break;
            }

            var remaining = instance.endTime - GameTimer.Now;
            SetBar(Progress(instance, remaining));
            Set(buildingDuration, instance.isRunning, instance.isRunning
                ? Upper(DurationFormatter.FormatDaysHoursMinutesSecondsLeft(DurationFormatter.GetTimeSpan(remaining), false, true, false))
                : "");
            yield return wait;
        }
    }

    /// <summary>From 1 at the start to 0 at the end; an upgrade without length counts as finished.</summary>
    public static float Progress(BuildingInstanceVO instance, long remaining)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var length = instance.endTime - instance.startTime;
        // Start 1000, end 5000 and 1000 remaining give 1000 / 4000 = 0.25; the float cast keeps
        // the fraction, and the length check avoids dividing by zero.
        return length <= 0 ? 0f : (float)remaining / length;
    }

    private IEnumerator FadeRoutine(float to, float time)
    {
        var t = 0f;
        // The fade starts from the alpha the name has now, or from 1 without a name text, and
        // applies that one value to all three signs.
        var start = Exists(buildingName?.foregroundText) ? buildingName!.foregroundText!.Color.A : 1f;
        while (t <= 1f)
        {
            // With time 0.5 a frame of 0.1 adds 0.2, so a fade from 1 to 0 reaches 0.8; a time of
            // 0 adds 2, which the clamp turns into a single pass straight to the target.
            t += time > 0f ? EngineTime.DeltaTime / time : 2f;
            var alpha = start + ((to - start) * Math.Clamp(t, 0f, 1f));
            foreach (var sign in new[] { buildingName, buildingLevel, buildingDuration })
            {
                if (!Exists(sign))
                {
                    continue;
                }

                foreach (var text in new[] { sign.foregroundText, sign.backgroundText })
                {
                    if (Exists(text))
                    {
                        var color = text.Color;
                        text.Color = new Color(color.R, color.G, color.B, alpha);
                    }
                }
            }

            // The bar and the duration show only when fading to full alpha during an upgrade, so a
            // fade-out hides them on its first pass.
            var shown = Math.Abs(to - 1f) < 0.001f && Instance is { isRunning: true };
            SetActive(constructionSign, shown);
            SetActive(progressBar?.SceneObject, shown);
            Show(buildingDuration, shown);
            yield return null;
        }

        fadeAllAlphas = null;
    }

    private void SetBar(float value)
    {
        if (Exists(progressBar) && progressBar.Material is { } material)
        {
            material.SetFloat(ValueProperty, value);
        }
    }

    private static string Upper(string text) => text.ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    private static void Set(BuildingStatus3DStringRenderer? sign, bool shown, string text)
    {
        Show(sign, shown);
        if (Exists(sign))
        {
            sign.Data = text;
        }
    }

    private static void Show(BuildingStatus3DStringRenderer? sign, bool shown)
    {
        if (Exists(sign))
        {
            sign.SceneObject.SetActive(shown);
        }
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (Exists(target))
        {
            target.SetActive(active);
        }
    }
}
