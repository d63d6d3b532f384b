/*
 * Puts the attribute, with its default arguments, on an integer, a float, a string and a reference
 * to an object.
 */
namespace Brightmoor.Game;

/// <summary>Shows how <see cref="ToStringBoxAttribute"/> is used.</summary>
public sealed class ToStringBoxExample : Component
{
    [ToStringBox]
    public int exampleInt = 42;

    [ToStringBox]
    public float exampleFloat = 3.14f;

    [ToStringBox]
    public string exampleString = "Hello, World!";

    [ToStringBox]
    public SceneObject? exampleObject;
}
