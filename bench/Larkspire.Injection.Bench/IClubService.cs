namespace Larkspire.Injection.Bench;

/// <summary>Stands for a service bound as a singleton under an interface.</summary>
public interface IClubService
{
    void Load(string clubId);
}
