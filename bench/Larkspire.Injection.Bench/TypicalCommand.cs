namespace Larkspire.Injection.Bench;

/// <summary>
/// A command as most login and reload steps are: the payload, a model, a service and the binder, injected into
/// properties and fields alike.
/// </summary>
public sealed class TypicalCommand : Command
{
    [Inject]
    private ClubModel model = null!;

    [Inject]
    private IInjectionBinder binder = null!;

    [Inject]
    public string ClubId { get; set; } = "";

    [Inject]
    public IClubService Service { get; set; } = null!;

    public override void Execute()
    {
        model.Reads++;
        Service.Load(ClubId);
        _ = binder.ContextName;
    }
}
