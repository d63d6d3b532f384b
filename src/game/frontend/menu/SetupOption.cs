using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// One choice of the setup, named by its options page and key. Bound to the options screen's own option, it writes
/// through it, so that a preset or a language is applied as it is there; without one it stores the index as that page
/// would.
/// </summary>
public sealed class SetupOption(string pageKey, string key, int defaultIndex, params Sentence[] choices)
{
    public string PageKey => pageKey;

    public string Key => key;

    /// <summary>The options page's own option, once the setup has found it.</summary>
    public GO_Option? Bound { get; set; }

    public int Count => choices.Length;

    /// <summary>The index, rounded and kept within the choices.</summary>
    public int Index =>
        Bound != null
            ? Bound.Index
            : Math.Clamp(Maths.RoundToInt(Preferences.GetFloat(StoredKey, defaultIndex)), 0, Math.Max(Count - 1, 0));

    public Sentence? ValueSentence => Count > 0 ? choices[Math.Clamp(Index, 0, Count - 1)] : null;

    /// <summary>Runs after every change that no bound option applies.</summary>
    public Action<SetupOption>? Applied { get; init; }

    private string StoredKey => $"[OPTIONS] {pageKey}/{key}";

    /// <summary>The next choice, after the last the first.</summary>
    public void Cycle(int direction)
    {
        if (Bound == null)
        {
            SetIndex(Count == 0 ? 0 : ((Index + direction) % Count + Count) % Count);
            return;
        }

        Bound.Cycle(direction, fromPlayer: true);
        Bound.Page.OrNull()?.Save(flush: false);
    }

    public void SetIndex(int index)
    {
        if (Bound != null)
        {
            Bound.SetIndex(index, fromPlayer: true);
            Bound.Page.OrNull()?.Save(flush: false);
            return;
        }

        Preferences.SetFloat(StoredKey, Count == 0 ? index : Math.Clamp(index, 0, Count - 1));
        Applied?.Invoke(this);
    }
}
