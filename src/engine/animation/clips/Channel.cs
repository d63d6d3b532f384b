namespace Brightmoor.Engine.Animation;

/// <summary>
/// One animated quantity of a named node. Channels are numbered across all clips, so that a rig needs just one table to
/// play any of them, and starting a clip looks nothing up.
/// </summary>
internal sealed record Channel(int Id, string Node, ChannelKind Kind, AnimatedProperty? Property)
{
    private static readonly Dictionary<(string, ChannelKind, string?), Channel> Known = [];

    public static Channel Of(string node, ChannelKind kind, AnimatedProperty? property = null)
    {
        lock (Known)
        {
            var key = (node, kind, property?.Name);
            if (!Known.TryGetValue(key, out var channel))
            {
                Known[key] = channel = new Channel(Known.Count, node, kind, property);
            }

            return channel;
        }
    }
}
