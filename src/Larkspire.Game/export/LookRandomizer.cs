using Larkspire.Engine;

namespace com.quorvane.larkspire.export;

/// <summary>A marker the avatar look tooling places on objects; it has no data or behaviour in the game.</summary>
public class LookRandomizer : Behaviour
{
}
