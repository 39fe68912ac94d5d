using System.Collections.Concurrent;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Host;

/// <summary>A message from the host application: a method name and one string, for a named scene object.</summary>
public readonly record struct HostMessage(string ObjectName, string Method, string Argument);

/// <summary>
/// Messages from the host, which may arrive on any thread; they are delivered once per frame on the main thread to
/// every component of the named object that handles the method. A message without an object name or a method is
/// dropped when it is posted, with a log line, so a bad message from the host cannot break a frame.
/// </summary>
public sealed class HostMessageQueue
{
    private readonly GameWorld world;
    private readonly ConcurrentQueue<HostMessage> queue = new();

    internal HostMessageQueue(GameWorld world) => this.world = world;

    public void Post(string objectName, string method, string argument)
    {
        if (string.IsNullOrEmpty(objectName) || string.IsNullOrEmpty(method))
        {
            Log.Warn($"Host message dropped: it needs an object name and a method (object '{objectName}', method '{method}').");
            return;
        }
        queue.Enqueue(new HostMessage(objectName, method, argument ?? ""));
    }

    public int PendingCount => queue.Count;

    internal void Drain()
    {
        // Messages posted while draining wait for the next frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var message); i++) Deliver(message);
    }

    private void Deliver(HostMessage message)
    {
        var target = world.Find(message.ObjectName);
        if (target == null)
        {
            Log.Warn($"Host message {message.Method} for missing object '{message.ObjectName}' dropped.");
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) c.TryDeliver(message.Method, message.Argument);
        }
    }
}
