namespace Brightmoor.Engine.Rendering;

/// <summary>One entry of a <see cref="PropertyBlock"/>: up to four numbers, an array of them, or a texture.</summary>
internal sealed class PropertyValue
{
    [Authored]
    private float[] numbers = [];

    [Authored]
    private int numberCount;

    /// <summary>The numbers as they were given; for a colour, in sRGB.</summary>
    public Vector4 Given { get; set; }

    /// <summary>The numbers for drawing in linear light, which differ from those given only for a colour.</summary>
    public Vector4 Linear { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Floats in each element of <see cref="Array"/>, or 0 when the value is no array.</summary>
    public int ElementWidth { get; set; }

    public ReadOnlySpan<float> Array => numbers.AsSpan(0, numberCount);

    /// <summary>Rises with every change, so that a program can tell what it has already been sent.</summary>
    public int Version { get; private set; }

    public void Set(Vector4 given, Vector4 linear, Texture? texture = null)
    {
        (Given, Linear, Texture) = (given, linear, texture);
        (ElementWidth, numberCount) = (0, 0);
        Version++;
    }

    public void SetArray(ReadOnlySpan<float> values, int elementWidth)
    {
        Set(default, default);
        StoreArray(values, elementWidth);
    }

    public void CopyFrom(PropertyValue source)
    {
        Set(source.Given, source.Linear, source.Texture);
        StoreArray(source.Array, source.ElementWidth);
    }

    /// <summary>What one instance gets: its own element of an array, or else the single value.</summary>
    public Vector4 ForInstance(int index, bool inLinearLight)
    {
        if (ElementWidth == 0)
        {
            return inLinearLight ? Linear : Given;
        }

        var first = index * ElementWidth;
        if (first >= numberCount)
        {
            return default;
        }

        return ElementWidth == 1 ? new Vector4(numbers[first], 0f, 0f, 0f) : new Vector4(numbers.AsSpan(first, 4));
    }

    private void StoreArray(ReadOnlySpan<float> values, int elementWidth)
    {
        if (numbers.Length < values.Length)
        {
            numbers = new float[Math.Max(values.Length, numbers.Length * 2)];
        }

        values.CopyTo(numbers);
        (ElementWidth, numberCount) = (elementWidth, values.Length);
    }
}
