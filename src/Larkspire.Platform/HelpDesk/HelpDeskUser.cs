/*
 * Identifies the logged-in player, whose details are written into tickets.
 */
namespace Larkspire.Platform.HelpDesk;

public sealed record HelpDeskUser(string Identifier, string Email, string Name);
