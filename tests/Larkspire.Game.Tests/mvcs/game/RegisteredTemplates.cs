/*
 * Collects every template reachable from the game scene's registrations, for tests that check them
 * all. A queue starts with the registered objects and grows with the ones held in their
 * components' fields, so nested rows and cards are found at any depth.
 */
using System.Reflection;
using com.quorvane.larkspire.mvcs.game;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>Every screen template the game scene registers, and the row and card templates their components hold.</summary>
internal static class RegisteredTemplates
{
    public static List<SceneObject> All()
    {
        // Called for the registrations it makes; the built content itself is not used.
        GameScene.BuildContent("game");
        var seen = new List<SceneObject>();
        var templates = new Queue<SceneObject>(Resources.LoadAll<SceneObject>(string.Empty));
        while (templates.TryDequeue(out var template))
        {
            // Templates may refer to each other, so skipping known ones is what ends the loop.
            if (seen.Contains(template))
            {
                continue;
            }

            seen.Add(template);
            foreach (var held in Held(template))
            {
                templates.Enqueue(held);
            }
        }

        return seen;
    }

    /// <summary>
    /// Looks at instance fields typed exactly SceneObject, public or not, on inactive children too.
    /// Requiring no parent leaves out references to objects inside a template.
    /// </summary>
    private static IEnumerable<SceneObject> Held(SceneObject template) =>
        template.GetComponentsInChildren<Component>(true)
            .SelectMany(component => component.GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.FieldType == typeof(SceneObject))
                .Select(field => field.GetValue(component) as SceneObject))
            .OfType<SceneObject>()
            .Where(held => EngineObject.Exists(held) && held.Transform.Parent is null);
}
