namespace Brightmoor.Engine.Physics;

/// <summary>
/// For components on a trigger's own object, called after each physics step. Of the trigger and the other collider, at
/// least one must have a body or be a mover.
/// </summary>
public interface ITriggerListener
{
    void OnEntered(Collider other) { }

    /// <summary>In each step after the one in which it entered.</summary>
    void OnStaying(Collider other) { }

    /// <summary>Also when either collider was switched off, but not when one was destroyed.</summary>
    void OnLeft(Collider other) { }
}
