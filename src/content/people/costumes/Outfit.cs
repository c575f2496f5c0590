namespace Zandrovix.Content;

/// <summary>The places on a figure's frame that clothes dress; left and right limbs share one shape.</summary>
public enum Slot { Hips, Torso, UpperArm, LowerArm, Hand, UpperLeg, LowerLeg, Foot, HeadWear }

/// <summary>How far sleeves reach.</summary>
public enum Sleeves { Long, Short }

/// <summary>What covers the legs below the hips.</summary>
public enum Bottoms { Trousers, Shorts, Skirt }

/// <summary>
/// One set of clothes from collar to shoes: the colours of top, bottoms, socks and shoes, and a few touches of its
/// own (a tie, an apron, coat tails, a tail) drawn onto the slots they belong to. Every outfit covers the whole
/// body; only the neck and hands (and the knees of shorts) show skin.
/// </summary>
public sealed record Outfit(string Name)
{
    public Color Top { get; init; } = FigureColors.White;
    public Color Trim { get; init; } = FigureColors.White;
    public Sleeves Sleeves { get; init; } = Sleeves.Long;
    public Color Bottom { get; init; } = FigureColors.Navy;
    public Bottoms Bottoms { get; init; } = Bottoms.Trousers;
    public Color Socks { get; init; } = FigureColors.White;
    public Color Shoes { get; init; } = FigureColors.ShoeBrown;
    public Color Sole { get; init; } = FigureColors.Sole;
    public Color Hands { get; init; } = FigureColors.Skin;

    /// <summary>Touches of its own, added to a slot after the plain shape.</summary>
    public Action<Slot, Shaper>? Extras { get; init; }

    /// <summary>The outfit's main colours, most visible first: what a beaten figure bursts into.</summary>
    public IReadOnlyList<Color> Colors => [Top, Bottom, Trim, Shoes];
}
