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
