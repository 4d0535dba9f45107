namespace Larkspire.Platform.Device;

/// <summary>The backend session: user id and session token.</summary>
public sealed record SessionSecrets(string UserId, string AuthToken);
