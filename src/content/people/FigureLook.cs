namespace Zandrovix.Content;

/// <summary>
/// What a toy person wears: the part index of its clothes, face and hair (the costume table's prefab ids, or -1
/// for none) and the colour of its hair.
/// </summary>
public readonly record struct FigureLook(int Clothes, int Face, int Hair, Color HairColor)
{
    /// <summary>The look a new player starts in: hoodie, happy face, short hair, the default green.</summary>
    public static FigureLook Default => new(6, 0, 1, FigureColors.DefaultHair);

    public FigureLook(int clothes, int face, int hair) : this(clothes, face, hair, FigureColors.DefaultHair) { }
}
