/*
 * Counts the loads asked for, skipping an empty club id.
 */
namespace Larkspire.Injection.Bench;

public sealed class ClubService : IClubService
{
    public int Loads { get; private set; }

    public void Load(string clubId) => Loads += clubId.Length > 0 ? 1 : 0;
}
