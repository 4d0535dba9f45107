/*
 * Checks the list that steps through its entries one at a time. List builds an owner with numbered
 * children and the component under test, and the tests move through the entries or reread them. A
 * headless engine exists for the length of a test, as the scene objects need one.
 */
using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.login.view;

public sealed class SelectListElementOnClickTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(4, 0, "previous", 3)]
    [InlineData(4, 0, "next", 1)]
    [InlineData(4, 3, "next", 0)]
    [InlineData(4, 3, "previous", 2)]
    [InlineData(1, 0, "next", 0)]
    [InlineData(1, 0, "previous", 0)]
    public void NextAndPreviousWrapAtBothEnds(int entries, int start, string move, int expected)
    {
        var list = List(entries);
        // The selection begins at 0, so this many steps forward reach the start index.
        for (var step = 0; step < start; step++)
        {
            list.MoveToNext();
        }

        if (move == "next")
        {
            list.MoveToNext();
        }
        else
        {
            list.MoveToPrevious();
        }

        // With four entries, next from 3 gives 0 and previous from 0 gives 3; a single entry stays
        // at 0 both ways.
        Assert.Equal(expected, list.CurrentSelected);
    }

    [Fact]
    public void OnlyActiveDirectChildrenAreEntries()
    {
        var list = List(2);
        var hidden = Child(list.SceneObject, "hidden");
        hidden.SetActive(false);
        Child(list.Transform.GetChild(0).SceneObject, "deeper");

        // The list was first read when it was built, so it has to be read again to meet the two
        // new objects.
        list.InitListElements();

        Assert.Equal(["Entry0", "Entry1"], list.GetAllNextGameObjectTransforms().Select(t => t.SceneObject.Name));
    }

    private SelectListElementOnClick List(int entries)
    {
        var owner = new SceneObject("List");
        owner.AddComponent<UiCenterOnChild>();
        for (var index = 0; index < entries; index++)
        {
            Child(owner, "Entry" + index);
        }

        // Added after the entries, so that they are already there when the step below lets the
        // component start.
        var list = owner.AddComponent<SelectListElementOnClick>();
        engine.Step();
        return list;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
