/*
 * Turns a place on the line, held as a segment index and a progress from 0 to 1, into points and
 * car poses, and a world position back into such a place. GetRailPose builds on the two walks by
 * distance, GetPointBehind and GetPointAhead, and GetRailRotation turns its heading into a
 * rotation. AdvanceAlongRail and StepToNextSegment move the train itself, by changing
 * currentPointIndex and currentProgress.
 */
namespace Brightmoor.Game;

// The geometry of the line: segment i runs from waypoint i to the next, and the one after the last closes the loop.
public sealed partial class AIRailController
{
    private const float StraightSlack = 0.01f;
    private const float UpwardDot = 0.999f;

    /// <summary>Where the track is a distance ahead, wrapping past the last waypoint to the first.</summary>
    public (Vector3 Point, Vector3 Direction, int Segment, float Progress) GetPointAhead(
        int segment,
        float progress,
        float distance
    )
    {
        var count = PathCount;
        var (from, to) = SegmentEnds(segment);
        var length = Vector3.Distance(from, to);
        var offset = progress * length;
        var rest = distance;
        // Half way along a 10 m segment, 12 m ahead uses up the 5 m left and lands 7 m into the
        // next, at 0.7 if that is 10 m too. The cap ends the walk when no segment has any length,
        // and with no waypoints it keeps the modulo from dividing by zero.
        for (var walked = 0; walked < 2 * count && rest > length - offset; walked++)
        {
            rest -= length - offset;
            segment = (segment + 1) % count;
            (from, to) = SegmentEnds(segment);
            length = Vector3.Distance(from, to);
            offset = 0f;
        }

        var along = length < TinyLength ? 0f : MathF.Min(length, offset + rest) / length;
        return (Vector3.Lerp(from, to, along), SegmentDirection(from, to), segment, along);
    }

    /// <summary>Where the track is a distance behind; it goes no farther back than waypoint 0.</summary>
    public (Vector3 Point, Vector3 Direction, int Segment, float Progress) GetPointBehind(
        int segment,
        float progress,
        float distance
    )
    {
        var count = PathCount;
        var (from, to) = SegmentEnds(segment);
        var length = Vector3.Distance(from, to);
        var offset = progress * length;
        var rest = distance;
        // From 0.3 on a 10 m segment, 5 m back uses up 3 m and stops 2 m short of the end of the
        // previous one, at 0.8 if that is 10 m too.
        for (var walked = 0; walked < 2 * count && rest > offset && segment > 0; walked++)
        {
            rest -= offset;
            segment--;
            (from, to) = SegmentEnds(segment);
            length = Vector3.Distance(from, to);
            offset = length;
        }

        // On segment 0 any distance left over is dropped, which holds the result at the first
        // waypoint.
        var along = length < TinyLength ? 0f : MathF.Max(offset - rest, 0f) / length;
        return (Vector3.Lerp(from, to, along), SegmentDirection(from, to), segment, along);
    }

    /// <summary>The centre and heading of a car whose wheelsets sit on the track either side of a point.</summary>
    public (Vector3 Center, Vector3 Direction) GetRailPose(int segment, float progress)
    {
        var anchor = MathF.Max(railAnchorDistance, LeastAnchor);
        var behind = GetPointBehind(segment, progress, anchor).Point;
        var ahead = GetPointAhead(segment, progress, anchor).Point;
        var chord = Vector3.Distance(behind, ahead);
        // On a bend the chord between the two points is shorter than the wheelbase, so both are
        // taken once more from farther out: an anchor of 2.25 with a chord of 4.3 gives about 2.35
        // m. The lower bound keeps the division away from zero.
        if (chord >= TinyLength && MathF.Abs(chord - 2f * anchor) >= StraightSlack)
        {
            var walk = anchor * (2f * anchor / chord);
            behind = GetPointBehind(segment, progress, walk).Point;
            ahead = GetPointAhead(segment, progress, walk).Point;
        }

        var center = (behind + ahead) / 2f;
        var direction = ahead - behind;
        if (direction.LengthSquared() > TinyLength)
        {
            return (center, Vector3.Normalize(direction));
        }

        var (from, to) = SegmentEnds(segment);
        return (center, SegmentDirection(from, to));
    }

    public Quaternion GetRailRotation(Vector3 direction, Quaternion fallback)
    {
        if (direction.LengthSquared() < TinyLength)
        {
            return fallback;
        }

        var forward = Vector3.Normalize(direction);
        // Within about 2.6 degrees of vertical, world up is almost parallel to the heading and
        // can't settle the roll, so the fallback's own up is used.
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.Up)) > UpwardDot ? fallback * Vector3.Up : Vector3.Up;
        return Quaternion.Facing(forward, up);
    }

    /// <summary>The first of the nearest segments, the closing one included.</summary>
    public int FindClosestSegment(Vector3 position)
    {
        var (closest, best) = (0, float.MaxValue);
        for (var segment = 0; segment < PathCount; segment++)
        {
            var (from, to) = SegmentEnds(segment);
            var along = ProjectOnSegment(segment, position);
            var distance = Vector3.DistanceSquared(position, Vector3.Lerp(from, to, along));
            if (distance < best)
            {
                (closest, best) = (segment, distance);
            }
        }

        return closest;
    }

    /// <summary>0 to 1 along the segment; 0 on one too short to have a direction.</summary>
    public float ProjectOnSegment(int segment, Vector3 position)
    {
        var (from, to) = SegmentEnds(segment);
        var span = to - from;
        return span.Length() < ShortSegment
            ? 0f
            : Maths.Saturate(Vector3.Dot(position - from, span) / span.LengthSquared());
    }

    /// <summary>Moves along the driven segments, and sends the train back to the start past the last.</summary>
    private void AdvanceAlongRail(float distance)
    {
        // One step may cross several segments: from 0.9 on a 10 m one, 1.5 m spends the last metre
        // and carries 0.5 m into the next.
        for (var round = 0; round < PathCount; round++)
        {
            var (from, to) = SegmentEnds(currentPointIndex);
            var length = Vector3.Distance(from, to);
            if (length < TinyLength)
            {
                if (!StepToNextSegment())
                {
                    return;
                }

                continue;
            }

            var remaining = length * (1f - currentProgress);
            if (distance < remaining)
            {
                currentProgress += distance / length;
                return;
            }

            // Once the manager has been told to send the train back, the rest of the distance is
            // dropped.
            if (!StepToNextSegment())
            {
                return;
            }

            distance -= remaining;
            if (distance <= 0f)
            {
                return;
            }
        }
    }

    private bool StepToNextSegment()
    {
        if (currentPointIndex < railwayManager!.LastSegmentIndex)
        {
            currentPointIndex++;
            currentProgress = 0f;
            return true;
        }

        railwayManager.TeleportTrainToStart();
        return false;
    }

    private (Vector3 From, Vector3 To) SegmentEnds(int segment)
    {
        var count = PathCount;
        // With no waypoints both ends fall on the train, so callers see a zero length, and the
        // modulo below is not reached.
        if (count == 0)
        {
            return (Owner.Position, Owner.Position);
        }

        return (GetPathPoint(segment), GetPathPoint((segment + 1) % count));
    }

    private Vector3 SegmentDirection(Vector3 from, Vector3 to) =>
        Vector3.DistanceSquared(from, to) < TinyLength * TinyLength ? Owner.Forward : Vector3.Normalize(to - from);
}
