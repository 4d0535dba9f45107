/*
 * Keeps simple match documents in the store so that tests can see what happens to matches when one
 * club replaces another. Register adds the collection and a handler that rewrites affected matches
 * inside the transaction it is given. Tests write with Store and read back with Pairing.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>Match documents with a home and a guest club, re-pointed when a club takes another's seat, as a matches module keeps them.</summary>
public sealed class MatchFixtureModule : IBackendModule
{
    /// <summary>
    /// The handler looks matches up by these column names, so they must stay equal to the names it
    /// loops over.
    /// </summary>
    public static readonly DocumentCollection<FixtureMatch> Matches = new("fixtureMatches",
        SideColumn<FixtureMatch>.Text("clubHome", match => match.ClubHome),
        SideColumn<FixtureMatch>.Text("clubGuest", match => match.ClubGuest));

    public string Name => "FixtureMatches";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Matches);
        registry.ClubReplaced((context, former, club) =>
        {
            foreach (var side in new[] { "clubHome", "clubGuest" })
            {
                foreach (var document in context.Transaction.FindBy(Matches, side, former))
                {
                    var match = document.Record;
                    // Both sides are compared in either pass, so a match with the former club on
                    // both sides is fully re-pointed by its first rewrite.
                    match.ClubHome = match.ClubHome == former ? club : match.ClubHome;
                    match.ClubGuest = match.ClubGuest == former ? club : match.ClubGuest;
                    context.Transaction.Put(Matches, document.Id, null, match);
                }
            }
        });
    }

    public void Store(StoreTransaction transaction, string id, string home, string guest) =>
        transaction.Put(Matches, id, null, new FixtureMatch { ClubHome = home, ClubGuest = guest });

    /// <summary>
    /// An unknown id gives two empty strings, not null.
    /// </summary>
    public (string Home, string Guest) Pairing(StoreTransaction transaction, string id) =>
        transaction.Get(Matches, id) is { } match ? (match.ClubHome, match.ClubGuest) : ("", "");
}
