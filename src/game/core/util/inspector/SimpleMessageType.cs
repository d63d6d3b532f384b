/*
 * Grades a note; MessageBoxAttribute takes Info unless told otherwise.
 */
namespace Brightmoor.Game;

public enum SimpleMessageType
{
    Info,
    Warning,
    Error,
}
