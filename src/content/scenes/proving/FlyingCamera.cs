namespace Brightmoor.Content;

/// <summary>Flies its object by keys, mouse and pad, for looking round a scene that has no hero. "Pause" frees the pointer.</summary>
public sealed class FlyingCamera : Component
{
    private const float DegreesPerMouseUnit = 25f;
    private const float DegreesPerPadUnit = 5f;
    private const float SteepestPitch = 89f;
    private const float BoostFactor = 4f;

    private float yaw;
    private float pitch;

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 12f;

    /// <summary>Takes up the heading that its object has, as when it is enabled again after being framed by hand.</summary>
    protected override void OnEnable()
    {
        yaw = Owner.Euler.Y;
        pitch = Maths.ShortestTurn(0f, Owner.Euler.X);
        Input.WantsPointerCaptured = true;
    }

    protected override void OnDisable() => Input.WantsPointerCaptured = false;

    protected override void OnFrame()
    {
        if (Input.WasPressed("Pause"))
        {
            Input.WantsPointerCaptured = !Input.WantsPointerCaptured;
        }

        Look();
        Move();
    }

    private void Look()
    {
        var turn = new Vector2(Input.Axis("Joy X"), Input.Axis("Joy Y")) * DegreesPerPadUnit;
        if (Input.IsPointerCaptured)
        {
            turn += new Vector2(Input.Axis("Mouse X"), Input.Axis("Mouse Y")) * DegreesPerMouseUnit;
        }

        yaw += turn.X;
        pitch = Maths.Clamp(pitch - turn.Y, -SteepestPitch, SteepestPitch);
        Owner.Euler = new Vector3(pitch, yaw, 0f);
    }

    private void Move()
    {
        var heading = Owner.Right * Input.Axis("Horizontal") + Owner.Forward * Input.Axis("Vertical");
        var rise = Input.IsHeld("Hover") ? Vector3.Up : Vector3.Zero;
        var speed = Input.IsHeld("Boost") ? Speed * BoostFactor : Speed;
        Owner.Position += (heading + rise).Limited(1f) * speed * Clock.UnscaledDelta;
    }
}
