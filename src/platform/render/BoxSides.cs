namespace Zandrovix.Platform;

/// <summary>The six sides of an axis-aligned box, for leaving out those that another box covers.</summary>
[Flags]
public enum BoxSides
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
}
