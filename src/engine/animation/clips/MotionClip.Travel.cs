namespace Brightmoor.Engine.Animation;

public sealed partial class MotionClip
{
    /// <summary>Where the figure as a whole stands in each frame, if it goes anywhere.</summary>
    internal Placement[]? Path { get; init; }

    /// <summary>The root motion from one phase to another, as seen from where the figure stood at the first.</summary>
    internal Placement TravelBetween(double from, double to, float hipHeight)
    {
        if (Path == null)
        {
            return Placement.Identity;
        }

        var laps = Loops ? Math.Floor(Math.Min(from, to)) : 0;
        return PathAt(from - laps, hipHeight).Inverted * PathAt(to - laps, hipHeight);
    }

    /// <summary>Where it puts its own object: by its root motion, or else by its channels of <see cref="OwnNode"/>.</summary>
    internal Placement RootAt(double phase, float hipHeight)
    {
        if (Path != null)
        {
            return PathAt(phase, hipHeight);
        }

        var root = Placement.Identity;
        var (frame, amount) = Locate(phase);
        for (var index = 0; index < Channels.Length; index++)
        {
            var value = Vector4.Lerp(Frame(frame)[index], Frame(frame + 1)[index], amount);
            root = Channels[index] switch
            {
                { Node: OwnNode, Kind: ChannelKind.Position } => root with { Position = value.XYZ },
                { Node: OwnNode, Kind: ChannelKind.Rotation } => root with
                {
                    Rotation = Quaternion.Normalize(value.AsQuaternion()),
                },
                _ => root,
            };
        }

        return root;
    }

    private Placement PathAt(double phase, float hipHeight)
    {
        var (frame, amount) = Locate(phase);
        var place = Placement.Lerp(Path![frame], Path[frame + 1], amount);
        var lapTravel = Path[^1] * Path[0].Inverted;
        for (var lap = 1; Loops && lap <= phase; lap++)
        {
            place = lapTravel * place;
        }

        return place with
        {
            Position = place.Position * FitTo(hipHeight),
        };
    }
}
