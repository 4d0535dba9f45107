using System.Net.Sockets;
using System.Text;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>
/// Sends one request exactly as written, without the normalising an HTTP client would do to "..",
/// and reads the whole answer.
/// </summary>
public static class RawHttp
{
    public static RawHttpAnswer Send(string serverUrl, string method, string target)
    {
        var uri = new Uri(serverUrl);
        using var client = new TcpClient();
        client.ReceiveTimeout = 10_000;
        client.SendTimeout = 10_000;
        client.Connect(uri.Host, uri.Port);
        using var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes($"{method} {target} HTTP/1.1\r\nHost: {uri.Authority}\r\nConnection: close\r\n\r\n"));
        using var answer = new MemoryStream();
        stream.CopyTo(answer);
        return RawHttpAnswer.Parse(answer.ToArray());
    }

    public static RawHttpAnswer Get(string serverUrl, string target) => Send(serverUrl, "GET", target);
}
