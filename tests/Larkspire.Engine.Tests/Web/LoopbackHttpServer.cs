/*
 * Serves canned answers over real TCP connections. The constructor starts listening and launches
 * an accept loop, which hands each client to a task of its own; that task reads one request, looks
 * up its path, writes the answer and closes the connection. Test code fills the route table while
 * those tasks read it, so both sides lock it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Larkspire.Engine.Tests;

/// <summary>A tiny HTTP/1.1 file server on 127.0.0.1 with a free port; answers each path from a table.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int Status, string Reason, string[] Headers, byte[] Body)> routes = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        // Must follow Start: the listener was made with port 0, and the real number is known only
        // once it is bound.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// A later call for the same path replaces the earlier answer.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, string reason = "OK", params string[] headers)
    {
        lock (routes)
        {
            routes[path] = (status, reason, headers, body);
        }
    }

    public void Redirect(string path, string target) => Serve(path, [], 302, "Found", "Location: " + target);

    public void Dispose()
    {
        // Cancelled before the listener stops, so that the accept loop sees the flag and treats
        // the resulting exception as a normal end.
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync() ?? string.Empty;
            // Skips the request headers up to the blank line; the end of the stream gives null and
            // ends the loop as well.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }
            // From "GET /missing HTTP/1.1" this takes "/missing"; an empty request line falls back
            // to "/". The path must match a route exactly, including case and any query.
            var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            (int Status, string Reason, string[] Headers, byte[] Body) route;
            lock (routes)
            {
                // The route is copied out under the lock, so the slow network writes happen
                // without holding it. An unknown path gets a 404 with a short body.
                route = routes.TryGetValue(path, out var found) ? found : (404, "Not Found", [], "nothing here"u8.ToArray());
            }
            var head = new StringBuilder($"HTTP/1.1 {route.Status} {route.Reason}\r\n");
            foreach (var header in route.Headers)
            {
                head.Append(header).Append("\r\n");
            }
            head.Append($"Content-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n");
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                await stream.WriteAsync(route.Body);
            }
            catch (IOException)
            {
                // The client went away (a cancelled request).
            }
        }
    }
}
