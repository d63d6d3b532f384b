using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>Colour gradients that markup refers to by name, in any case. Any thread may look one up.</summary>
public sealed class LettraGradients : Asset
{
    private readonly StyledList<NamedGradient> gradients;
    private volatile Dictionary<string, Gradient>? lookup;

    /// <summary>Of two entries with one name the later counts, and incomplete ones can't be found.</summary>
    public LettraGradients(params NamedGradient[] gradients) => this.gradients = new(gradients);

    public int Count => gradients.Count;

    public IEnumerable<string> GradientNames => EnsureLookup().Keys;

    public bool TryGetGradient(string name, [NotNullWhen(true)] out Gradient? gradient) =>
        EnsureLookup().TryGetValue(name, out gradient);

    /// <exception cref="ArgumentException">The name is taken.</exception>
    public void Add(string name, Gradient gradient)
    {
        EnsureLookup().Add(name, gradient);
        gradients.Add(new NamedGradient(name, gradient));
        OnChanged();
    }

    private Dictionary<string, Gradient> EnsureLookup() => lookup ??= BuildLookup();

    private Dictionary<string, Gradient> BuildLookup()
    {
        var byName = new Dictionary<string, Gradient>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, gradient) in gradients)
        {
            if (!string.IsNullOrEmpty(name) && gradient != null)
            {
                byName[name] = gradient;
            }
        }

        return byName;
    }

    private void OnChanged()
    {
        if (!LettraSettings.IsNull && LettraSettings.Gradients == this)
        {
            LettraSettings.Instance!.InvokeChanged();
        }
    }

    /// <summary>A gradient, and what markup calls it.</summary>
    public readonly record struct NamedGradient(string? name, Gradient? gradient);
}
