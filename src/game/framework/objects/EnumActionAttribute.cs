namespace Zandrovix.Game;

/// <summary>Marks an authored action that takes a value of <see cref="enumType"/>; authoring tools show its names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class EnumActionAttribute(Type enumType) : Attribute
{
    public Type enumType { get; } = enumType;
}
