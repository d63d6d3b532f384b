/*
 * Ties one animated channel to the scene object or component that it drives. Find looks these up,
 * Read gives the present value as four floats so that each kind fits a slot of the same flat pose,
 * and Write turns such a slot back.
 */
namespace Brightmoor.Engine.Animation;

/// <summary>Where a channel that is no bone's is written: the pose of a plain node, or a component's value.</summary>
internal sealed record PlainTarget(Channel Channel, SceneObject Node, Component? Component, bool IsAlwaysWritten)
{
    public static PlainTarget? Find(SceneObject root, Channel channel, bool alwaysWritten)
    {
        var node =
            channel.Node == MotionClip.OwnNode
                ? root
                : root.FindChild(channel.Node).OrNull() ?? root.FindDescendant(channel.Node);
        var component = node == null ? null : channel.Property?.Find(node);
        // A channel without a property needs just the node. One with a property also needs the
        // component, or the channel counts as not found.
        var isFound = node != null && (channel.Property == null || component != null);
        return isFound ? new PlainTarget(channel, node!, component, alwaysWritten) : null;
    }

    /// <summary>
    /// A component's single value is copied into all four parts, of which Write uses only X.
    /// </summary>
    public Vector4 Read() =>
        Channel.Kind switch
        {
            ChannelKind.Rotation => Node.LocalRotation.AsVector4(),
            ChannelKind.Position => Node.LocalPosition.AsVector4(),
            ChannelKind.Scale => Node.LocalScale.AsVector4(),
            _ => new Vector4(Channel.Property!.Read(Component!)),
        };

    public void Write(Vector4 value)
    {
        // Where the node or component compares equal to null, the write is skipped without an
        // error.
        switch (Channel.Kind)
        {
            case ChannelKind.Rotation when Node != null:
                Node.LocalRotation = value.AsQuaternion();
                break;
            case ChannelKind.Position when Node != null:
                Node.LocalPosition = value.XYZ;
                break;
            case ChannelKind.Scale when Node != null:
                Node.LocalScale = value.XYZ;
                break;
            case ChannelKind.Value when Component != null:
                Channel.Property!.Write(Component, value.X);
                break;
        }
    }
}
