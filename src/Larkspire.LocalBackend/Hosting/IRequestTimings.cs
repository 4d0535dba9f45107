using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>Told how long each request waited for the executor and how long its work took; for measuring a host under load.</summary>
public interface IRequestTimings
{
    void Record(RequestEnvelope envelope, TimeSpan queueWait, TimeSpan work);
}
