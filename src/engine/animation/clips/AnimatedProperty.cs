namespace Brightmoor.Engine.Animation;

/// <summary>A number on a component that clips and timelines can drive.</summary>
public sealed class AnimatedProperty : Asset
{
    private AnimatedProperty() { }

    internal Func<SceneObject, Component?> Find { get; private init; } = null!;

    internal Func<Component, float> Read { get; private init; } = null!;

    internal Action<Component, float> Write { get; private init; } = null!;

    /// <summary>Two properties of one type of component with the same name count as the same.</summary>
    public static AnimatedProperty Of<T>(string name, Func<T, float> read, Action<T, float> write)
        where T : Component =>
        new()
        {
            Name = $"{typeof(T).Name}.{name}",
            Find = static node => node.Get<T>(),
            Read = component => read((T)component),
            Write = (component, value) => write((T)component, value),
        };

    /// <summary>The weight of a blend shape on the node's <see cref="SkinnedRenderer"/>.</summary>
    public static AnimatedProperty Shape(string name) =>
        Of<SkinnedRenderer>(
            $"Shape.{name}",
            renderer => renderer.GetShapeWeight(renderer.IndexOfShape(name)),
            (renderer, weight) => renderer.SetShapeWeight(renderer.IndexOfShape(name), weight)
        );
}
