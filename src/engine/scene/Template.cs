namespace Brightmoor.Engine;

/// <summary>A tree of objects that never runs, built on first use and copied into scenes.</summary>
public sealed class Template : Asset
{
    private readonly Func<SceneObject> build;
    private SceneObject? root;

    public Template(Func<SceneObject> build) => this.build = build;

    /// <summary>The original. Read its components freely; a change to them shows in every later copy.</summary>
    public SceneObject Root
    {
        get
        {
            if (root == null)
            {
                Stages.BuildOn(Stages.Templates, () => root = build());
            }

            return root!;
        }
    }

    /// <inheritdoc cref="SceneObject.Instantiate(SceneObject?)"/>
    public SceneObject Instantiate(SceneObject? parent = null) => Root.Instantiate(parent);

    /// <inheritdoc cref="SceneObject.Instantiate(Vector3, Quaternion, SceneObject?)"/>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Root.Instantiate(position, rotation, parent);
}
