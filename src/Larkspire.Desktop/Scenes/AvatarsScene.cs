using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Developer stage of the avatars: eight players of three clubs from fixed seeds on a lit stage; one shown
/// head-only, a goalkeeper in a long shirt, one with a look and a tattoo. Shown by "--scene avatars".
/// </summary>
public sealed class AvatarsScene : Behaviour
{
    public const string SceneName = "avatars";
    public const int StageLayer = 8;

    private const int SettleFrames = 3;

    private readonly List<Routine> generations = [];
    private int readyFrames;

    /// <summary>When set, the first settled frame after every avatar is built is saved here, and the run ends.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>True once every avatar is built.</summary>
    public bool IsReady => generations.Count > 0 && generations.All(routine => routine.IsDone);

    public static AvatarsScene Build(string? screenshotPath)
    {
        var content = AvatarContentLoader.Load(AvatarContentLoader.DefaultFolder);
        var template = FieldPlayerAvatarTemplate.Build(content, "AvatarTemplate");
        template.SetActive(false);

        var stage = new SceneObject("Avatar Stage");
        var scene = stage.AddComponent<AvatarsScene>();
        scene.ScreenshotPath = screenshotPath;

        var cameraObject = new SceneObject("Stage Camera");
        cameraObject.Transform.SetParent(stage.Transform, false);
        cameraObject.Transform.Position = new Vector3(0f, 1.15f, -6.2f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.95f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << StageLayer;
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(0.12f, 0.14f, 0.18f, 1f);

        var lightObject = new SceneObject("Key Light");
        lightObject.Transform.SetParent(stage.Transform, false);
        lightObject.Transform.Position = new Vector3(2f, 4f, -4f);
        lightObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var light = lightObject.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.CullingMask = 1 << StageLayer;
        RenderSettings.AmbientLight = new Color(0.35f, 0.35f, 0.38f, 1f);

        var avatars = new List<(FieldPlayer3DAvatarGenerator Generator, bool HeadOnly)>();
        var home = new ClubVO { id = "club_home", jerseyName = "npc_kit_1", logoName = "group/Logo1", isNpc = true };
        var computer = new ClubVO { id = "club_computer", jerseyName = "no_such_jersey", logoName = "group/Logo4", isNpc = true };
        var manager = new ClubVO { id = "club_manager", logoName = "crests/Crest2" };
        var players = new (FieldPlayerVO Player, bool HeadOnly)[]
        {
            (Player(1, home), false),
            (Player(2, home), false),
            (Player(3, home, look: "vanity_look_keeper"), false),
            (Player(4, computer), true),
            (Player(5, computer, look: "vanity_look_captain", tattoo: "vanity_tattoo_anchor"), false),
            (Player(6, computer), false),
            (Player(7, manager), false),
            (Player(8, manager), false),
        };
        for (var i = 0; i < players.Length; i++)
        {
            var avatar = Instantiate(template);
            avatar.Name = "Avatar " + (i + 1);
            avatar.Transform.SetParent(stage.Transform, false);
            avatar.Transform.LocalPosition = new Vector3((i - 3.5f) * 0.78f, 0f, 0f);
            avatar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            avatar.SetActive(true);
            var generator = avatar.GetComponent<FieldPlayer3DAvatarGenerator>()!;
            generator.Layer = StageLayer;
            generator.Data = players[i].Player;
            if (screenshotPath is not null)
            {
                // A picture of the stage is compared with a reference, so the idle is held at one pose.
                var animator = avatar.GetComponent<Animator>()!;
                animator.Play("Idle", 0.25f);
                animator.Speed = 0f;
            }

            avatars.Add((generator, players[i].HeadOnly));
        }

        scene.StartRoutine(scene.SignInAndGenerate(avatars));
        return scene;
    }

    // The kits' patterned layers are downloadables of the backend, which answers signed-in players only.
    private IEnumerator SignInAndGenerate(List<(FieldPlayer3DAvatarGenerator Generator, bool HeadOnly)> avatars)
    {
        if (FindObjectOfType<BackendClientPlatform>(true)?.Client is { } client)
        {
            var answered = false;
            var request = new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(Application.PersistentDataPath).Value);
            request.SetDeviceId(client.DeviceId);
            client.Send(request, response =>
            {
                if (response.HasErrors)
                {
                    Log.Error("The avatar stage could not sign in; patterned kit layers are left out");
                }

                answered = true;
            });
            while (!answered)
            {
                yield return null;
            }
        }

        foreach (var (generator, headOnly) in avatars)
        {
            generations.Add(generator.StartRoutine(generator.Generate(false, headOnly)));
        }
    }

    // The picture waits for every avatar (the sign-in takes a varying number of frames) and for the frames in
    // which a rebuilt avatar is still hidden; then the run ends.
    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is null || !IsReady)
        {
            return;
        }

        if (++readyFrames < SettleFrames)
        {
            return;
        }

        renderer.CaptureFrame(ScreenshotPath);
        ScreenshotPath = null;
        Engine.Engine.Current.Quit();
    }

    private static FieldPlayerVO Player(int seed, ClubVO club, string? look = null, string? tattoo = null) => new()
    {
        id = "avatar_player_" + seed,
        randomSeed = seed * 7919,
        age = 18 + seed * 2,
        club = club,
        look = look is null ? null : new FieldPlayerVanityVo { item = new InventoryItemVO { asset = look } },
        tattoo = tattoo is null ? null : new FieldPlayerVanityVo { item = new InventoryItemVO { asset = tattoo } },
    };
}
