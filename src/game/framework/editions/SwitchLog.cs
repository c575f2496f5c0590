using System.Diagnostics;
using System.Reflection;

namespace Zandrovix.Game;

/// <summary>Trace points of the console edition; they say nothing, but mark where its traces go.</summary>
public static class SwitchLog
{
    /// <summary>Takes a trace text such as "AutoTest Finish" and drops it.</summary>
    public static void Log(string v) { }

    /// <summary>The method that called into this class, or null when there is none.</summary>
    public static MethodBase? GetFuncMethodBase()
    {
        foreach (var frame in new StackTrace().GetFrames())
            if (frame.GetMethod() is { } method && method.DeclaringType != typeof(SwitchLog))
                return method;
        return null;
    }
}
