namespace Brightmoor.Game;

/// <summary>What <see cref="InputManager.Attack"/> reports.</summary>
public static class AttackCode
{
    /// <summary>Not pressed, or not yet held for long enough.</summary>
    public const int None = 0;
    public const int HoldStarted = 1;
    public const int Holding = 2;
    public const int HoldReleased = 3;
    public const int Tapped = 4;
    public const int Pressed = 5;
}
