using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// The small tactic skill icon on a player's portrait: one texture widget, hidden without an item, and the
/// portrait it sits on stays shown.
/// </summary>
public class TacticSkillItemIconRenderer : AbstractInventoryItemIconRenderer
{
    public const string SkillsFolder = SKILLS_FOLDER;

    public UiTexture? icon;

    public override void RenderItem()
    {
        var texture = icon ??= GetComponent<UiTexture>();
        if (!Exists(texture))
        {
            return;
        }

        if (Data is not { } item || IconPath(item) is not { } path)
        {
            texture.SceneObject.SetActive(false);
            return;
        }

        LoadTexture(path);
    }

    public override void HideLabel()
    {
    }

    public override void LocalizeLabel(string key)
    {
    }

    public override void OnTextureLoaded(Texture? tex)
    {
        if (Exists(icon))
        {
            icon.MainTexture = tex;
            icon.SceneObject.SetActive(tex is not null);
        }
    }

    protected override void OnRendererDestroyed()
    {
        if (Exists(icon))
        {
            icon.MainTexture = null;
        }
    }
}
