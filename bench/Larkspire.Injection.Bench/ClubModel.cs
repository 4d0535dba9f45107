namespace Larkspire.Injection.Bench;

/// <summary>Stands for a model bound as a value.</summary>
public sealed class ClubModel
{
    public int Reads { get; set; }
}
