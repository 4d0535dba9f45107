/*
 * Pins down how BaseModel stores value objects by id: lookups create placeholders, the first
 * object stored under an id stays, and missing arguments are ignored. Each test builds its own
 * model, so no state passes between them. The update timestamp separates filled objects from
 * placeholders.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.common.model;

public class BaseModelTests
{
    private sealed class ItemVO : BaseVO
    {
        public string? label;
    }

    /// <summary>
    /// Sets the timestamp because GetAll leaves out objects without one.
    /// </summary>
    private static ItemVO Filled(string id, string label) => new() { id = id, label = label, updateTimeStamp = 1f };

    [Fact]
    public void GetByIdMakesOnePlaceholderPerIdThatGetAllSkipsUntilFilled()
    {
        var model = new BaseModel<ItemVO>();

        var placeholder = model.GetById("a")!;

        Assert.Equal("a", (string?)placeholder.id);
        Assert.Same(placeholder, model.GetById("a"));
        Assert.True(model.ContainsId("a"));
        Assert.Empty(model.GetAll());

        // Setting the timestamp on the object itself is enough: GetAll looks at it on each call,
        // and the model needs no notice.
        placeholder.updateTimeStamp = 5f;
        Assert.Equal([placeholder], model.GetAll());
    }

    [Fact]
    public void AddNeverReplacesTheStoredObject()
    {
        var model = new BaseModel<ItemVO>();
        var first = Filled("a", "first");

        model.Add(first);
        model.Add(Filled("a", "second"));

        Assert.Same(first, model.GetById("a"));
        Assert.Equal("first", model.GetById("a")!.label);
    }

    [Fact]
    public void MissingArgumentsChangeNothing()
    {
        var model = new BaseModel<ItemVO>();

        model.Add((ItemVO?)null);
        model.Add((List<ItemVO>?)null);
        // This object is filled but has no id, so there is no key to store it under.
        model.Add(new ItemVO { updateTimeStamp = 1f });
        model.Remove(null);

        Assert.False(model.ContainsId(null));
        Assert.Null(model.GetById(null));
        Assert.Null(model.GetRandom());
        Assert.Null(model.GetRandom(new SeededRandom(1)));
        Assert.Empty(model.GetAll());
    }

    [Fact]
    public void ListsKeepStoreOrderAndRemovalsWork()
    {
        var model = new BaseModel<ItemVO>();
        model.Add([Filled("a", "1"), Filled("b", "2"), Filled("c", "3")]);

        // Removal goes by id: this is a new object that merely shares the id of the stored one.
        model.Remove(new ItemVO { id = "b" });

        Assert.Equal(["1", "3"], model.GetAll().Select(vo => vo.label));
        model.RemoveAll();
        Assert.False(model.ContainsId("a"));
    }

    [Fact]
    public void GetRandomDrawsAPositionIncludingPlaceholders()
    {
        var model = new BaseModel<ItemVO>();
        model.Add(Filled("a", "1"));
        model.GetById("b");
        // A second generator with the same seed foretells the draw: one Next(0, 2) over the two
        // stored positions, where 1 is the placeholder "b". The model has to draw once with the
        // same bounds to match.
        var expected = new SeededRandom(3).Next(0, 2) == 0 ? "a" : "b";

        Assert.Equal(expected, (string?)model.GetRandom(new SeededRandom(3))!.id);
        Assert.NotNull(model.GetRandom());
    }
}
