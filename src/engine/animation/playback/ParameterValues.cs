namespace Brightmoor.Engine.Animation;

/// <summary>One animator's values of its graph's parameters. Every kind is held as a float.</summary>
internal sealed class ParameterValues(MotionGraph graph)
{
    public float[] Values { get; } = [.. graph.Parameters.Select(parameter => parameter.Initial)];

    public void Rewind()
    {
        var parameters = graph.Parameters;
        for (var index = 0; index < Values.Length; index++)
        {
            Values[index] = parameters[index].Initial;
        }
    }

    /// <summary>For a parameter that the graph is known to have.</summary>
    public ref float this[MotionId parameter] => ref Values[graph.IndexOf(parameter)];
}
