using System.Globalization;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

public static partial class Bench
{
    /// <summary>Frames drawn at each view before its picture: the room switching and the first shadows have settled.</summary>
    const int ViewSettleFrames = 8;

    /// <summary>
    /// Draws the school's checked views in the real window at the bench's size and keeps a picture of each in
    /// <paramref name="outputDir"/>, printing what each cost: the pictures to hold side by side when the renderer
    /// changes, and the triangles and draw calls of the views the walk may miss.
    /// </summary>
    public static int Views(string outputDir)
    {
        if (!DesktopWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("bench: no display to open a window on (set DISPLAY, or run under Xvfb)");
            return Launcher.ExitNoDisplay;
        }
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-bench-views-{Environment.ProcessId}");
        if (Launcher.OpenDataFolder(dataDir) is not { } folder)
            return Launcher.ExitDataFolder;
        Directory.CreateDirectory(outputDir);
        try
        {
            var options = new LaunchOptions { Size = (WindowWidth, WindowHeight), DataDir = dataDir };
            using var log = new LogFile(folder);
            using var app = Launcher.StartApp(options, folder, log);
            using var window = DesktopWindow.TryOpen(WindowWidth, WindowHeight, "Zandrovix bench views");
            if (window is null)
                return Launcher.ExitNoDisplay;
            using var host = new DesktopHost(app, window);
            Composition.Compose(app);
            // The school preview is staged for the gallery and these views, not registered by the game.
            SchoolScene.Register(app);
            app.Scenes.LoadNow(SchoolScene.Name);
            var eye = app.Scenes.Active.AllObjects().Select(o => o.GetComponent<FlyCamera>()).First(c => c is not null)!;
            for (var view = 0; view < SchoolScene.Viewpoints.Count; view++)
            {
                eye.LookFrom(view);
                for (var frame = 0; frame < ViewSettleFrames; frame++)
                {
                    // The pictures are of the school: a notice that pops up over it would hide what is compared.
                    foreach (var canvas in app.Scenes.Active.AllObjects().Where(o => o.GetComponent<Canvas>() is not null))
                        canvas.SetActive(false);
                    host.Step(Frame);
                }
                var name = SchoolScene.Viewpoints[view].Name;
                var path = Path.Combine(outputDir, $"view{view + 1}-{Gallery.FileNameOf(name)}.png");
                File.WriteAllBytes(path, host.CapturePng());
                var drawn = app.Graphics.LastFrame;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-22} {drawn.Triangles,7} triangles {drawn.DrawCalls,4} draw calls (shadows {drawn.ShadowTriangles,7}"
                    + $" and {drawn.ShadowDrawCalls,4})   {path}"));
            }
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
