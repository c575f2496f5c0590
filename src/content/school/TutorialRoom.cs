using static Zandrovix.Content.PropBuilder;
using static Zandrovix.Content.RoomKit;

namespace Zandrovix.Content;

/// <summary>
/// The room of the first-run tutorial: a bright classroom of 10 m by 8 m walled almost all round with windows, 36
/// panes in all (the tutorial needs thirteen to count, and panes broken in a quick run share a pick-up notice, where
/// small drops are dropped), a few desks to practise on, and a present tucked behind a screen in the far corner.
/// </summary>
public static class TutorialRoom
{
    const float W = 10, D = 8, TableTop = 0.74f;

    public static GameObject Build()
    {
        var room = new RoomKit("TutorialRoom", W, D, Palette.Honey, Surface.Wood, Palette.Plaster)
            .Wall(Side.North, -3.75f, -2.25f, -0.75f, 0.75f, 2.25f, 3.75f)
            .Wall(Side.East, -2.25f, -0.75f, 0.75f, 2.25f)
            .Wall(Side.West, -2.25f, -0.75f, 0.75f, 2.25f)
            .Wall(Side.South, -3.0f, -1.5f, 1.5f, 3.0f)
            .Rug(0, 0.8f, 4.0f, 2.4f, Palette.Mint.Shade(0.3f));
        // A few desks and chairs to try a swing on, off to the sides so the way to the windows is clear.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3.0f, -1.0f), (-3.0f, 0.6f), (3.0f, -1.0f), (3.0f, 0.6f)])
        {
            room.Put("school_desk", x, 0, z);
            room.Put("school_chair", x, 0, z - 0.5f);
        }
        room.Put("books", -3.0f, TableTop, 0.6f, 15);
        room.Put("pencil_case", 3.0f, TableTop, -1.0f, -20);
        room.Put("trophy_case", 0, 0, -3.7f, 180);
        room.Put("potted_plant", 4.55f, 0, -3.55f, 0);
        room.Put("potted_plant", -4.55f, 0, 3.55f, 0);
        room.Put("trash_can", -4.5f, 0, -3.55f, 0);
        // The present hides in the near right corner, behind the player at the start and behind a screen.
        room.Put("folding_screen", 3.9f, 0, -2.7f, -45);
        room.Place(BonusObjects.BuildPresentBox(), 4.45f, 0, -3.45f, 20);
        return room.Finish();
    }
}
