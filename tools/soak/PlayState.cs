using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The fingerprint that one seed and one script must always give.</summary>
internal static class PlayState
{
    public const string Covers =
        "the clock; every object's name, activity, child and component counts and pose; every stored value; "
        + "and in the city the hero's mode, health and energy and the police heat";

    public static StateHash Hash()
    {
        var hash = StateHash.OfScene();
        foreach (var key in Preferences.Keys.Order(StringComparer.Ordinal))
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
}
