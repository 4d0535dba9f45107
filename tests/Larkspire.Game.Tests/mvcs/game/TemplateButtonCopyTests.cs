using System.Reflection;
using com.quorvane.larkspire.mvcs.game;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>Every button of a copy of a registered screen template, and of the row templates it holds, keeps its callbacks.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TemplateButtonCopyTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryButtonOfEveryCopyStillAnswers()
    {
        GameScene.BuildContent("game");
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var lost = new List<string>();
        var seen = new HashSet<SceneObject>();
        var templates = new Queue<SceneObject>(Resources.LoadAll<SceneObject>(string.Empty));
        Assert.NotEmpty(templates);
        while (templates.TryDequeue(out var template))
        {
            if (!seen.Add(template))
            {
                continue;
            }

            var copy = EngineObject.Instantiate(template, holder.Transform);
            var originals = template.GetComponentsInChildren<UiButton>(true);
            var copies = copy.GetComponentsInChildren<UiButton>(true);
            Assert.Equal(originals.Length, copies.Length);
            lost.AddRange(originals.Zip(copies)
                .Where(pair => pair.First.OnClick.Count != pair.Second.OnClick.Count)
                .Select(pair => $"{template.Name}: {pair.First.SceneObject.Name}"));
            foreach (var held in HeldTemplates(template))
            {
                templates.Enqueue(held);
            }
        }

        Assert.Empty(lost);
    }

    // Row and card templates that a screen's components keep in fields to copy later.
    private static IEnumerable<SceneObject> HeldTemplates(SceneObject template) =>
        template.GetComponentsInChildren<Component>(true)
            .SelectMany(component => component.GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.FieldType == typeof(SceneObject))
                .Select(field => field.GetValue(component) as SceneObject))
            .OfType<SceneObject>()
            .Where(held => EngineObject.Exists(held) && held.Transform.Parent is null);
}
