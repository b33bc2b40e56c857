using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Voxbury.Tests.Sync;

/// <summary>Every log line of a server, at every level, with its exception text.</summary>
internal sealed class CapturedLog : ILoggerProvider, ILogger
{
    readonly ConcurrentQueue<string> lines = new();

    public string text => string.Join('\n', lines);

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Enqueue(formatter(state, exception) + " " + exception);

    public void Dispose()
    {
    }
}
