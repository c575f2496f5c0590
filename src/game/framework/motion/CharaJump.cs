/*
 * After a random wait of under a second, integrates a vertical speed and height each frame, and
 * lays the hop and squash over the position and scale read at start.
 */
namespace Zandrovix.Game;

/// <summary>A figure hopping on the spot: squashed as it lands and pushes off, each starting at its own moment.</summary>
public sealed class CharaJump : Component
{
    public float jumpP = 5;
    public float gravityScale = 30;
    public int jumpFrame = 10;
    /// <summary>
    /// True only in the frame of touchdown; the next frame clears it.
    /// </summary>
    public bool isLanding;

    float delay;
    float baseHeight;
    Vector3 baseScale;
    float power;
    float height;
    int count;
    bool rising = true;

    protected override void OnStart()
    {
        delay = (float)App.Random.NextDouble();
        baseHeight = Transform.LocalPosition.Y;
        baseScale = Transform.LocalScale;
        power = jumpP;
    }

    protected override void OnFrame()
    {
        isLanding = false;
        if (delay > 0)
        {
            delay -= Time.DeltaTime;
            return;
        }
        var dt = Time.DeltaTime;
        power -= gravityScale * dt;
        height += power * dt;
        if (power > 0)
        {
            rising = true;
            count++;
        }
        else if (rising)
        {
            rising = false;
            // The frames just counted while rising set the squash's length for the next hop, so it
            // follows the frame rate; the authored value serves until the first peak.
            jumpFrame = count;
        }
        if (height <= 0)
        {
            height = 0;
            count = 0;
            power = jumpP;
            isLanding = true;
        }
        var half = jumpFrame / 2;
        if (count < half)
        {
            // With jumpFrame 10, half is 5: d falls from 0.25 at count 0 to 0.05 at count 4. A
            // jumpFrame of 0 gives half 0, so this division is not reached.
            var d = (half - count) * 0.5f / jumpFrame;
            Transform.LocalScale = baseScale * new Vector3(1 + d, 1 - d, 1 + d);
        }
        else
            Transform.LocalScale = baseScale;
        Transform.LocalPosition = Transform.LocalPosition with { Y = baseHeight + height };
    }
}
