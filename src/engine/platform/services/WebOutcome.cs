namespace Brightmoor.Engine;

public enum WebOutcome
{
    Pending,
    Success,

    /// <summary>The server answered with a status of 400 or more.</summary>
    Refused,

    /// <summary>No answer: a bad address, an unknown host, a broken connection, or an abort.</summary>
    Unreachable,
    TimedOut,

    /// <summary>The download could not be written.</summary>
    NotStored,
}
