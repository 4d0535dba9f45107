/*
 * Supplies the components the query tests search for: some share a base class and an interface,
 * and one implements a closed generic interface.
 */
namespace Larkspire.Engine.Tests.Queries;

internal interface IThing<T>
{
}

internal sealed class Marker : Behaviour
{
    public string Label { get; set; } = "";
}

internal sealed class IntThing : Behaviour, IThing<int>
{
}

internal interface ILabelled
{
    string Label { get; }
}

internal abstract class Labelled : Behaviour, ILabelled
{
    public string Label { get; set; } = "";
}

internal sealed class Red : Labelled
{
}

internal sealed class Blue : Labelled
{
}
