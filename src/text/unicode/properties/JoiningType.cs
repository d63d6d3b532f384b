namespace Penrow;

/// <summary>On which sides a character of a cursive script joins its neighbours.</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum JoiningType : byte
{
    NonJoining = 0,
    Transparent = 1,
    JoinCausing = 2,
    LeftJoining = 3,
    RightJoining = 4,
    DualJoining = 5,
}
