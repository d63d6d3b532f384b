/*
 * Keeps the credit balance masked in memory and stores it as an encoded value, a nonce and a tag
 * computed over both. Adding, spending and restoring compare against Credits, which loads the save
 * on first use, and then go through ChangeCredits, which masks the new balance, stores it and
 * raises CreditsChanged. A balance that fails its check, in memory or in the preferences, becomes
 * 0 and is saved as 0 without that event.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Brightmoor.Game;

public static partial class GameSave
{
    public const int STARTING_CREDITS = 100;

    /// <summary>The setting that holds the key of the balance's tag. Another key resets every balance to 0.</summary>
    public const string CreditsKeySetting = "credits-key";

    private const string CreditsValueKey = "Credits_Value_v1";
    private const string CreditsNonceKey = "Credits_Nonce_v1";
    private const string CreditsTagKey = "Credits_Tag_v1";
    private const string DefaultCreditsKey = "bM7#qv2!Lx9-Tz4_Hc8+Wn5=Rk3.Yd6%Fp1@Gs";
    private const int CREDITS_XOR_SALT = 0x5A17_C3E9;

    /// <summary>Raised with the new balance.</summary>
    public static event Action<int>? CreditsChanged;

    public static int Credits
    {
        get
        {
            // The load must come first. A MaskedNumber that was never set has a guard of 0, which
            // does not match, so ReadCredits would treat it as a failed check and save 0 over the
            // stored balance.
            LoadData();
            return ReadCredits();
        }
    }

    private static string CREDITS_INTEGRITY_SECRET => Settings.Get(CreditsKeySetting, DefaultCreditsKey);

    public static bool CanSpend(int amount) => amount >= 0 && Credits >= amount;

    /// <summary>False for an amount below 1, and for one that the balance has no room for.</summary>
    public static bool AddCredits(int amount)
    {
        // Subtracting from int.MaxValue tests for room without overflowing: at a balance of
        // 2147483600, an amount of 47 fits and 48 is refused.
        if (amount <= 0 || int.MaxValue - Credits < amount)
        {
            return false;
        }

        ChangeCredits(Credits + amount);
        return true;
    }

    /// <summary>False for an amount below 1 or above the balance.</summary>
    public static bool SpendCredits(int amount)
    {
        if (amount <= 0 || Credits < amount)
        {
            return false;
        }

        ChangeCredits(Credits - amount);
        return true;
    }

    public static void RestoreCredits(int target)
    {
        var balance = Math.Max(target, 0);
        // A balance that is already right is neither stored again nor announced.
        if (balance != Credits)
        {
            ChangeCredits(balance);
        }
    }

    private static void ChangeCredits(int balance)
    {
        WriteCredits(balance);
        SaveCreditsData();
        CreditsChanged?.Invoke(balance);
    }

    private static void WriteCredits(int balance) => Memory.Credits = MaskedNumber.Of(balance);

    private static int ReadCredits()
    {
        if (Memory.Credits.TryRead(out var balance))
        {
            return balance;
        }

        Log.Warning("[GameSave] Credit balance failed its in-memory integrity check and was reset.");
        // This must come before the save, which calls ReadCredits again. With the failed number
        // still in memory, the two methods would call each other without end.
        WriteCredits(0);
        SaveCreditsData();
        return 0;
    }

    private static void LoadCreditsData()
    {
        WriteCredits(StoredBalance());
        // Stores a starting or reset balance at once, and gives one that passed its check a new
        // nonce and tag.
        SaveCreditsData();
    }

    private static int StoredBalance()
    {
        string[] keys = [CreditsValueKey, CreditsNonceKey, CreditsTagKey];
        // Only a save with none of the three keys gets the starting credits. If one or two are
        // present, the check below fails and the balance is 0.
        if (!keys.Any(Preferences.Has))
        {
            return STARTING_CREDITS;
        }

        var (encoded, nonce) = (Preferences.GetInt(CreditsValueKey), Preferences.GetInt(CreditsNonceKey));
        // XOR undoes itself, so the nonce and salt that SaveCreditsData mixed in take themselves
        // out again here.
        var balance = encoded ^ nonce ^ CREDITS_XOR_SALT;
        var isGenuine = FixedTimeEquals(Preferences.GetString(CreditsTagKey), ComputeCreditsTag(encoded, nonce));
        if (keys.All(Preferences.Has) && balance >= 0 && isGenuine)
        {
            return balance;
        }

        Log.Warning("[GameSave] Credit save data failed its integrity check and was reset.");
        return 0;
    }

    /// <summary>There is one flush, so that the three values reach the disk together.</summary>
    private static void SaveCreditsData()
    {
        var nonce = MaskedNumber.SecureRandomInt();
        var encoded = ReadCredits() ^ nonce ^ CREDITS_XOR_SALT;
        Preferences.SetInt(CreditsValueKey, encoded);
        Preferences.SetInt(CreditsNonceKey, nonce);
        Preferences.SetString(CreditsTagKey, ComputeCreditsTag(encoded, nonce));
        Preferences.Flush();
    }

    private static string ComputeCreditsTag(int encoded, int nonce)
    {
        var key = Encoding.UTF8.GetBytes(CREDITS_INTEGRITY_SECRET);
        // The colon keeps different pairs apart: 1 and 23 give "1:23", while 12 and 3 give "12:3".
        return Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{encoded}:{nonce}")));
    }

    private static bool FixedTimeEquals(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(left.AsSpan()),
            MemoryMarshal.AsBytes(right.AsSpan())
        );
}
