namespace Brightmoor.Engine.UI;

/// <summary>The room that something asks for along one axis.</summary>
public readonly record struct SizeRequest(float Min, float Preferred, float Flexible)
{
    public static SizeRequest Exactly(float size) => new(size, size, 0f);
}
