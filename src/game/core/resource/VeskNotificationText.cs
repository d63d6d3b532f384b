/*
 * Groups the reminder texts by occasion, and picks those for an absence by its length in days.
 */
namespace Brightmoor.Game;

/// <summary>The texts of the reminders that call the player back.</summary>
public sealed class VeskNotificationText
{
    public Sentence? ChannelName;
    public Sentence? ChannelDescription;
    public NotificationLines? Comeback;
    public NotificationLines? DailyReward;
    public NotificationLines? LuckyDraw;
    public AbsenceLines? EarlyAbsence;
    public AbsenceLines? MidAbsence;
    public AbsenceLines? LateAbsence;
    public AbsenceLines? LongAbsence;

    /// <summary>
    /// The first match wins: 0 or 1 day gives EarlyAbsence, 3 MidAbsence, 5 LateAbsence and 6
    /// LongAbsence. Null when that field is unset.
    /// </summary>
    public AbsenceLines? Absence(int daysAway) =>
        daysAway switch
        {
            <= 1 => EarlyAbsence,
            <= 3 => MidAbsence,
            <= 5 => LateAbsence,
            _ => LongAbsence,
        };
}
