namespace Zandrovix.Game;

/// <summary>The console edition's platform service; it has nothing to do yet.</summary>
public sealed class Nex : SceneSingleton<Nex>
{
}
