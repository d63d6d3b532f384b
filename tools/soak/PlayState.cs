using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The fingerprint that one seed and one script must always give.</summary>
internal static class PlayState
{
    public const string Covers =
        "the clock; every object's name, activity, child and component counts and pose; every stored value and the "
        + "credits; and in the city the hero's mode, health and energy and the police heat";

    /// <summary>The stored credits are sealed afresh, with a random nonce, at each change; their balance counts instead.</summary>
    private const string SealedCredits = "Credits_";

    public static StateHash Hash()
    {
        var hash = StateHash.OfScene().Add(GameSave.Credits);
        foreach (var key in Preferences.Keys.Where(IsPlain).Order(StringComparer.Ordinal))
        {
            hash.Add(key).Add(Preferences.GetInt(key)).Add(Preferences.GetFloat(key)).Add(Preferences.GetString(key));
        }

        if (Scenes.CurrentName == GameplayScene.SceneName && GameManager.IsInitiated)
        {
            var hero = VeskState.Instance;
            hash.Add(hero.state).Add(hero.Health).Add(hero.Energy);
            hash.Add(CityAliveManager.Instance.OrNull()?.HeatLevel ?? 0);
        }

        return hash;
    }

    private static bool IsPlain(string key) => !key.StartsWith(SealedCredits, StringComparison.Ordinal);
}
