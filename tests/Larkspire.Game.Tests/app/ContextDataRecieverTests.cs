/*
 * Checks the hand-over of data to a screen, where the data and the callback that wants it may
 * arrive in either order. Whichever comes first is held until the other arrives; then the callback
 * runs once and both are cleared. The last test pins the defaults of a content request, which
 * callers rely on when they set only some fields.
 */
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.app;

public sealed class ContextDataRecieverTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A newer value or callback replaces one still waiting, so "data:a data:b callback:first"
    /// delivers b alone. After a delivery both sides start empty: in "data:a callback:first
    /// callback:second data:b", first takes a, and second waits for b.
    /// </summary>
    public static TheoryData<string, string> HandOvers => new()
    {
        // calls in order (data:<x>, callback:<name>), what each callback received
        { "data:a callback:first", "first<-a" },
        { "callback:first data:a", "first<-a" },
        { "data:a data:b callback:first", "first<-b" },
        { "callback:first callback:second data:a", "second<-a" },
        { "data:null callback:first", "first<-null" },
        { "callback:first data:null", "first<-null" },
        { "data:a callback:first data:b", "first<-a" },
        { "data:a callback:first callback:second data:b", "first<-a second<-b" },
        { "callback:first data:a data:b callback:second", "first<-a second<-b" },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void Each_delivery_happens_once_whichever_side_comes_first(string calls, string expected)
    {
        var reciever = new SceneObject("screen").AddComponent<ContextDataReciever>();
        var received = new List<string>();

        foreach (var call in calls.Split(' '))
        {
            // Splits at the first colon, so "data:a" becomes kind "data" and value "a".
            var (kind, value) = (call[..call.IndexOf(':')], call[(call.IndexOf(':') + 1)..]);
            if (kind == "data")
            {
                // The word null stands for a real null, which still counts as data and must be
                // delivered.
                reciever.SetContextData(value == "null" ? null : value);
            }
            else
            {
                // The value is declared inside the loop, so each callback keeps its own name
                // however late it runs.
                reciever.SetDataCallback(data => received.Add($"{value}<-{data ?? "null"}"));
            }
        }

        Assert.Equal(expected, string.Join(" ", received));
    }

    [Fact]
    public void A_collected_delivery_leaves_the_component_empty()
    {
        var reciever = new SceneObject("screen").AddComponent<ContextDataReciever>();
        reciever.SetContextData("a");
        reciever.SetDataCallback(_ => { });

        // The flag is checked apart from the data, because null is itself a valid value and cannot
        // show that nothing is waiting.
        Assert.False(reciever.dataSet);
        Assert.Null(reciever.data);
        Assert.Null(reciever.callback);
    }

    [Fact]
    public void A_request_left_as_created_is_pushed_on_the_stack_and_nothing_else()
    {
        var request = new ContentChangeData();

        Assert.True(request.addToStack);
        Assert.False(request.addToQueue);
        Assert.False(request.isBlocking);
        Assert.False(request.fullScreen);
        Assert.Null(request.subScreen);
        Assert.Null(request.previousSubScreen);
        Assert.Null(request.contextData);
        Assert.Null(request.prefab);
        Assert.Null(request.name);
        Assert.Null(request.OnLeave);
        Assert.Null(request.OnBlur);
        Assert.Null(request.OnRestore);
        Assert.Null(request.OnOpen);
    }
}
