/*
 * Dresses the outdoors of the school: the yard's props, the fence and what can be seen past it.
 * Yard is the entry for the grounds and calls Fence and BicycleShed, while Backdrop is a separate
 * entry for the scenery beyond. Props by name go through Put, and plain boxes and invisible
 * colliders go through the shared scenery. The grass is not laid here: Shell lays it out to the
 * same YardSouth, YardNorth and YardWidth limits with its top at height 0, so the props stand at y
 * = 0. Backdrop builds no solid piece, since the fence's colliders are what stop a walker.
 */
using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

public sealed partial class SchoolBuilder
{
    /// <summary>The fence's box: the yard in front, grass round the sides and back.</summary>
    public const float YardSouth = -30f, YardNorth = 66f, YardWidth = 90f;

    /// <summary>The fence is drawn 2 m tall; its colliders stand taller, so that nothing climbs out.</summary>
    const float FenceHeight = 2f, FenceGuard = 6f;

    /// <summary>
    /// Clear opening between the gate pillars. It also sets the path's width, where the front fence
    /// runs stop and which trees by the front fence are left out: at x = -8, 0 and 8 none is
    /// planted.
    /// </summary>
    const float GateWidth = 8f;

    void Yard()
    {
        Into(null);
        Fence();
        // The path from the gate to the doors, and the flagpole and flower beds either side of it.
        scenery.Box(new Vector3(0, 0.01f, (YardSouth + South) / 2), new Vector3(GateWidth, 0.02f, South - YardSouth), Paving,
            Surface.Plaster, solid: false);
        // The 10 m pole is centred at 5 so that it stands on the ground. The flag's near edge,
        // -6.4 - 0.6 = -7, meets the pole's centre line.
        scenery.Box(new Vector3(-7f, 5f, 2f), new Vector3(0.12f, 10f, 0.12f), Palette.Steel, Surface.Metal);
        scenery.Box(new Vector3(-6.4f, 9.2f, 2f), new Vector3(1.2f, 0.8f, 0.02f), Palette.Coral, Surface.None, solid: false);
        foreach (var x in (ReadOnlySpan<float>)[-12f, 12f])
        {
            scenery.Box(new Vector3(x, 0.15f, 8f), new Vector3(8f, 0.3f, 2f), Palette.DarkHoney, Surface.Wood);
            // The blossom layer spans 0.29 to 0.35, so it starts just inside the bed and shows 5
            // cm above its 0.3 m top. It is not solid, so only the bed collides.
            scenery.Box(new Vector3(x, 0.32f, 8f), new Vector3(7.6f, 0.06f, 1.6f), Color.Hex("F2A7C4"), Surface.None,
                solid: false);
        }
        // Trees along the fence, pines at the back, and some in the courtyard.
        for (var x = -40f; x <= 40f; x += 8f)
            if (MathF.Abs(x) > GateWidth)
                Put(MathF.Abs(x) % 16 < 1 ? "wood" : "pine_tree", x, 0, YardSouth + 3f, x * 7);
        // These columns stand at a fixed 41 m, 4 m inside the side fences at 45; unlike the front
        // and back rows they do not follow the yard constants, so a new YardWidth needs them moved
        // by hand. Multiplying z turns each tree differently without a random source.
        for (var z = -20f; z <= 60f; z += 10f)
        {
            Put("wood", -41f, 0, z, z * 5);
            Put("pine_tree", 41f, 0, z, z * 3);
        }
        for (var x = -36f; x <= 36f; x += 9f)
            Put("pine_tree", x, 0, YardNorth - 4f, x);
        // The courtyard pieces are placed by plain numbers, not from the room grid, so a change to
        // the courtyard's rows or columns does not carry them along.
        Put("wood", -12f, 0, 32f, 40);
        Put("wood", 12f, 0, 36f, 200);
        for (var i = 0; i < 4; i++)
            Put("bench", -8f + i * 5.3f, 0, 28.5f, 180);
        Put("potted_plant", -3f, 0, 38f);
        Put("potted_plant", 3f, 0, 38f);
        // Benches and cones in the front yard, the bicycle shed to the east.
        Put("bench", -14f, 0, 2f, 180);
        Put("bench", -18f, 0, 2f, 180);
        Put("bench", 17f, 0, -20f, 90);
        for (var i = 0; i < 5; i++)
            Put("traffic_cone", -20f + i * 2.5f, 0, -12f);
        BicycleShed(new Vector3(28f, 0, -4f));
    }

