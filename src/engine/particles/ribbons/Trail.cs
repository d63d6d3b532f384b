namespace Brightmoor.Engine.Particles;

/// <summary>A ribbon from its object back along the way that it came.</summary>
public sealed class Trail : Ribbon
{
    /// <summary>The oldest comes first.</summary>
    private readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>How long a point of the way lasts.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>The least metres between the points that it remembers.</summary>
    public float Spacing { get; set; } = 0.2f;

    /// <summary>While this is off it lets go of its object, and what it has drawn runs out.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Whether any of the way that it has drawn is left.</summary>
    public bool IsAlive => marks.Count > 0;

    public void Clear() => marks.Clear();

    internal void Follow()
    {
        var position = Owner.Position;
        if (IsEmitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= Spacing))
        {
            marks.Add((position, Clock.Now));
        }

        var oldest = Clock.Now - Seconds;
        while (marks.Count > 0 && marks[Math.Min(1, marks.Count - 1)].Time <= oldest)
        {
            marks.RemoveAt(0);
        }

        // The tail slides along its last stretch, or a fast trail would shorten in jumps.
        if (marks.Count > 1 && marks[0].Time < oldest)
        {
            var share = Maths.InverseLerp(marks[0].Time, marks[1].Time, oldest);
            marks[0] = (Maths.Lerp(marks[0].Position, marks[1].Position, share), oldest);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EngineService.Of<ParticleWorld>().Trails.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EngineService.Of<ParticleWorld>().Trails.Remove(this);
        Clear();
    }

    private protected override void Trace(List<Vector3> path)
    {
        if (IsEmitting && marks.Count > 0 && !marks[^1].Position.IsNear(Owner.Position))
        {
            path.Add(Owner.Position);
        }

        for (var index = marks.Count - 1; index >= 0; index--)
        {
            path.Add(marks[index].Position);
        }
    }
}
