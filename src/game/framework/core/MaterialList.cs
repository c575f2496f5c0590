namespace Zandrovix.Game;

/// <summary>Holds the hair material that characters copy and tint; found by path with the character templates.</summary>
public sealed class MaterialList : Component
{
    public const string Path = "Materials/hearMaterial/MaterialList";

    /// <summary>The tint that a copied hair material starts from.</summary>
    public Color hearMaterial = Color.White;
}
