using Brimlode.Engine.UI;

namespace Brimlode.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The developer log. Hosts may redirect it; nothing a player sees depends on it.</summary>
public static class Log
{
    /// <summary>
    /// Writes to the console as plain text: lines styled for a rich-text log viewer would show their tags in a
    /// terminal, so the tags are dropped here and the line keeps only what it says.
    /// </summary>
    public static readonly Action<LogLevel, string> ConsoleSink = (level, message) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(RichText.Plain(message));

    /// <summary>Where the current engine's lines go; each engine starts on the console.</summary>
    public static Action<LogLevel, string> Sink { get => EngineInstance.Current.logSink; set => EngineInstance.Current.logSink = value; }

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);
}
