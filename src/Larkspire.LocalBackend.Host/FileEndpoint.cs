using Larkspire.LocalBackend.Files;
using Microsoft.AspNetCore.Http;

namespace Larkspire.LocalBackend.Host;

/// <summary>
/// The shipped files below "/files/": GET and HEAD, no listing. The target is resolved by the backend's own routes
/// (strict decoding, no traversal, no hidden names) and opened without following a link out of its root.
/// </summary>
public static class FileEndpoint
{
    public const string Prefix = "/files";
    private const int BufferBytes = 64 * 1024;

    public static async Task ServeAsync(HttpContext context, FileServerRoutes? routes)
    {
        var request = context.Request;
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = "GET, HEAD";
            return;
        }
        // The raw target, so that the routes decode it once, themselves.
        var target = context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpRequestFeature>()?.RawTarget ?? "";
        var inside = target.StartsWith(Prefix + "/", StringComparison.Ordinal) ? target[Prefix.Length..] : "";
        var file = routes is null || inside.Length == 0 ? null : routes.Resolve(inside);
        await using var stream = file is null ? null : FileServerRoutes.Open(file, BufferBytes);
        if (stream is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = stream.Length;
        if (HttpMethods.IsHead(request.Method))
            return;
        await stream.CopyToAsync(context.Response.Body, BufferBytes, context.RequestAborted);
    }
}
