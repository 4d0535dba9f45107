using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// A manager's club took a computer club's seat: every module that keeps references to clubs (fixtures, results)
/// points the former club's references at the new one, in the same transaction.
/// </summary>
public delegate void ClubReplacedHandler(RequestContext context, string formerClubId, string clubId);
