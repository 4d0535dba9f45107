/*
 * Shows one generated player avatar in a fixed-size picture and can save a repeatable screenshot
 * of it. Build sets up the stage manager, picture and renderer, loads the profile's stage, adjusts
 * its tone mapping by scene name and starts the Generate routine. Generate builds the avatar and,
 * when a screenshot is wanted, freezes its animation. OnDraw waits for that routine to finish and
 * a few more frames to pass, then captures and quits.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Developer view of the player profile's avatar stage: one player from a fixed seed in the profile's picture, held
/// at one pose. "--scene profile-stage" shows it tone-mapped as the profile does; "profile-stage-untoned" without
/// the tone mapping and "profile-stage-blend0" with the tone mapping mixed out.
/// </summary>
public sealed class ProfileStageScene : Behaviour
{
    public const string SceneName = "profile-stage";
    public const string UntonedSceneName = "profile-stage-untoned";
    public const string BlendZeroSceneName = "profile-stage-blend0";
    public const int PictureWidth = 640;
    public const int PictureHeight = 900;

    /// <summary>
    /// The capture falls on the third draw after the avatar is ready, so two finished frames go by
    /// first.
    /// </summary>
    private const int SettleFrames = 3;

    private Routine? generation;
    private int readyFrames;

    public string? ScreenshotPath { get; set; }

    public FieldPlayer3DStage? Stage { get; private set; }

    /// <summary>
    /// False until Build has started the routine, and true only once Generate has run to its end,
    /// including the freezing of the pose.
    /// </summary>
    public bool IsReady => generation is { IsDone: true };

    /// <summary>
    /// The constant patterns make this an exact, case-sensitive match, and null gives false.
    /// </summary>
    public static bool IsScene(string? name) => name is SceneName or UntonedSceneName or BlendZeroSceneName;

    public static ProfileStageScene Build(Engine.Engine engine, string? screenshotPath, string name)
    {
        var root = DemoRoot(engine);
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        var scene = root.SceneObject.AddComponent<ProfileStageScene>();
        scene.ScreenshotPath = screenshotPath;
        Widget<UiColorRect>(root.SceneObject, "Backdrop", 0, new Color(0.16f, 0.19f, 0.24f, 1f)).SetDimensions(1920, 1080);
        var picture = Child(root.SceneObject, "Picture");
        var texture = picture.AddComponent<UiTexture>();
        texture.Depth = 1;
        texture.SetDimensions(PictureWidth, PictureHeight);
        picture.AddComponent<BaseTileRenderer>().Mode = BaseTileRenderer.UpdateMode.Always;
        var renderer = picture.AddComponent<FieldPlayer3DRenderer>();

        var stage = FieldPlayerProfileView.LoadAvatarStage(FieldPlayerStageTemplates.Current.Profile);
        if (stage.Camera?.GetComponent<Tonemapper>() is { } toneMapping)
        {
            // The untoned scene switches the component off, while the blend0 scene leaves it
            // running with a blend of 0. Any other name keeps the stage's own blend.
            toneMapping.Enabled = name != UntonedSceneName;
            toneMapping.blend = name == BlendZeroSceneName ? 0f : toneMapping.blend;
        }

        renderer.Stage = stage;
        scene.Stage = stage;
        var avatar = stage.GetFieldPlayer(0);
        // The fixed seed and data are assigned before generation starts, so each run asks for the
        // same player.
        avatar.Data = new FieldPlayerVO
        {
            id = "profile_stage_player",
            randomSeed = 4242,
            age = 26,
            club = new ClubVO { id = "club_computer", jerseyName = "no_such_jersey", isNpc = true },
        };
        scene.generation = scene.StartRoutine(scene.Generate(avatar));
        return scene;
    }

    // The picture is compared with a reference, so the idle is held at one pose once the avatar is built.
    private IEnumerator Generate(FieldPlayer3DAvatarGenerator avatar)
    {
        yield return avatar.Generate(true, false);
        // Without a screenshot path the idle keeps playing. With one, it is started at 0.25 and
        // its speed set to 0, so the frame captured does not depend on timing.
        if (ScreenshotPath is not null && avatar.GetComponentInChildren<Animator>(true) is { } animator)
        {
            animator.Play(FieldPlayerStageTemplates.IdleStateName, 0.25f);
            animator.Speed = 0f;
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // The order of the tests matters: readyFrames rises only when a path is set and the avatar
        // is ready, so frames drawn during generation are not counted.
        if (ScreenshotPath is null || !IsReady || ++readyFrames < SettleFrames)
        {
            return;
        }

        renderer.CaptureFrame(ScreenshotPath);
        ScreenshotPath = null;
        Engine.Engine.Current.Quit();
    }
}
