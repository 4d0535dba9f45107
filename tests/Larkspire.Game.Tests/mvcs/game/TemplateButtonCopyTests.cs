/*
 * Sweeps the buttons of all templates that RegisteredTemplates collects, checking two properties.
 * One test copies each template and compares click handler counts between original and copy; the
 * other compares the brightness of button faces with their hover and pressed tints. Both gather
 * offenders as "template: button" and assert an empty list, so one run reports them all.
 */
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>The buttons of the registered templates: their copies still answer, and their faces stay dark under the pointer.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TemplateButtonCopyTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryButtonOfEveryCopyStillAnswers()
    {
        var holder = new SceneObject("Holder");
        // An inactive parent keeps the copies from becoming active, so only the copying itself is
        // tested.
        holder.SetActive(false);
        var lost = new List<string>();
        var templates = RegisteredTemplates.All();
        Assert.NotEmpty(templates);
        foreach (var template in templates)
        {
            var copy = EngineObject.Instantiate(template, holder.Transform);
            var originals = template.GetComponentsInChildren<UiButton>(true);
            var copies = copy.GetComponentsInChildren<UiButton>(true);
            // Zip stops at the shorter list, so unequal lengths must fail here or lost buttons
            // would go unnoticed.
            Assert.Equal(originals.Length, copies.Length);
            lost.AddRange(originals.Zip(copies)
                .Where(pair => pair.First.OnClick.Count != pair.Second.OnClick.Count)
                .Select(pair => $"{template.Name}: {pair.First.SceneObject.Name}"));
        }

        Assert.Empty(lost);
    }

    // Light text stands on the dark faces of the style; a tint far lighter under the pointer would wash it out.
    [Fact]
    public void ADarkButtonFaceStaysDarkWhenHoveredOrPressed()
    {
        var washed = RegisteredTemplates.All()
            .SelectMany(template => template.GetComponentsInChildren<UiButton>(true).Select(button => (template, button)))
            .Where(entry => Face(entry.button) is { } face && Luminance(face) <= 0.5f
                && (Washed(face, entry.button.HoverColor) || Washed(face, entry.button.PressedColor)))
            .Select(entry => $"{entry.template.Name}: {entry.button.SceneObject.Name}")
            .ToList();

        Assert.Empty(washed);
    }

    /// <summary>
    /// Prefers the button's own default color, then its tween target's, then that of a widget on
    /// the same object. Null means no face was found, and the caller skips the button.
    /// </summary>
    private static Color? Face(UiButton button) =>
        button.DefaultColor ?? (button.TweenTarget ?? button.GetComponent<UiWidget>())?.Color;

    /// <summary>
    /// Only brightening counts. A face at 0.2 with a tint at 0.3 passes, one at 0.4 is washed out,
    /// and a darker tint gives a negative difference.
    /// </summary>
    private static bool Washed(Color face, Color tint) => Luminance(tint) - Luminance(face) > 0.15f;

    /// <summary>
    /// Weighted brightness from 0 for black to 1 for white, as the three weights add up to 1; alpha
    /// is ignored.
    /// </summary>
    private static float Luminance(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
}
