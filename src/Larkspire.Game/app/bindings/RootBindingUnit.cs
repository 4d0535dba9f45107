namespace com.quorvane.larkspire.app.bindings;

/// <summary>
/// The root bindings of one subsystem, one table per group. The first context calls each group of every unit in
/// the group order of its mapping; a unit fills only the groups it has rows for.
/// </summary>
public abstract class RootBindingUnit
{
    public virtual void Models(RootBindingTable table)
    {
    }

    public virtual void Signals(RootBindingTable table)
    {
    }

    /// <summary>Services bound in both modes, before the mode's own.</summary>
    public virtual void SharedServices(RootBindingTable table)
    {
    }

    /// <summary>The offline services of a run outside the login scene.</summary>
    public virtual void MockServices(RootBindingTable table)
    {
    }

    /// <summary>Backend mode's platform services, bound before the backend services.</summary>
    public virtual void BackendServices(RootBindingTable table)
    {
    }

    /// <summary>Backend mode's services that talk to the backend.</summary>
    public virtual void ConcreteServices(RootBindingTable table)
    {
    }

    /// <summary>Signals to commands; rows of one mode test <see cref="RootBindingTable.IsMock"/>.</summary>
    public virtual void Commands(RootBindingTable table)
    {
    }

    public virtual void Mediators(RootBindingTable table)
    {
    }

    public virtual void SeasonGoalFactories(RootBindingTable table)
    {
    }

    public virtual void ConsolationChecks(RootBindingTable table)
    {
    }

    /// <summary>Backend mode only: the season-goal readers by goal type.</summary>
    public virtual void ManagerGoalDeserializers(RootBindingTable table)
    {
    }
}
