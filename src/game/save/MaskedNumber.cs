using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Brightmoor.Game;

/// <summary>A count that is never in memory in the plain, and that notices being changed from outside.</summary>
internal readonly record struct MaskedNumber(int Cipher, int Mask, int Guard)
{
    private const int CREDITS_MEMORY_GUARD_SALT = 0x3D71_A95B;
    private const int OddMultiplier = 0x2C1B_3C6D;

    /// <summary>A negative count is kept as 0.</summary>
    public static MaskedNumber Of(int count)
    {
        var (value, mask) = (Math.Max(count, 0), SecureRandomInt());
        return new MaskedNumber(value ^ mask, mask, GuardOf(value, mask));
    }

    public static int SecureRandomInt()
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>False when it has been tampered with.</summary>
    public bool TryRead(out int count)
    {
        count = Cipher ^ Mask;
        return count >= 0 && Guard == GuardOf(count, Mask);
    }

    private static int GuardOf(int value, int mask) =>
        mask ^ CREDITS_MEMORY_GUARD_SALT ^ unchecked(value * OddMultiplier);
}
