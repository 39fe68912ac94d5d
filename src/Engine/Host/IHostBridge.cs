using Marblefall.Engine.Core;

namespace Marblefall.Engine.Host;

/// <summary>
/// Calls into the host application's current activity: method M with typed arguments. The host answers later
/// through <see cref="HostMessageQueue"/>. Where no host exists (the desktop) <see cref="GameWorld.Host"/> is null.
/// </summary>
public interface IHostBridge
{
    void Call(string method, params object[] arguments);

    /// <summary>Calls a method that returns a value at once (e.g. a configuration string); null when unanswered.</summary>
    string? CallForString(string method, params object[] arguments);
}
