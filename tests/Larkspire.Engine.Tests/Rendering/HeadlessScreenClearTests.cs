/*
 * Checks that clearing the headless screen leaves no trace of earlier drawing. Each case plays a
 * comma-separated list of draws in one frame, ends it, clears by starting a new frame or by an
 * explicit colour, and then compares every pixel of the 64 × 48 screen. The mixed lists matter
 * because text, a pass and a full clear each touch the screen in their own way.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>A whole clear refills only what was drawn since the last one; the screen must still hold nothing else.</summary>
public sealed class HeadlessScreenClearTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);
    private static readonly Vector4 Green = new(0, 1, 0, 1);

    [Theory]
    [InlineData("text", "frame")]
    [InlineData("text", "red")]
    [InlineData("red,text", "red")]
    [InlineData("red,text", "frame")]
    [InlineData("text,pass", "frame")]
    [InlineData("pass,green", "frame")]
    [InlineData("green,text,pass", "green")]
    public void AWholeClearLeavesEveryPixelInItsColour(string draws, string clear)
    {
        var renderer = new HeadlessRenderer(64, 48);
        renderer.BeginFrame();
        var font = new RenderFont("test", 10);
        foreach (var draw in draws.Split(','))
        {
            switch (draw)
            {
                case "text":
                    renderer.DrawText(font, "drawn", new Vector2(3, 5), 10, Green);
                    break;
                case "pass":
                    // With no target given the pass goes to the screen, and its clear fills only
                    // the 10 × 8 rectangle.
                    renderer.BeginPass(new RenderPassInfo("UI", null, new PixelRect(40, 30, 10, 8)));
                    renderer.ClearPass(true, false, Red);
                    renderer.EndPass();
                    break;
                default:
                    renderer.Clear(draw == "red" ? Red : Green);
                    break;
            }
        }
        renderer.EndFrame();

        // Starting a frame clears to opaque black, so that is the colour expected when no clear
        // colour is given.
        var colour = clear switch { "frame" => new Vector4(0, 0, 0, 1), "red" => Red, _ => Green };
        if (clear == "frame")
            renderer.BeginFrame();
        else
            renderer.Clear(colour);

        Color32 expected = (Color)colour;
        for (var y = 0; y < 48; y++)
        {
            for (var x = 0; x < 64; x++)
                Assert.Equal(expected, renderer.Screen.GetPixel(x, y));
        }
    }
}
