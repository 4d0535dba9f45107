using System.Runtime.CompilerServices;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The dimming cover of a dialog: only the topmost open dialog's cover dims the screen.</summary>
public class UiModalCover : Behaviour
{
    // One stack per engine: the game runs one, tests many.
    private static readonly ConditionalWeakTable<Engine, List<UiSprite>> Stacks = new();

    public UiSprite? cover;

    private bool registered;

    /// <summary>The covers of the open dialogs in the order they opened.</summary>
    public static List<UiSprite> stack => Stacks.GetValue(Engine.Current, _ => []);

    protected override void OnEnable()
    {
        if (registered || !EngineObject.Exists(cover))
        {
            return;
        }

        registered = true;
        var covers = stack;
        if (covers.Count > 0 && EngineObject.Exists(covers[^1]))
        {
            covers[^1].Enabled = false;
        }

        covers.Add(cover);
    }

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull == null)
        {
            return;
        }

        var covers = stack;
        if (covers.Count == 0 || cover == null)
        {
            return;
        }

        var index = covers.LastIndexOf(cover);
        if (index < 0)
        {
            return;
        }

        covers.RemoveAt(index);
        if (index == covers.Count && covers.Count > 0 && EngineObject.Exists(covers[^1]))
        {
            covers[^1].Enabled = true;
        }
    }
}
