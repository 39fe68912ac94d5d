namespace Marblefall.Engine.Pooling;

/// <summary>Components that want to know when their object leaves or re-enters its pool.</summary>
public interface IPoolable
{
    /// <summary>Runs after the object was placed and activated.</summary>
    void OnSpawned();

    /// <summary>Runs before the object is deactivated and put back.</summary>
    void OnDespawned();
}
