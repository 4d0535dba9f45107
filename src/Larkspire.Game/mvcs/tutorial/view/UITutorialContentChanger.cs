using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>Opens the screen a tutorial step names, queued behind what the screen stack is doing.</summary>
public class UITutorialContentChanger : Behaviour
{
    public const string MenuFolder = "Prefabs/Menus/";
    public const string FallbackFolder = "Prefabs/Menus/HomeContext/R7K/";

    public MenuLinkView? linkView;

    /// <summary>Opens the step's screen and hands out the request it sent; none when there is nothing to open.</summary>
    public ContentChangeData? ChangeContentToStep(AbstractTutorialStepVO step, out ContentChangeData? content)
    {
        content = null;
        if (string.IsNullOrWhiteSpace(step.contextName))
        {
            return null;
        }

        linkView ??= GetComponent<MenuLinkView>() ?? SceneObject.AddComponent<MenuLinkView>();
        var template = LoadTemplate(step.contextName);
        if (template == null)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture,
                "Cannot open context {0} for step {1} because the prefab was not found", step.contextName, step.id));
            return null;
        }

        content = new ContentChangeData { prefab = template, subScreen = step.subScreen, addToQueue = true };
        linkView.ShowCustomContent(content);
        return content;
    }

    // The name comes from the backend's configuration: only a plain template name, never a path of its own.
    private static SceneObject? LoadTemplate(string contextName)
    {
        if (contextName.Contains('/') || contextName.Contains('\\') || contextName.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        return UiTemplates.Load(MenuFolder + contextName) ?? UiTemplates.Load(FallbackFolder + contextName);
    }
}
