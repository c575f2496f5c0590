using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

/// <summary>
/// The afternoon as the eye meets it indoors: out in the yard the sky and the sun light everything, but inside, where
/// the walls keep the sun to patches under the windows, the light that fills a room is the sun bounced off cream
/// plaster and honey floors. While the eye is in a room the scene's fill light eases to that warm, brighter light, and
/// back to the sky's outside; leaving the school puts the scene's own light back as it was.
/// </summary>
public sealed class SchoolDaylight : Component
{
    /// <summary>The fill light of a room on a sunny afternoon: from above, off the ceiling; from below, off the floor.</summary>
    public static readonly Color IndoorFromAbove = Color.Hex("FFF1DC");
    public static readonly Color IndoorFromBelow = Color.Hex("F0D6AE");
    public const float IndoorAmbient = 0.9f;

    /// <summary>How fast the light follows the eye through a door, per second: most of the way in half a second.</summary>
    const float Ease = 6f;

    (Color Sky, Color Ground, float Intensity) outdoors;
    float indoors;
    bool kept, settled;

    /// <summary>Whether an eye at <paramref name="eye"/> is inside the building, under a roof or a floor.</summary>
    public static bool IsIndoors(Vector3 eye)
    {
        var storey = Math.Clamp((int)MathF.Floor(eye.Y / StoreyHeight), 0, Storeys - 1);
        var col = (int)MathF.Floor((eye.X - West) / Cell);
        var row = (int)MathF.Floor((eye.Z - South) / Cell);
        return eye.Y < Storeys * StoreyHeight && RoomAt(storey, col, row) is not null;
    }

    protected override void OnEnable()
    {
        var graphics = App.Graphics;
        outdoors = (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity);
        kept = true;
        settled = false;
    }

    protected override void OnLateFrame()
    {
        var goal = Camera.Main is { } camera && IsIndoors(camera.Transform.Position) ? 1f : 0f;
        if (indoors == goal && settled)
            return;
        // The first picture of a scene already has the light of where its eye is.
        if (!settled)
        {
            settled = true;
            indoors = goal;
            Apply();
            return;
        }
        var step = 1 - MathF.Exp(-Ease * Time.UnscaledDeltaTime);
        indoors = MathF.Abs(goal - indoors) < 0.01f ? goal : indoors + (goal - indoors) * step;
        Apply();
    }

    protected override void OnDisable()
    {
        if (!kept)
            return;
        var graphics = App.Graphics;
        (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity) = outdoors;
        kept = false;
    }

    void Apply()
    {
        var graphics = App.Graphics;
        graphics.SkyAmbient = Color.Lerp(outdoors.Sky, IndoorFromAbove, indoors);
        graphics.GroundAmbient = Color.Lerp(outdoors.Ground, IndoorFromBelow, indoors);
        graphics.AmbientIntensity = outdoors.Intensity + (IndoorAmbient - outdoors.Intensity) * indoors;
    }
}
