/*
 * Registers three sample scenes, loads the one a command-line flag picks, and runs it in a
 * 1280x720 window.
 */
using Zandrovix.Desktop;

if (!DesktopWindow.DisplayAvailable())
{
    Console.Error.WriteLine("zandrovix: no display to open a window on (set DISPLAY, or run under Xvfb)");
    return 2;
}
var dataFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Zandrovix");
// Disposal runs in reverse: host, window, then app, which the host was built on.
using var app = new App(new AppOptions { DataFolder = dataFolder, ScreenSize = (1280, 720) });
using var window = new DesktopWindow(1280, 720);
using var host = new DesktopHost(app, window);
RenderSample.Register(app);
PeopleSample.Register(app);
CostumeSheet.Register(app);
// With both flags given, --people wins; other arguments are ignored.
var first = args.Contains("--people") ? PeopleSample.Name : args.Contains("--costumes") ? CostumeSheet.Name : RenderSample.Name;
app.Scenes.LoadNow(first);
host.Run();
return 0;
