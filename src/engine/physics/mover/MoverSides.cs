namespace Brightmoor.Engine.Physics;

/// <summary>Where a <see cref="Mover"/> touched something during a move.</summary>
[Flags]
public enum MoverSides
{
    None = 0,
    Below = 1,
    Around = 2,
    Above = 4,
}
