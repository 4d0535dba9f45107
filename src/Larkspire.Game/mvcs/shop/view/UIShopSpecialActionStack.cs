using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// The shop's special-action slot: of the tiles under it, only the last available one shows; with none available,
/// the default object does. Asked every frame, so a tile that becomes available later shows at once.
/// </summary>
public class UIShopSpecialActionStack : Behaviour
{
    public SceneObject? defaultObject;

    private IStackableActionView[]? stack;

    public IReadOnlyList<IStackableActionView>? Stack => stack;

    protected override void OnCreate() => Collect();

    protected override void Update()
    {
        if (stack is null)
            Collect();
        if (stack is null)
            return;

        var shown = -1;
        for (var i = stack.Length - 1; i >= 0; i--)
        {
            if (shown < 0 && stack[i].IsAvailable)
                shown = i;
        }

        for (var i = 0; i < stack.Length; i++)
        {
            if (stack[i] is Component component && Exists(component))
                component.SceneObject.SetActive(i == shown);
        }

        if (Exists(defaultObject))
            defaultObject.SetActive(shown < 0);
    }

    private void Collect() => stack = SceneObject.GetComponentsInChildren<IStackableActionView>(true);
}
