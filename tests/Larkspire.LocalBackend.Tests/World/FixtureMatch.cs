/*
 * Holds the two clubs of a stored test match.
 */
namespace Larkspire.LocalBackend.Tests.World;

public sealed class FixtureMatch
{
    public string ClubHome { get; set; } = "";

    public string ClubGuest { get; set; } = "";
}