    /// <summary>A steel roof on posts over racks of bicycles, some parked straight and some not.</summary>
    void BicycleShed(Vector3 at)
    {
        const float Length = 12f, Depth = 4f, Height = 2.6f;
        // Four pairs of posts, 4 m apart: i = 0 to 3 gives x offsets of -6, -2, 2 and 6 from the
        // centre.
        for (var i = 0; i <= 3; i++)
        {
            var x = at.X - Length / 2 + i * Length / 3;
            scenery.Box(new Vector3(x, Height / 2, at.Z - Depth / 2 + 0.1f), new Vector3(0.12f, Height, 0.12f), Palette.Steel,
                Surface.Metal);
            scenery.Box(new Vector3(x, Height / 2 + 0.1f, at.Z + Depth / 2 - 0.1f), new Vector3(0.12f, Height + 0.2f, 0.12f),
                Palette.Steel, Surface.Metal);
        }
        scenery.Box(new Vector3(at.X, Height + 0.15f, at.Z), new Vector3(Length + 0.4f, 0.1f, Depth + 0.4f), Palette.Mint,
            Surface.Metal);
        scenery.Box(new Vector3(at.X, 0.05f, at.Z), new Vector3(Length, 0.1f, Depth), Paving, Surface.Plaster, solid: false);
        // Racks stand 2.4 m apart at offsets -4.8 to 4.8, raised 0.1 to the top of the slab. The
        // middle rack gets one bicycle, the others two, which makes nine.
        for (var i = 0; i < 5; i++)
        {
            var x = at.X - Length / 2 + 1.2f + i * 2.4f;
            Put("bicycle_rack", x, 0.1f, at.Z + 0.2f);
            Put("bicycle", x - 0.55f, 0.1f, at.Z - 0.2f, 90 + (i % 2) * 6);
            if (i != 2)
                Put("bicycle", x + 0.55f, 0.1f, at.Z - 0.2f, 90 - (i % 3) * 5);
        }
    }

    /// <summary>A green mesh fence on posts round the grounds, with a sliding gate standing open at the front.</summary>
    void Fence()
    {
        var (w, e, s, n) = (-YardWidth / 2, YardWidth / 2, YardSouth, YardNorth);
        var green = Palette.BoardGreen.Shade(0.2f);
        // Builds one straight stretch, with the drawn parts not solid and one thick, tall collider
        // doing the stopping. Ends must lie on the ground and share x or z, because the boxes are
        // never turned. A stretch must be at least 3 m long: below that posts is 0 and the Lerp
        // fraction becomes 0 / 0.
        void Run(Vector3 from, Vector3 to)
        {
            var length = Vector3.Distance(from, to);
            var mid = (from + to) / 2;
            var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
            var size = alongX ? new Vector3(length, FenceHeight, 0.06f) : new Vector3(0.06f, FenceHeight, length);
            scenery.Box(mid + new Vector3(0, FenceHeight / 2, 0), size, green.WithAlpha(1f), Surface.Metal, solid: false);
            scenery.Collider(mid + new Vector3(0, FenceGuard / 2, 0),
                alongX ? new Vector3(length, FenceGuard, 0.4f) : new Vector3(0.4f, FenceGuard, length));
            // Rounding down stretches the spacing to reach both ends exactly. A 40.4 m front run
            // gives 13 gaps of about 3.11 m and so 14 posts.
            var posts = (int)(length / 3);
            for (var i = 0; i <= posts; i++)
            {
                var p = Vector3.Lerp(from, to, i / (float)posts);
                scenery.Box(p + new Vector3(0, FenceHeight / 2 + 0.1f, 0), new Vector3(0.12f, FenceHeight + 0.2f, 0.12f),
                    Palette.Steel, Surface.Metal, solid: false);
            }
            scenery.Box(mid + new Vector3(0, FenceHeight + 0.05f, 0), alongX ? new Vector3(length, 0.08f, 0.1f)
                : new Vector3(0.1f, 0.08f, length), Palette.Steel, Surface.Metal, solid: false);
        }
        // The front runs stop 0.6 m short of the opening on each side, at x = -4.6 and 4.6,
        // leaving exactly the width of a pillar.
        Run(new Vector3(w, 0, s), new Vector3(-GateWidth / 2 - 0.6f, 0, s));
        Run(new Vector3(GateWidth / 2 + 0.6f, 0, s), new Vector3(e, 0, s));
        Run(new Vector3(w, 0, n), new Vector3(e, 0, n));
        Run(new Vector3(w, 0, s), new Vector3(w, 0, n));
        Run(new Vector3(e, 0, s), new Vector3(e, 0, n));
        // The gate pillars, and the rolled-back gate beside the opening; a guard beyond keeps the way out shut.
        foreach (var x in (ReadOnlySpan<float>)[-GateWidth / 2 - 0.3f, GateWidth / 2 + 0.3f])
        {
            scenery.Box(new Vector3(x, 1.2f, s), new Vector3(0.6f, 2.4f, 0.6f), Palette.Plaster);
            scenery.Box(new Vector3(x, 2.45f, s), new Vector3(0.7f, 0.1f, 0.7f), Palette.Coral, Surface.None);
        }
        scenery.Box(new Vector3(GateWidth / 2 + 4.6f, 0.8f, s - 0.3f), new Vector3(8f, 1.4f, 0.08f), Palette.Steel,
            Surface.Metal, solid: false);
        scenery.Box(new Vector3(-GateWidth / 2 - 0.6f - 1.5f, 1.9f, s - 0.05f), new Vector3(2.6f, 0.5f, 0.06f), Palette.Cream,
            Surface.None, solid: false);
        scenery.Collider(new Vector3(0, FenceGuard / 2, s - 2f), new Vector3(GateWidth + 2f, FenceGuard, 0.4f));
    }

