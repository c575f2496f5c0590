return Zandrovix.Desktop.Launcher.Run(args);
