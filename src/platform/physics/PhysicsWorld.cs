namespace Zandrovix.Platform;

/// <summary>The run's rigid-body world.</summary>
public sealed class PhysicsWorld
{
    readonly App app;

    internal PhysicsWorld(App app) => this.app = app;

    internal void Step(float seconds) { }

    internal void Interpolate(float alpha) { }
}
