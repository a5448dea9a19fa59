namespace Brimlode.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The developer log. Hosts may redirect it; nothing a player sees depends on it.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = (level, message) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);
}
