namespace Brightmoor.Game;

/// <summary>The reminders for one length of absence, by the player's reputation.</summary>
public sealed class AbsenceLines
{
    public NotificationLines? Neutral;
    public NotificationLines? Hero;
    public NotificationLines? Villain;

    public NotificationLines? Resolve(int reputation, int threshold) =>
        reputation >= threshold && Hero is { IsValid: true } ? Hero
        : reputation <= -threshold && Villain is { IsValid: true } ? Villain
        : Neutral;
}
