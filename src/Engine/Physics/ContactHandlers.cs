namespace Marblefall.Engine.Physics;

/// <summary>Told when a collider of this object starts overlapping a trigger volume, or a trigger of this object is entered.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Told when an overlap with a trigger volume ends (not when either side is deactivated or destroyed).</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

/// <summary>Told when a solid collider of this object starts touching another solid collider.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collider other);
}

/// <summary>Told when a solid contact ends.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collider other);
}
