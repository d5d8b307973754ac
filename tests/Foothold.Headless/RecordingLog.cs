/*
 * Keeps messages in one queue per level, so order holds within a level but not between levels. The
 * queues are concurrent, so several threads may log at once.
 */
using System.Collections.Concurrent;
using Foothold.Platform.Hosting;

namespace Foothold.Headless;

/// <summary>A log that keeps its lines.</summary>
public sealed class RecordingLog : ILog
{
    public ConcurrentQueue<string> Infos { get; } = [];

    public ConcurrentQueue<string> Warnings { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    public void Info(string message) => Infos.Enqueue(message);

    public void Warning(string message) => Warnings.Enqueue(message);

    public void Error(string message) => Errors.Enqueue(message);
}
