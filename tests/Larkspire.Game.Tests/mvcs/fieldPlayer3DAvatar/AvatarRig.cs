using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.rendering;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

/// <summary>A headless engine with the shipped avatar content, the built template and routines run to their end.</summary>
internal sealed class AvatarRig : IDisposable
{
    public AvatarRig()
    {
        Content = AvatarContentLoader.Load(AvatarContentLoader.DefaultFolder);
        Template = FieldPlayerAvatarTemplate.Build(Content, "Template");
        Template.SetActive(false);
        Host = RoutineHost.Create();
    }

    public HeadlessEngine Engine { get; } = new(new EngineOptions { LogToConsole = false });

    public LogCapture Log { get; } = new();

    public AvatarContent Content { get; }

    public SceneObject Template { get; }

    public RoutineHost Host { get; }

    public FieldPlayer3DAvatarGenerator NewAvatar(string name = "Avatar")
    {
        var avatar = EngineObject.Instantiate(Template);
        avatar.Name = name;
        avatar.SetActive(true);
        return avatar.GetComponent<FieldPlayer3DAvatarGenerator>()!;
    }

    /// <summary>Runs the routine to its end; false when it did not end within the frames.</summary>
    public bool Run(IEnumerator routine, int frames = 300)
    {
        Failure = null;
        var handle = Host.Run(Guard(routine));
        for (var i = 0; i < frames && handle.IsRunning; i++)
        {
            Engine.Step();
        }

        return handle.IsDone && Failure is null;
    }

    /// <summary>What stopped the last routine run.</summary>
    public Exception? Failure { get; private set; }

    // Steps nested routines itself, so a failure is kept for the test instead of only logged by the engine.
    private IEnumerator Guard(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            bool moved;
            try
            {
                moved = stack.Peek().MoveNext();
            }
            catch (Exception e)
            {
                Failure = e;
                yield break;
            }

            if (!moved)
            {
                stack.Pop();
            }
            else if (stack.Peek().Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else
            {
                yield return stack.Peek().Current;
            }
        }
    }

    /// <summary>Bake passes drawn so far.</summary>
    public int BakePasses => Engine.Renderer.FrameLog.Count(record => record.Target?.Name == FieldPlayerTextureBaker.BakedTextureName);

    public static IEnumerable<SkinnedMeshRenderer> Parts(FieldPlayerChanger changer) =>
        changer.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);

    public void Dispose()
    {
        Log.Dispose();
        Engine.Dispose();
    }
}
