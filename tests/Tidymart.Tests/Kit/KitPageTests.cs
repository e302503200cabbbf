using SkiaSharp;
using Tidymart.Playtest;
using Tidymart.Playtest.Screens;

namespace Tidymart.Tests.Kit;

public sealed class KitPageTests
{
    [Fact]
    public void A_still_page_of_the_kit_allocates_nothing_in_a_step_or_a_frame()
    {
        using var game = Playthrough.Showing(() => new KitSampler());
        using var renderer = new Renderer(game.World);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        game.Tap("Claim").Wait(2);

        // Pictures are drawn sharp at their size once it has settled, so the first second of frames may allocate.
        ShowSteps(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowSteps(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void ShowSteps(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                game.Step();
                renderer.Draw(surface.Canvas, SKRect.Create(270, 480));
            }
        }
    }
}
