/*
 * Forwards text to the engine's Log at a level that the caller picks, with an optional context
 * object passed along. The plain methods turn their message into a string, and the Format variants
 * first build theirs through the private Format helper, so numbers look the same in every locale.
 * The assertion, drawing and console methods have empty bodies, so calls to them compile and have
 * no effect.
 */
using System.Diagnostics;
using System.Globalization;

namespace Penrow;

/// <summary>The package's way into the engine's log, for those who build on it. Safe on any thread.</summary>
public static class TextLog
{
    /// <summary>
    /// Interpolation turns a null message into empty text, so it doesn't throw here.
    /// </summary>
    public static void Info(object? message, object? context = null) => Log.Info($"{message}", context);

    public static void InfoFormat(string format, params object?[] args) => Info(Format(format, args));

    public static void InfoFormat(Entity? context, string format, params object?[] args) =>
        Info(Format(format, args), context);

    public static void InfoFormat(LogLevel level, Entity? context, string format, params object?[] args)
    {
        // Levels without an arm of their own, Info among them, are written as Info, so an unknown
        // value still reaches the log.
        Action<string, object?> write = level switch
        {
            LogLevel.Debug => Log.Debug,
            LogLevel.Warning => Log.Warning,
            LogLevel.Error => Log.Error,
            _ => Log.Info,
        };
        write(Format(format, args), context);
    }

    public static void Warn(object? message, object? context = null) => Log.Warning($"{message}", context);

    public static void WarnFormat(string format, params object?[] args) => Warn(Format(format, args));

    public static void WarnFormat(Entity? context, string format, params object?[] args) =>
        Warn(Format(format, args), context);

    public static void Error(object? message, object? context = null) => Log.Error($"{message}", context);

    public static void ErrorFormat(string format, params object?[] args) => Error(Format(format, args));

    public static void ErrorFormat(Entity? context, string format, params object?[] args) =>
        Error(Format(format, args), context);

    public static void Exception(Exception exception, object? context = null) => Log.Exception(exception, context);

    /// <summary>Stops in the debugger, if one is attached.</summary>
    public static void Break()
    {
        // Without a debugger, Debugger.Break can prompt for one or halt the program on some
        // platforms, hence the check.
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    // Assertions are switched off in the game.
    public static void LogAssertion(object? message, object? context = null) { }

    public static void LogAssertionFormat(string format, params object?[] args) { }

    public static void LogAssertionFormat(Entity? context, string format, params object?[] args) { }

    /// <summary>
    /// A false condition neither logs nor throws. Callers still evaluate the arguments, so whatever
    /// those expressions do still happens.
    /// </summary>
    public static void Assert(bool condition, object? message = null, object? context = null) { }

    public static void AssertFormat(bool condition, string format, params object?[] args) { }

    public static void AssertFormat(bool condition, Entity? context, string format, params object?[] args) { }

    // These address an editor's scene view and console, and the game has neither.
    public static void DrawLine(
        Vector3 start,
        Vector3 end,
        Color? color = null,
        float duration = 0f,
        bool depthTest = true
    ) { }

    public static void DrawRay(
        Vector3 start,
        Vector3 direction,
        Color? color = null,
        float duration = 0f,
        bool depthTest = true
    ) { }

    public static void ClearConsole() { }

    /// <summary>
    /// The invariant culture writes 1.5 with a point whatever the user's locale. A placeholder
    /// without an argument throws a FormatException, and literal braces must be doubled even when
    /// args is empty.
    /// </summary>
    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
