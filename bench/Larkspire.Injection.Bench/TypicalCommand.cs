namespace Larkspire.Injection.Bench;

/// <summary>A command as most login and reload steps are: the payload, a model, a service and the binder.</summary>
public sealed class TypicalCommand : Command
{
    [Inject]
    public string ClubId { get; set; } = "";

    [Inject]
    public ClubModel Model { get; set; } = null!;

    [Inject]
    public IClubService Service { get; set; } = null!;

    [Inject]
    public IInjectionBinder Binder { get; set; } = null!;

    public override void Execute()
    {
        Model.Reads++;
        Service.Load(ClubId);
    }
}
