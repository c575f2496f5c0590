using Raylib_cs;
using SkiaSharp;
using Zandrovix.Desktop;

namespace Zandrovix.Tests.Desktop;

public class TextureCacheTests
{
    /// <summary>Bytes of one 10x10 picture.</summary>
    const long Picture = 10 * 10 * 4;

    /// <summary>A cache that hands out numbered textures instead of sending pictures to a graphics card.</summary>
    sealed class Fake
    {
        uint next;
        public readonly List<uint> Unloaded = [];
        public readonly TextureCache<string> Cache;

        public Fake(long budget) =>
            Cache = new TextureCache<string>(budget, keepFrames: 120, _ => new Texture2D { Id = ++next },
                t => Unloaded.Add(t.Id));

        public void Draw(string key) => Cache.Get(key, () => new SKBitmap(10, 10));
    }

    [Fact]
    public void Past_its_budget_a_text_that_changes_every_frame_leaves_only_its_last_frames_while_the_rest_stays()
    {
        var fake = new Fake(budget: 5 * Picture);
        fake.Draw("menu");
        fake.Cache.EndFrame();
        // Under the budget, what is not drawn now stays for when it is back.
        for (var frame = 0; frame < 3; frame++)
        {
            fake.Draw("panel");
            fake.Draw($"bubble {frame}");
            fake.Cache.EndFrame();
        }
        Assert.Equal(5, fake.Cache.Count);
        Assert.Empty(fake.Unloaded);

        // A bubble zooming in makes a new texture every frame, for longer than the cache keeps anything.
        for (var frame = 3; frame < 200; frame++)
        {
            fake.Draw("panel");
            fake.Draw($"bubble {frame}");
            fake.Cache.EndFrame();
            Assert.True(fake.Cache.Bytes <= 5 * Picture, $"frame {frame}: {fake.Cache.Bytes} bytes kept");
        }
        Assert.True(fake.Cache.Holds("panel"));
        Assert.True(fake.Cache.Holds("bubble 199"));
        Assert.False(fake.Cache.Holds("menu"));
        Assert.Equal(202 - fake.Unloaded.Count, fake.Cache.Count);

        fake.Cache.Dispose();
        Assert.Equal(202, fake.Unloaded.Distinct().Count());
    }

    [Theory]
    [InlineData(0.01f, 0.125f)]
    [InlineData(0.3f, 0.375f)]
    [InlineData(1f, 1f)]
    [InlineData(1.01f, 1.125f)]
    [InlineData(1.125f, 1.125f)]
    [InlineData(6f, 6.58f)]
    public void A_sprite_is_drawn_at_the_next_scale_step_up(float scale, float drawn)
    {
        var bucket = UiPainter.ScaleBucket(scale);
        Assert.True(bucket >= scale * 0.9999f, $"{scale} drawn at {bucket}");
        Assert.Equal(drawn, bucket, 0.01f);
    }

    [Fact]
    public void A_panel_zooming_from_its_size_to_six_times_it_makes_few_textures()
    {
        var steps = Enumerable.Range(0, 300).Select(i => UiPainter.ScaleBucket(1 + 5 * i / 299f)).Distinct().Count();
        Assert.InRange(steps, 2, 20);
    }
}
