using System.Text.Json;
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// Keeps the backend session in a user-only file of the user's config folder rather than in the preference store,
/// which any tool reads in the clear. The token is registered with the redactor, so it never shows in a log line.
/// </summary>
public sealed class SessionSecretStore : ISessionSecretStore
{
    public const string FileName = "session.json";

    private readonly string path;
    private readonly SecretRedactor redactor;

    public SessionSecretStore(string folder, SecretRedactor redactor)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        path = Path.Combine(folder, FileName);
        this.redactor = redactor;
    }

    /// <summary>"$XDG_CONFIG_HOME/larkspire", else "~/.config/larkspire".</summary>
    public static string DefaultFolder()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
        {
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }

        return Path.Combine(config, "larkspire");
    }

    public SessionSecrets? Load()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            var userId = node?["userId"]?.GetValue<string>();
            var token = node?["authToken"]?.GetValue<string>();
            if (string.IsNullOrEmpty(userId) || string.IsNullOrEmpty(token))
            {
                return null;
            }

            redactor.Register(token);
            return new SessionSecrets(userId, token);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public void Save(SessionSecrets secrets)
    {
        ArgumentNullException.ThrowIfNull(secrets);
        redactor.Register(secrets.AuthToken);
        var node = new JsonObject { ["userId"] = secrets.UserId, ["authToken"] = secrets.AuthToken };
        StandInStorage.WriteAllTextAtomic(path, node.ToJsonString());
    }

    public void Delete()
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
