/*
 * Tells kinds of input apart; the first, being zero, is LastDevice's starting value.
 */
namespace Brightmoor.Engine;

public enum InputDevice
{
    KeyboardAndMouse,
    Pad,
    Touch,
}
