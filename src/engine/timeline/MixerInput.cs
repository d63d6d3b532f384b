namespace Brightmoor.Engine.Timelines;

/// <summary>A clip as its track's mixer sees it.</summary>
/// <param name="IsInside">Whether the time lies within the clip, or within one of its holds. Elsewhere the weight is 0.</param>
public readonly record struct MixerInput(
    TimelineClip Clip,
    TimelineBehaviour? Behaviour,
    bool IsInside = false,
    float Weight = 0f,
    double LocalTime = 0
);
