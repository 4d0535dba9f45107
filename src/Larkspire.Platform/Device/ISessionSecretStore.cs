namespace Larkspire.Platform.Device;

public interface ISessionSecretStore
{
    SessionSecrets? Load();

    void Save(SessionSecrets secrets);

    /// <summary>Forgets the session, as at logout.</summary>
    void Delete();
}
