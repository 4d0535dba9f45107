/*
 * Writes each startup or removal step to the script's journal and then calls the script's delegate
 * for it, if one is set.
 */
namespace Larkspire.Injection.Tests.Support;

/// <summary>A context whose overridable steps record themselves and run a script.</summary>
public class ScriptedContext(IContextView view, ContextScript script, ContextStartupFlags flags = ContextStartupFlags.Automatic)
    : Context(view, flags)
{
    public ContextScript Script => script;

    public override void Launch()
    {
        base.Launch();
        script.Journal.Add("launch");
        script.Launch?.Invoke(this);
    }

    protected override void addCoreComponents()
    {
        // Recorded before the base call, unlike launch and map, so the entry precedes whatever the
        // base step does. The suffix tells whether this context is the run's first one.
        script.Journal.Add(firstContext == this ? "core(first)" : "core");
        base.addCoreComponents();
        script.Core?.Invoke(this);
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        script.Journal.Add(firstContext == this ? "map(first)" : "map");
        script.Map?.Invoke(this);
    }

    protected override void OnRemove()
    {
        script.Journal.Add("remove");
        script.Remove?.Invoke(this);
    }
}
