using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

public static class IInjectableListExtension
{
    /// <summary>Fills the rows' injection points from the binder's bindings; without a binder nothing happens.</summary>
    public static void InjectAll(this List<IInjectableListElement> list, IInjectionBinder? binder)
    {
        if (binder == null)
        {
            return;
        }

        foreach (var element in list)
        {
            binder.Inject(element);
        }
    }
}
