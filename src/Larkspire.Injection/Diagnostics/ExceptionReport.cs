namespace Larkspire.Injection;

/// <summary>An exception the layer caught and contained, with a short description of where it happened.</summary>
public sealed record ExceptionReport(Exception Exception, string Where);
