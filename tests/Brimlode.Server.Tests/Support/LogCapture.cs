/*
 * Gathers log entries from loggers of all categories into one concurrent queue, which a test can
 * read while the server is still writing.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Brimlode.Server.Tests.Support;

/// <summary>Every log entry the in-memory server writes, for tests that count them.</summary>
public sealed class LogCapture : ILoggerProvider
{
    public sealed record Entry(string Category, LogLevel Level, string Message, Exception Exception);

    public ConcurrentQueue<Entry> Entries { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose() { }

    sealed class Logger(LogCapture capture, string category) : ILogger
    {
        /// <summary>
        /// Scopes are not recorded; a using statement accepts the null.
        /// </summary>
        public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Accepts all levels here, though filters set on the logging builder still apply first.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Formats the message at once, so later changes to the state do not alter the entry.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception exception, Func<TState, Exception, string> formatter) =>
            capture.Entries.Enqueue(new Entry(category, logLevel, formatter(state, exception), exception));
    }
}
