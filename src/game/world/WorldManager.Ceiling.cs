/*
 * Keeps the hero below a height limit that missions or scenes can switch on. SetFlyHeightLimit
 * changes the limit, falling back on the defaults that OnCreate stored, and each physics step
 * calls EnforceFlyHeightLimit, which pushes the hero down and shows a warning at intervals.
 */
namespace Brightmoor.Game;

public sealed partial class WorldManager
{
    private const float SecondsBetweenWarnings = 2f;
    private const float WarningSeconds = 1f;

    public float FlyHeightLimit = 500f;
    public Sentence? FlyHeightLimitMessage;
    public bool FlyHeightLimitOn;

    private float flyHeightLimitDefault;
    private Sentence? flyHeightLimitMessageDefault;
    private float flyHeightMessageCooldown;
    private VeskController? vesk;

    public static bool FlyHeightLimitActive => Instance != null && Instance.FlyHeightLimitOn;

    /// <summary>The scene's own height and message hold where none is given, and once the limit is lifted.</summary>
    public static void SetFlyHeightLimit(bool enable, float height = 0f, Sentence? message = null)
    {
        var world = Instance;
        if (world == null)
        {
            return;
        }

        world.FlyHeightLimitOn = enable;
        // Enabling with a height of 0 or less uses the scene's default, and so does disabling,
        // whatever height is passed.
        world.FlyHeightLimit = enable && height > 0f ? height : world.flyHeightLimitDefault;
        world.FlyHeightLimitMessage = enable && message != null ? message : world.flyHeightLimitMessageDefault;
    }

    private void EnforceFlyHeightLimit()
    {
        if (!FlyHeightLimitOn || vesk == null || VeskState.Instance.cutsceneMode)
        {
            return;
        }

        // With a limit of 500 and the hero at 503, the excess is 3 and the hero is moved down by
        // 3.
        var excess = vesk.Owner.Position.Y - FlyHeightLimit;
        if (excess > 0f)
        {
            vesk.Move(Vector3.Down * excess);
            WarnOfFlyHeightLimit();
        }
    }

    private void WarnOfFlyHeightLimit()
    {
        if (Clock.Now < flyHeightMessageCooldown)
        {
            return;
        }

        // The hero may press against the limit at every step, so a one-second box appears at most
        // every two seconds.
        flyHeightMessageCooldown = Clock.Now + SecondsBetweenWarnings;
        if (FlyHeightLimitMessage != null)
        {
            CelebrationBox.Instance.OrNull()?.CreateBox(FlyHeightLimitMessage, displayTime: WarningSeconds);
        }
    }
}
