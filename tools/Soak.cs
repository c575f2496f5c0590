using System.Text.Json;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>
/// Plays the whole game headless for a stretch of game time: the scripted auto tests first, then random clicks, keys,
/// pad presses, pauses, scene loads and restarts. It counts exceptions, missing texts and popups or loading screens
/// that no input leaves, then changes scene a hundred times to see that memory stays flat. The last line is one JSON
/// object; any finding makes the exit code 1, and the seed repeats the run.
/// </summary>
public static partial class Soak
{
    public const float Frame = 1f / 60f;

    /// <summary>A popup or loading screen that has stood this long in game seconds is tried with every way out.</summary>
    const float BlockerSeconds = 20f;

    /// <summary>Scene changes of the memory check, and those made first so that caches are warm.</summary>
    const int SceneChanges = 100, WarmChanges = 10;

    /// <summary>More growth than this over the scene changes counts as a leak.</summary>
    const double LeakMb = 32;

    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.K, Key.F, Key.Enter, Key.Tab, Key.Escape, Key.Q, Key.E,
        Key.Z, Key.C, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Up, Key.Down, Key.Left, Key.Right, Key.L,
    ];

    static readonly PadButton[] Pads = Enum.GetValues<PadButton>();

    public static int Run(double minutes, int seed, Edition edition)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-soak-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(dataDir);
        try
        {
            var soak = new SoakRun(dataDir, seed, edition);
            var findings = soak.Play(minutes * 60);
            WindowMemoryCheck(edition, seed, findings);
            var editionName = edition == Edition.Console ? "console" : "phone";
            foreach (var line in findings.Lines())
                Console.WriteLine(line);
            var json = findings.Json(seed, editionName, minutes);
            if (findings.Any)
                Console.Error.WriteLine($"soak: found something; repeat it with ./tool soak --minutes {minutes} --seed {seed} "
                    + $"--edition {editionName}");
            Console.WriteLine(json);
            return findings.Any ? 1 : 0;
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>One soak: its run of the game (remade at each restart), its random source and what it found.</summary>
    sealed class SoakRun(string dataDir, int seed, Edition edition)
    {
        readonly Random random = new(seed);
        readonly SoakFindings findings = new();
        App app = null!;
        double played;
        (object? Blocker, double Since) blocked;

        public SoakFindings Play(double seconds)
        {
            Start();
            var scripts = Math.Max(20, seconds * 0.1);
            RunScript(DebugMenu.MainGameStart2(), scripts);
            RunScript(DebugMenu.MainGameStart3(), scripts);
            RunScript(DebugMenu.MainGameStart(), scripts);
            findings.Jumps = DebugMenu.Jumps;
            while (played < seconds)
                RandomAction();
            MemoryCheck();
            app.Dispose();
            return findings;
        }

        void Start()
        {
            app = new App(new AppOptions
            {
                DataFolder = dataDir,
                Seed = random.Next(),
                ScreenSize = (1280, 720),
                Devices = Devices.Headless(dataDir),
                Settings = new RunSettings { Edition = edition, Developer = true },
                // A finding is reported with its seed, so the same seed must play the same motion again.
                RepeatablePhysics = true,
            });
            app.MakeCurrent();
            ConfigAsset.Instance.mode = edition == Edition.Console ? ConfigAsset.Mode.SWITCH : ConfigAsset.Mode.NORMAL;
            app.Log.AddSink(findings.Record);
            app.Scenes.Changed += scene => findings.Scenes.Add(scene.Name);
            Composition.Compose(app);
            app.Scenes.LoadNow(Composition.FirstScene);
        }

        void Restart()
        {
            app.Dispose();
            Start();
        }

        void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                app.Frame(Frame);
                played += Frame;
            }
            if (frames > 0)
                WatchBlocker();
        }

        void Seconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

        /// <summary>Runs a script for a while, then clears the flag and ends it where it stands.</summary>
        void RunScript(IEnumerator script, double seconds)
        {
            DebugMenu.isMove = false;
            DebugMenu.StartScript(script, "SoakScript");
            Seconds(seconds);
            DebugMenu.isMove = false;
            foreach (var host in app.Scenes.Persistent.Roots.Where(root => root.Name == "SoakScript").ToArray())
                host.Destroy();
            Step();
        }

        void RandomAction()
        {
            var roll = random.NextDouble();
            if (roll < 0.3)
                ClickButton();
            else if (roll < 0.5)
                Tap(new Vector2(random.Next(app.Screen.Width), random.Next(app.Screen.Height)));
            else if (roll < 0.68)
                Hold(key: Keys[random.Next(Keys.Length)]);
            else if (roll < 0.8)
                Hold(pad: Pads[random.Next(Pads.Length)]);
            else if (roll < 0.86)
                Seconds(random.NextDouble() * 3);
            else if (roll < 0.9)
            {
                app.SetPaused(true);
                Step(random.Next(1, 30));
                app.SetPaused(false);
                Step();
            }
            else if (roll < 0.97)
                LoadRandomScene();
            else if (roll < 0.985)
                Restart();
            else
                Drag();
        }

        /// <summary>A usable button on the screen, pressed through real hit testing where it is on top.</summary>
        void ClickButton()
        {
            var usable = app.Ui.Selectables.Where(s => s is Button { IsUsable: true }).ToArray();
            if (usable.Length == 0)
            {
                Step();
                return;
            }
            Tap(usable[random.Next(usable.Length)].Rect.ScreenRect.Center);
        }

        void Tap(Vector2 point)
        {
            app.Input.MoveMouse(point);
            app.Input.SetMouseButton(MouseButton.Left, true);
            Step();
            app.Input.SetMouseButton(MouseButton.Left, false);
            Step(random.Next(1, 20));
        }

        void Drag()
        {
            var from = new Vector2(random.Next(app.Screen.Width), random.Next(app.Screen.Height));
            var to = new Vector2(random.Next(app.Screen.Width), random.Next(app.Screen.Height));
            app.Input.MoveMouse(from);
            app.Input.SetMouseButton(MouseButton.Left, true);
            for (var i = 1; i <= 8; i++)
            {
                app.Input.MoveMouse(Vector2.Lerp(from, to, i / 8f));
                Step();
            }
            app.Input.SetMouseButton(MouseButton.Left, false);
            Step();
        }

        void Hold(Key? key = null, PadButton? pad = null)
        {
            if (key is { } k)
                app.Input.SetKey(k, true);
            if (pad is { } p)
                app.Input.SetPadButton(p, true);
            Step(random.Next(1, 40));
            if (key is { } up)
                app.Input.SetKey(up, false);
            if (pad is { } padUp)
                app.Input.SetPadButton(padUp, false);
            Step();
        }

        void LoadRandomScene()
        {
            // The game never swaps a scene in at once under its loading screen; doing so would strand the screen
            // with no controller to lift it, a trap of the soak's own making.
            if (SceneManagerBase.IsLoadingView() || SceneManagerEx.IsLoading)
            {
                Step();
                return;
            }
            var names = app.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
            var name = names[random.Next(names.Length)];
            // Half the time through the loader with its loading screen, as the game does; else at once, as tools do.
            if (random.Next(2) == 0 && Enum.TryParse<SceneName>(name, out _))
                SceneManagerEx.LoadScene(name);
            else
                app.Scenes.Load(name);
            Step(random.Next(5, 120));
        }

        /// <summary>What stands in the way now: the topmost popup, or the loading screen when no load runs.</summary>
        object? Blocker()
        {
            if (PopupManager.GetActivePopup() is { GameObject: { IsDestroyed: false, ActiveInHierarchy: true } } popup)
                return popup;
            return SceneManagerBase.IsLoadingView() && !SceneManagerEx.IsLoading ? SceneManagerBase.fadeImage : null;
        }

        void WatchBlocker()
        {
            var now = Blocker();
            if (!ReferenceEquals(now, blocked.Blocker))
            {
                blocked = (now, played);
                return;
            }
            if (now is null || played - blocked.Since < BlockerSeconds)
                return;
            blocked = (null, played);
            if (!TryToLeave(now))
            {
                findings.Stuck.Add($"{app.Scenes.Active.Name}: {Describe(now)}{Covers(now)}{LoadState()}{PanelState()}");
                app.Scenes.Load(Composition.FirstScene);
                Step();
            }
        }

        /// <summary>Every way out a player has: the developer tools put away, back, Enter, then each button of the
        /// blocker.</summary>
        bool TryToLeave(object blocker)
        {
            bool Gone() => !ReferenceEquals(Blocker(), blocker);
            // The watch can come in the middle of a random hold, drag or tap. A player lets go of everything before
            // looking for a way out: a key still held gives no press, and a held back button (Esc, or the pad's
            // Select) opens the developer panel again a second after each close.
            app.Input.ReleaseAll();
            app.Frame(Frame);
            // The console lies above everything and takes the pointer; a player holds P to put it away first.
            if (OpenConsole() is { } console)
            {
                app.Input.SetKey(Key.P, true);
                for (var i = 0; i < 3 * LogView.ToggleSeconds / Frame && console.IsOpen; i++)
                    app.Frame(Frame);
                app.Input.SetKey(Key.P, false);
                app.Frame(Frame);
                findings.WaysOut.Add($"{app.Scenes.Active.Name}: put the console away over the {Describe(blocker)}");
                if (Gone())
                    return true;
            }
            // A loading screen over the blocker shows its continue button on top; a player presses that first.
            if (blocker is not FadeOutScreen && SceneManagerBase.IsLoadingView()
                && SceneManagerBase.fadeImage?.buton is { IsUsable: true } carryOn)
            {
                Click(carryOn);
                findings.WaysOut.Add($"{app.Scenes.Active.Name}: continued past the loading screen over the "
                    + Describe(blocker));
                if (Gone())
                    return true;
            }
            foreach (var key in (ReadOnlySpan<Key>)[Key.Escape, Key.Enter])
            {
                var panelOpen = DebugMenu.instance is { IsOpen: true };
                app.Input.SetKey(key, true);
                app.Frame(Frame);
                app.Input.SetKey(key, false);
                for (var i = 0; i < 60; i++)
                    app.Frame(Frame);
                if (panelOpen && DebugMenu.instance is { IsOpen: true })
                    findings.WaysOut.Add($"{app.Scenes.Active.Name}: {key} left the developer panel open over the "
                        + Describe(blocker));
                if (Gone())
                    return true;
            }
            // The developer panel lies above popups and the loading screen; a player closes it before anything else.
            if (DebugMenu.instance is { IsOpen: true, closeButton: { IsUsable: true } close })
            {
                Click(close);
                var closed = DebugMenu.instance is not { IsOpen: true };
                var done = closed ? "closed" : "pressed close on, and could not close,";
                findings.WaysOut.Add($"{app.Scenes.Active.Name}: {done} the developer panel over the {Describe(blocker)}");
                if (Gone())
                    return true;
            }
            var root = blocker is Component component ? component.GameObject : null;
            var buttons = root?.GetComponentsInChildren<Button>() ?? [];
            foreach (var button in buttons)
            {
                if (!button.IsUsable)
                    continue;
                Click(button);
                if (Gone())
                    return true;
            }
            return Gone();
        }

        /// <summary>The developer panel's state when it is open, for a stuck report: what lies over its close button and
        /// how long the open gesture has been held.</summary>
        string PanelState()
        {
            if (DebugMenu.instance is not { IsOpen: true } menu)
                return "";
            var close = menu.closeButton is { } button ? PathOf(app.Ui.TopAt(button.Rect.ScreenRect.Center)) : "none";
            return $" [developer panel open, its close button under {close}, gesture {menu.openTimer:0.00} s, "
                + $"selected {PathOf((app.Ui.Selected as Component)?.GameObject)}]";
        }

        LogView? OpenConsole() => app.Scenes.Persistent.Roots
            .Select(root => root.GetComponentInChildren<LogView>())
            .FirstOrDefault(view => view is { IsOpen: true });

        /// <summary>A press and release at the button's centre through real hit testing, then a second and a half.</summary>
        void Click(Button button)
        {
            app.Input.MoveMouse(button.Rect.ScreenRect.Center);
            app.Input.SetMouseButton(MouseButton.Left, true);
            app.Frame(Frame);
            app.Input.SetMouseButton(MouseButton.Left, false);
            for (var i = 0; i < 90; i++)
                app.Frame(Frame);
        }

        static bool Within(GameObject? part, GameObject whole)
        {
            for (var at = part?.Transform; at is not null; at = at.Parent)
                if (at.GameObject == whole)
                    return true;
            return false;
        }

        /// <summary>The loader's flags and whether a controller waits for the continue button,
        /// for a stuck loading screen.</summary>
        static string LoadState()
        {
            if (SceneManagerBase.fadeImage is not { } screen)
                return "";
            var controller = SceneManagerEx.GetScene();
            return $" [shown {SceneManagerBase.isFade}, button {screen.buton is { IsUsable: true }}, "
                + $"controller {controller?.GetType().Name ?? "none"}, waits {controller?.IsWaitingForButton ?? false}]";
        }

        static string Describe(object blocker) =>
            blocker is PopupBase popup ? popup.GetType().Name + " " + popup.GameObject.Name : "loading screen";

        /// <summary>What stands over each usable button of the blocker, so a stuck report says why no press landed.</summary>
        string Covers(object blocker)
        {
            var root = blocker is Component component ? component.GameObject : null;
            var over = new List<string>();
            foreach (var button in root?.GetComponentsInChildren<Button>() ?? [])
            {
                if (!button.IsUsable)
                    continue;
                var top = app.Ui.TopAt(button.Rect.ScreenRect.Center);
                if (!Within(top, button.GameObject))
                    over.Add($"{button.GameObject.Name} under {PathOf(top)}");
            }
            return over.Count == 0 ? "" : " (" + string.Join(", ", over) + ")";
        }

        /// <summary>An object's name after those of its parents, outermost first, so that the report names its owner.</summary>
        static string PathOf(GameObject? part)
        {
            var names = new List<string>();
            for (var at = part?.Transform; at is not null; at = at.Parent)
                names.Insert(0, at.GameObject.Name);
            return names.Count == 0 ? "nothing" : string.Join("/", names);
        }

        /// <summary>A hundred scene changes through the registered scenes; the heap after the warm
        /// ones against the end.</summary>
        void MemoryCheck()
        {
            var names = app.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
            double warm = 0;
            var renderersWarm = 0;
            for (var i = 0; i < SceneChanges; i++)
            {
                app.Scenes.Load(names[i % names.Length]);
                Step(3);
                if (i == WarmChanges - 1)
                {
                    warm = HeapMb();
                    renderersWarm = app.Graphics.Renderers.Count;
                }
            }
            // The same scene as at the warm mark, so that what is measured is what the changes left behind.
            app.Scenes.Load(names[(WarmChanges - 1) % names.Length]);
            Step(3);
            findings.MemoryGrowthMb = HeapMb() - warm;
            findings.RendererGrowth = app.Graphics.Renderers.Count - renderersWarm;
            findings.Leak = findings.MemoryGrowthMb > LeakMb || findings.RendererGrowth > 0;
        }

        static double HeapMb() => SoakHeapMb();
    }

    static double SoakHeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    internal static string ToJson(Dictionary<string, object> figures) => JsonSerializer.Serialize(figures);
}
