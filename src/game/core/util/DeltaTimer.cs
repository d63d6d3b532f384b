namespace HALDENUtilities;

/// <summary>Answers true once each time that the frame times fed to it add up to its interval.</summary>
public sealed class DeltaTimer(float intervalSeconds)
{
    private float timer;

    public float Interval { get; set; } = intervalSeconds;

    public bool Check(float deltaTime)
    {
        timer += deltaTime;
        if (timer < Interval)
        {
            return false;
        }

        timer = Interval > 0f ? timer % Interval : 0f;
        return true;
    }

    public void Reset() => timer = 0f;
}
