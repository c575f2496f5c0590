namespace Zandrovix.Game;

/// <summary>A mass-instancing test: on its first frame it makes <see cref="num"/> copies of a template under itself.</summary>
public sealed class PrehabNumTest : Component
{
    public int num;

    /// <summary>The template's path.</summary>
    public string prefab = "";

    protected override void OnStart()
    {
        for (var i = 0; i < num; i++)
            if (App.Templates.Instantiate(prefab, Transform) is null)
            {
                Log.Error("No template is named " + prefab);
                return;
            }
    }
}
