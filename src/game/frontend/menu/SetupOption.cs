using HALDENUtilities.Translator;

namespace Brightmoor.Game;

// TODO: bind the rows to the options pages' own options (GO_Option) once they are in; the keys are theirs already.
/// <summary>An option that the setup writes as the options pages store it: a choice index under its key.</summary>
public sealed class SetupOption(string key, int defaultIndex, params Sentence[] choices)
{
    public string Key => key;

    public int Count => choices.Length;

    /// <summary>The stored index, rounded and kept within the choices.</summary>
    public int Index =>
        Math.Clamp(Maths.RoundToInt(Preferences.GetFloat(key, defaultIndex)), 0, Math.Max(Count - 1, 0));

    public Sentence? ValueSentence => Count > 0 ? choices[Index] : null;

    /// <summary>The next choice, after the last the first.</summary>
    public void Cycle(int direction) => SetIndex(Count == 0 ? 0 : ((Index + direction) % Count + Count) % Count);

    public void SetIndex(int index)
    {
        Preferences.SetFloat(key, Count == 0 ? index : Math.Clamp(index, 0, Count - 1));
        Applied?.Invoke(this);
    }

    /// <summary>Runs after every change, as an option's apply does.</summary>
    public Action<SetupOption>? Applied { get; init; }
}
