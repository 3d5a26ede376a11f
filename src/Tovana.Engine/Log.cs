/*
 * World.Current is looked up at each call, so a message goes to whichever world is current then;
 * an exception is logged as its full text.
 */
namespace Tovana.Engine;

/// <summary>Writes to the current world's <see cref="Journal"/>.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Journal.Write(LogLevel.Info, message);

    public static void Warn(string message) => World.Current.Journal.Write(LogLevel.Warn, message);

    public static void Error(string message) => World.Current.Journal.Write(LogLevel.Error, message);

    public static void Error(Exception failure) => Error(failure.ToString());
}
