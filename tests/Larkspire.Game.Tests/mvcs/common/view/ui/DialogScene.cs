using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.common.view.ui;

/// <summary>A UI scene with the default dialog factory made from the game's own templates.</summary>
internal sealed class DialogScene : IDisposable
{
    private static readonly Lazy<UiAtlas> StyleAtlas = new(UiStyleAtlas.Build);

    public DialogScene(bool tutorialDecisions = false)
    {
        Factory = DialogTemplates.AddFactory(Scene.Root, Atlas, useStatic: true, tutorialDecisions);
    }

    public static UiAtlas Atlas => StyleAtlas.Value;

    public UiScene Scene { get; } = new();

    public UiMessageFactory Factory { get; }

    /// <summary>Clicks the button on the screen where it is drawn.</summary>
    public void Press(UiButton button)
    {
        Scene.Frame();
        var centre = button.GetComponent<UiWidget>()!.WorldCorners;
        var middle = (centre[0] + centre[2]) / 2f;
        Scene.Click(middle.X, middle.Y);
    }

    /// <summary>Runs until closing tweens and destructions are over.</summary>
    public void Settle() => Scene.Host.RunFor(0.6f);

    public void Dispose() => Scene.Dispose();

    public static bool Shown(Component? component) => component != null && EngineObject.Exists(component) && component.SceneObject.ActiveInHierarchy;
}
