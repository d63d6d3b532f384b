namespace Brightmoor.Engine.Animation;

/// <summary>What a <see cref="Channel"/> drives.</summary>
internal enum ChannelKind
{
    Rotation,
    Position,
    Scale,
    Value,
}
