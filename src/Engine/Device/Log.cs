/*
 * Forwards to the log of the engine current on the calling thread, looked up at each call, so a
 * thread without one gets an InvalidOperationException.
 */
using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's log.</summary>
public static class Log
{
    /// <summary>
    /// The flag lives in the engine's log, so each new engine starts with it on.
    /// </summary>
    public static bool Enabled
    {
        get => GameEngine.Current.Log.Enabled;
        set => GameEngine.Current.Log.Enabled = value;
    }

    public static void Info(string message) => GameEngine.Current.Log.Info(message);

    public static void Warning(string message) => GameEngine.Current.Log.Warning(message);

    public static void Error(string message) => GameEngine.Current.Log.Error(message);

    public static void Exception(Exception exception, string context) => GameEngine.Current.Log.Exception(exception, context);
}
