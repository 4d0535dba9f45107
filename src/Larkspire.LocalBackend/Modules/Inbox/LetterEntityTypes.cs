namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>The entity kinds and subkinds the backend's letters name, as the client reads them.</summary>
public static class LetterEntityTypes
{
    public const string Player = "Player";
    public const string FieldPlayer = "FieldPlayer";
    public const string Club = "Club";
    public const string Negotiation = "Negotiation";
    public const string System = "System";
    public const string League = "League";
    public const string Reward = "Reward";
    public const string Employee = "Employee";

    public const string NoSubType = "None";
    public const string Board = "Board";
    public const string CoTrainer = "CoTrainer";

    /// <summary>The well-known keys of a letter's entities.</summary>
    public const string MyPlayer = "myPlayer";
    public const string MyClub = "myClub";
}
