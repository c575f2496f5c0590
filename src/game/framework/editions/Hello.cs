namespace Zandrovix.Game;

/// <summary>An empty class of the console edition's project; kept so the editions list the same types.</summary>
public sealed class Hello
{
}
