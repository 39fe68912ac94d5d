using Marblefall.Engine.Core;
using Marblefall.Engine.Host;
using Marblefall.Game.Ads;

namespace Marblefall.Game.Tests.Ads;

/// <summary>
/// Stands in for the Android host: records every call and answers the methods it was scripted for with host
/// messages to the game's receiver, through the world's message queue, as the real host does.
/// </summary>
public sealed class ScriptedHost(GameWorld world) : IHostBridge
{
    private readonly Dictionary<string, List<(string Method, string Argument)>> answers = new(StringComparer.Ordinal);

    public List<HostCall> Calls { get; } = new();

    /// <summary>When set, calls of this method throw, as a host lacking the method would.</summary>
    public string? MissingMethod { get; set; }

    /// <summary>Every later call of <paramref name="method"/> is answered with <paramref name="message"/>.</summary>
    public ScriptedHost Answer(string method, string message, string argument = "")
    {
        if (!answers.TryGetValue(method, out var list)) answers[method] = list = new();
        list.Add((message, argument));
        return this;
    }

    public void ClearAnswers() => answers.Clear();

    /// <summary>A message the host sends on its own, e.g. when the player closes an advertisement.</summary>
    public void Send(string message, string argument = "") => world.Messages.Post(AndroidHelper.ReceiverObjectName, message, argument);

    public void Call(string method, params object[] arguments)
    {
        Calls.Add(new HostCall(method, arguments));
        if (method == MissingMethod) throw new MissingMethodException("host has no method " + method);
        if (!answers.TryGetValue(method, out var list)) return;
        foreach (var (message, argument) in list) Send(message, argument);
    }

    public string? CallForString(string method, params object[] arguments)
    {
        Calls.Add(new HostCall(method, arguments));
        return null;
    }

    public int CountOf(string method, params object[] arguments)
    {
        var n = 0;
        foreach (var call in Calls)
            if (call.Method == method && call.Matches(arguments)) n++;
        return n;
    }
}

public sealed record HostCall(string Method, object[] Arguments)
{
    public bool Matches(object[] expected)
    {
        if (expected.Length != Arguments.Length) return false;
        for (var i = 0; i < expected.Length; i++)
        {
            if (expected[i] is long[] e && Arguments[i] is long[] a)
            {
                if (!e.AsSpan().SequenceEqual(a)) return false;
            }
            else if (!Equals(expected[i], Arguments[i]) || expected[i].GetType() != Arguments[i].GetType()) return false;
        }
        return true;
    }

    public override string ToString() => Method + "(" + string.Join(", ", Arguments) + ")";
}
