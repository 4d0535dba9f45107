using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// Answers a request for a shipped file: GET and HEAD, no listing, every answer with "Content-Length" (the loading
/// screen shows progress from it) and one request per connection. The raw target is resolved by the backend's own
/// routes (strict decoding, no traversal, no hidden names) and opened without following a link out of its root.
/// It serves public files and changes nothing, so it needs no session.
/// </summary>
public static class FileEndpoint
{
    private const int BufferBytes = 64 * 1024;

    /// <summary>Serves the target below <paramref name="prefix"/> ("" when the files are at the server's root).</summary>
    public static async Task ServeAsync(HttpContext context, FileServerRoutes? routes, string prefix)
    {
        var request = context.Request;
        var response = context.Response;
        response.Headers.Connection = "close";
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.Headers.Allow = "GET, HEAD";
            await AnswerAsync(context, StatusCodes.Status405MethodNotAllowed, "Method Not Allowed");
            return;
        }
        // The raw target, so that the routes decode it once, themselves.
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? "";
        var inside = target.StartsWith(prefix + "/", StringComparison.Ordinal) ? target[prefix.Length..] : "";
        var file = routes is null || inside.Length == 0 ? null : routes.Resolve(inside);
        await using var stream = file is null ? null : FileServerRoutes.Open(file, BufferBytes);
        if (stream is null)
        {
            await AnswerAsync(context, StatusCodes.Status404NotFound, "Not Found");
            return;
        }
        response.ContentType = "application/octet-stream";
        response.ContentLength = stream.Length;
        if (HttpMethods.IsHead(request.Method))
            return;
        await stream.CopyToAsync(response.Body, BufferBytes, context.RequestAborted);
    }

    /// <summary>An answer whose text is its reason; HEAD gets the length without the bytes.</summary>
    private static Task AnswerAsync(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain";
        context.Response.ContentLength = reason.Length;
        return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : context.Response.WriteAsync(reason);
    }
}
