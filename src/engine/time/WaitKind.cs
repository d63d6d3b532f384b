/*
 * Names the waits that Routine tells apart; Frame must stay 0, since Wait.Frame is the default
 * struct.
 */
namespace Brightmoor.Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    GameTime,
    UnscaledTime,
    Until,
    While,
    Operation,
    Nested,
}
