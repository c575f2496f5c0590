using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Tests.Desktop;

/// <summary>The one release of unused assets, over the device's meshes and pictures and the interface's textures.</summary>
public class AssetReleaseTests
{
    static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, 0.1f).Build("cube");

    /// <summary>An object drawing a mesh of its own, whose device copy is held for it as the renderer holds one.</summary>
    static GameObject Drawn(DeviceResources device, string name, List<string> freed)
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, 0.1f).Build(name);
        var made = new GameObject(name);
        made.AddComponent<MeshRenderer>().Mesh = mesh;
        Hold(device, mesh, name, freed);
        return made;
    }

    /// <summary>Holds with a release of its own making, which (like the renderer's) does not capture the owner.</summary>
    static void Hold(DeviceResources device, object owner, string name, List<string> freed) =>
        device.Hold(owner, name, () => freed.Add(name));

    /// <summary>Builds and destroys in a frame of its own, so that no local of the test keeps the mesh alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DrawnThenDestroyed(TestRun run, DeviceResources device, List<string> freed)
    {
        var gone = run.App.Scenes.Active.Add(Drawn(device, "gone", freed));
        var picture = new RenderTexture(64, 64);
        Hold(device, picture, "dropped picture", freed);
        run.Step();
        gone.Destroy();
        run.Step();
    }

    [Fact]
    public void A_release_frees_what_destroyed_and_dropped_owners_held_and_keeps_what_a_live_scene_and_a_cache_use()
    {
        using var run = new TestRun();
        var device = new DeviceResources();
        var freed = new List<string>();
        Assets.Of(run.App).OnRelease(device.Sweep);
        var kept = run.App.Scenes.Active.Add(Drawn(device, "kept", freed));
        // Held by a cache of the run, not by a scene: still in use.
        Hold(device, Cube, "shared", freed);
        var shown = new RenderTexture(64, 64);
        Hold(device, shown, "shown picture", freed);
        DrawnThenDestroyed(run, device, freed);

        var count = Assets.ReleaseUnused();
        Assert.Equal(["gone", "dropped picture"], freed.Order().Reverse());
        Assert.Equal(2, count);
        Assert.Equal(["gone", "dropped picture"], freed.Order().Reverse());
        Assert.Equal(3, device.Count);
        Assert.NotNull(kept.GetComponent<MeshRenderer>()!.Mesh);
        GC.KeepAlive(shown);

        // Nothing more has gone: a second release frees nothing twice.
        Assert.Equal(0, Assets.ReleaseUnused());
        Assert.Equal(2, freed.Count);
    }

    [Fact]
    public void The_interface_lets_go_of_pictures_off_the_screen_and_keeps_those_drawn_now()
    {
        using var run = new TestRun();
        var unloaded = new List<uint>();
        uint next = 0;
        var cache = new TextureCache<string>(long.MaxValue, keepFrames: 120, _ => new Texture2D { Id = ++next },
            t => unloaded.Add(t.Id));
        Assets.Of(run.App).OnRelease(cache.DropUnused);
        cache.Get("old title", () => new SKBitmap(10, 10));
        for (var frame = 0; frame < 5; frame++)
        {
            cache.Get("hud", () => new SKBitmap(10, 10));
            cache.EndFrame();
        }

        // Far under its budget the cache would keep the old title for good; the release does not.
        Assert.Equal(1, Assets.ReleaseUnused());
        Assert.Equal([1u], unloaded);
        Assert.True(cache.Holds("hud"));
        cache.Dispose();
    }
}
