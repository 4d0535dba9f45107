/*
 * Lists the kinds of value a ShaderProperty can declare.
 */
namespace Larkspire.Engine;

public enum ShaderPropertyType
{
    Float,
    Int,
    Color,
    Vector,
    Texture,
}
