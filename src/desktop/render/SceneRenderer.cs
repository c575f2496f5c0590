using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>Draws the app's 3D scene through its cameras.</summary>
public sealed class SceneRenderer(App app) : IDisposable
{
    public App App { get; } = app;

    public void Draw() => Raylib.ClearBackground(new Raylib_cs.Color(250, 236, 210, 255));

    public byte[] CaptureScreenPng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var path = Path.Combine(Path.GetTempPath(), $"zandrovix-capture-{Environment.ProcessId}.png");
            Raylib.ExportImage(image, path);
            var bytes = File.ReadAllBytes(path);
            File.Delete(path);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() { }
}