    /// <summary>Beyond the fence, out of reach: a road, houses with red roofs, a far hill and a water tower.</summary>
    void Backdrop()
    {
        var road = Color.Hex("6F6A66");
        scenery.Box(new Vector3(0, 0.01f, YardSouth - 6f), new Vector3(200f, 0.02f, 7f), road, Surface.None, solid: false);
        // Sits 1 cm higher than the road so that its top does not coincide with the road's and
        // flicker.
        scenery.Box(new Vector3(0, 0.02f, YardSouth - 6f), new Vector3(200f, 0.02f, 0.2f), Palette.Cream, Surface.None,
            solid: false);
        // Its top is at -0.05, just under the yard's grass at 0, so the wide plain is hidden
        // inside the grounds and shows only beyond them.
        scenery.Box(new Vector3(0, -0.55f, 0), new Vector3(400f, 1f, 400f), Ground.Shade(-0.08f), Surface.None, solid: false);
        // The fixed seed gives the same street on each run. Draws are taken in order, so adding,
        // removing or reordering one changes the houses built after it.
        var rand = new Random(7);
        Color[] walls = [Palette.Cream, Palette.Mint, Color.Hex("F6D28B"), Palette.Plaster, Color.Hex("BFD7EA")];
        // Walls are 3 to just under 6 m high; the 1 m roof slab rests on them and overhangs by 0.3
        // m all round.
        void House(float x, float z, float size)
        {
            var height = 3f + (float)rand.NextDouble() * 3f;
            scenery.Box(new Vector3(x, height / 2, z), new Vector3(size, height, size * 0.8f), walls[rand.Next(walls.Length)],
                Surface.Plaster, solid: false);
            scenery.Box(new Vector3(x, height + 0.5f, z), new Vector3(size + 0.6f, 1f, size * 0.8f + 0.6f),
                Palette.Coral.Shade(-0.15f), Surface.None, solid: false);
        }
        for (var x = -90f; x <= 90f; x += 11f)
        {
            // Next excludes its upper bound, so the shift is -2 to 2 m and the size 6, 7 or 8 m.
            House(x + rand.Next(-2, 3), YardSouth - 18f, 6f + rand.Next(0, 3));
            House(x + rand.Next(-2, 3), YardNorth + 14f, 6f + rand.Next(0, 3));
        }
        for (var z = -40f; z <= 70f; z += 12f)
        {
            House(-YardWidth / 2 - 14f, z, 7f);
            House(YardWidth / 2 + 14f, z, 7f);
        }
        scenery.Box(new Vector3(-60f, 6f, 120f), new Vector3(120f, 12f, 30f), Color.Hex("7DAF6E"), Surface.None, solid: false);
        scenery.Box(new Vector3(50f, 9f, 130f), new Vector3(90f, 18f, 30f), Color.Hex("6E9F65"), Surface.None, solid: false);
        scenery.Box(new Vector3(70f, 10f, 40f), new Vector3(1f, 20f, 1f), Palette.Steel, Surface.Metal, solid: false);
        // The tank spans 19.5 to 22.5 m, so the 20 m mast runs half a metre into it and no gap
        // shows.
        scenery.Box(new Vector3(70f, 21f, 40f), new Vector3(5f, 3f, 5f), Palette.Steel, Surface.Metal, solid: false);
    }
}
