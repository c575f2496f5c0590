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

    /// <summary>
    /// Without sun shadows nothing keeps the sun off a room's floor, and the room looks roofless: indoors the sun is
    /// let through at this share of its strength, and the bounced fill makes up the brightness.
    /// </summary>
    public const float UnshadowedIndoorSun = 0.3f;
    public const float UnshadowedIndoorAmbient = 1.1f;

    /// <summary>How fast the light follows the eye through a door, per second: most of the way in half a second.</summary>
    const float Ease = 6f;

    (Color Sky, Color Ground, float Intensity) outdoors;
    Light? sun;
    float sunIntensity;
    float indoors;
    bool kept, settled, shadowed;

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
        sun = null;
        kept = true;
        settled = false;
    }

    bool SunShadows(Light? sun) => App.Graphics.Shadows && sun is { Shadows: true };

    protected override void OnLateFrame()
    {
        if (sun is null && App.Graphics.Sun is { } found)
            (sun, sunIntensity) = (found, found.Intensity);
        var goal = Camera.Main is { } camera && IsIndoors(camera.Transform.Position) ? 1f : 0f;
        // The shadow switch changes the indoor light at once, wherever the eye is.
        var switched = shadowed != SunShadows(sun);
        shadowed = SunShadows(sun);
        if (indoors == goal && settled && !switched)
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
        if (sun is not null)
            sun.Intensity = sunIntensity;
        kept = false;
    }

    void Apply()
    {
        var graphics = App.Graphics;
        graphics.SkyAmbient = Color.Lerp(outdoors.Sky, IndoorFromAbove, indoors);
        graphics.GroundAmbient = Color.Lerp(outdoors.Ground, IndoorFromBelow, indoors);
        var inside = shadowed ? IndoorAmbient : UnshadowedIndoorAmbient;
        graphics.AmbientIntensity = outdoors.Intensity + (inside - outdoors.Intensity) * indoors;
        if (sun is not null)
            sun.Intensity = sunIntensity * (1 + ((shadowed ? 1 : UnshadowedIndoorSun) - 1) * indoors);
    }
}
