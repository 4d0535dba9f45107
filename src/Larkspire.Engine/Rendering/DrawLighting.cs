namespace Larkspire.Engine;

/// <summary>What a lit shader is lit by in one draw: up to four lights and the ambient colour.</summary>
public sealed record DrawLighting(IReadOnlyList<Light> Lights, Color Ambient);
