using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>A held item or effect on a placeholder rig, which moves onto the matching bone of the real rig that takes its place.</summary>
public sealed class SequenceProp : Component
{
    public bool DestroyOnSequenceEnd = true;

    /// <summary>A bone of the real rig to attach to, by name, in place of the one it hangs from.</summary>
    public string OverrideBoneName = "";

    public void Transfer(SceneObject? placeholderRoot, SceneObject? newRoot)
    {
        if (placeholderRoot == null || newRoot == null)
        {
            return;
        }

        var node = Owner;
        var (position, rotation, scale) = (node.LocalPosition, node.LocalRotation, node.LocalScale);
        var target = ResolveTarget(node.Parent, placeholderRoot, newRoot);
        if (target == null)
        {
            Log.Warning(
                $"SequenceProp '{node.Name}' could not find a matching bone on '{newRoot.Name}'. Attaching it to the rig root instead.",
                this
            );
            target = newRoot;
        }

        node.SetParent(target, keepWorldPose: false);
        node.SetLocalPose(position, rotation);
        node.LocalScale = scale;
    }

    private static SceneObject? FindDeep(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            var found = FindDeep(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Child names from below the root down to the node, joined by "/"; none when the node isn't below the root.</summary>
    private static string? GetRelativePath(SceneObject root, SceneObject node)
    {
        var path = node.Name;
        for (var above = node.Parent; above != root; above = above.Parent)
        {
            if (above == null)
            {
                return null;
            }

            path = $"{above.Name}/{path}";
        }

        return path;
    }

    private static SceneObject? AtPath(SceneObject root, string path)
    {
        SceneObject? node = root;
        foreach (var name in path.Split('/'))
        {
            node = node.Children.FirstOrDefault(child => child.Name == name);
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    private SceneObject? ResolveTarget(SceneObject? oldParent, SceneObject placeholderRoot, SceneObject newRoot)
    {
        if (!string.IsNullOrEmpty(OverrideBoneName))
        {
            return FindDeep(newRoot, OverrideBoneName);
        }

        if (oldParent == null || oldParent == placeholderRoot)
        {
            return newRoot;
        }

        var path = GetRelativePath(placeholderRoot, oldParent);
        var atPath = path == null ? null : AtPath(newRoot, path);
        return atPath.OrNull() ?? FindDeep(newRoot, oldParent.Name);
    }
}
