namespace Brightmoor.Game;

/// <summary>The numbers of the connection errors that the player is shown.</summary>
public enum InternetCode
{
    None = 0,
    Unreachable = 101,
    RequestFailed = 201,
    BadResponse = 202,
}
