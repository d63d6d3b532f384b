namespace Brightmoor.Content;

/// <summary>The blend shapes of every face. Each one's value is its index in the skin.</summary>
public enum FaceShape
{
    A,
    E,
    I,
    O,
    U,
    Blink,
    Grin,
    Cheeks,
    Anger,
    Fear,
    Smile,
}
