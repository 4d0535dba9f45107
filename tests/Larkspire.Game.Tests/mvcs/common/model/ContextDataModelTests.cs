/*
 * Shows how ContextDataModel picks its current element, which depends on the way elements come in:
 * one by one the first stays current, from a list added to an empty model the last becomes
 * current, and writing Current appends.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;

namespace Larkspire.Game.Tests.mvcs.common.model;

public class ContextDataModelTests
{
    [Fact]
    public void TheFirstAddedElementBecomesCurrent()
    {
        var model = new ContextDataModel<string>();

        model.Add("a");
        model.Add("b");

        Assert.Equal("a", model.Current);
        Assert.Equal(["a", "b"], model.GetAll());
    }

    [Fact]
    public void AddingAListToAnEmptyModelMakesItsLastElementCurrent()
    {
        var model = new ContextDataModel<string>();

        // An empty list picks nothing and leaves the model empty, so the next list still counts as
        // the first.
        model.Add([]);
        Assert.Null(model.Current);
        model.Add(["a", "b", "c"]);

        Assert.Equal("c", model.Current);
    }

    [Fact]
    public void WritingCurrentAppendsEvenWhenListedAlready()
    {
        var model = new ContextDataModel<string>();
        model.Add("a");

        model.Current = "a";

        Assert.Equal(["a", "a"], model.GetAll());
        // Repeated calls return the same list object, not a new one each time.
        Assert.Same(model.GetAll(), model.GetAll());
    }
}
