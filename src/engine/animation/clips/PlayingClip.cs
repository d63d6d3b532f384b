namespace Brightmoor.Engine.Animation;

/// <summary>A clip's share in a pose.</summary>
/// <param name="Phase">Its time in lengths of the clip, counting on through the laps of a loop.</param>
public readonly record struct PlayingClip(MotionClip Clip, float Weight, double Phase = 0);
