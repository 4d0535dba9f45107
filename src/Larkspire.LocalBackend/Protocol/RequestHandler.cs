namespace Larkspire.LocalBackend.Protocol;

/// <summary>Answers one request type or named event inside the request's transaction.</summary>
public delegate void RequestHandler(RequestContext context);
