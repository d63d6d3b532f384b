using System.Text.RegularExpressions;

namespace Brightmoor.Engine.Rendering;

/// <summary>What a shader's source says about itself: its queue, passes, keywords, uniforms and instance streams.</summary>
internal sealed partial class ShaderDeclarations
{
    public const int MaxInstanceStreams = 3;

    /// <summary>
    /// Names that must not become keywords. The operator "defined" is among them because Condition
    /// captures it like a macro.
    /// </summary>
    private readonly HashSet<string> definedMacros = ["VERTEX", "FRAGMENT", "defined"];
    private PassState sharedState = PassState.Opaque;

    public ShaderDeclarations(ShaderSource source)
    {
        foreach (var line in source.Lines)
        {
            Read(line);
        }

        if (Passes.Count == 0)
        {
            // Added after the last line, so this pass has the settings of all state lines.
            Passes.Add(new ShaderPass("Main", sharedState));
        }

        // Subtracting last lets a definition count even when it stands below the test. Pass macros
        // go too, since Shader.Compile defines them from the pass and not from a keyword bit.
        definedMacros.UnionWith(Passes.Select(pass => pass.Macro));
        TestedMacros.ExceptWith(definedMacros);
    }

    public string? Name { get; private set; }

    public int Queue { get; private set; } = RenderQueue.Opaque;

    public List<ShaderPass> Passes { get; } = [];

    /// <summary>Macros that the source tests and never defines: its keywords.</summary>
    public SortedSet<string> TestedMacros { get; } = new(StringComparer.Ordinal);

    public List<string> InstanceStreams { get; } = [];

    public PropertyBlock Defaults { get; } = new();

    /// <summary>
    /// From "#if defined(FOG) &amp;&amp; LEVEL &gt; 2" the group captures "defined", "FOG" and
    /// "LEVEL"; numbers are matched only so that the repetition can go on past them.
    /// </summary>
    [GeneratedRegex(@"^\s*#\s*(if|ifdef|ifndef|elif)\b(\W+(?<macro>[A-Za-z_]\w*)|\W+\d+)*")]
    private static partial Regex Condition();

    [GeneratedRegex(@"^\s*#\s*define\s+(?<macro>\w+)")]
    private static partial Regex Definition();

    [GeneratedRegex(@"^\s*(?<kind>uniform|perInstance)\s+\w+\s+(?<name>\w+)\s*(\[\w+\])?\s*(=(?<value>[^;]+))?;")]
    private static partial Regex Variable();

    /// <summary>
    /// The lookbehind keeps digits inside a word out, such as the 4 of "vec4".
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])-?(\d+\.?\d*|\.\d+)(e-?\d+)?")]
    private static partial Regex Number();

    /// <summary>
    /// A lone number fills all four components. Otherwise missing ones become 0 and those past the
    /// fourth are dropped: "vec3(1, 0.5, 0)" gives (1, 0.5, 0, 0), and no initialiser gives zeros.
    /// </summary>
    private static Vector4 ParseInitialiser(string text)
    {
        float[] numbers = [.. Number().Matches(text).Select(number => float.Parse(number.Value))];
        if (numbers.Length == 1)
        {
            return new Vector4(numbers[0]);
        }

        Array.Resize(ref numbers, 4);
        return new Vector4(numbers);
    }

    private static int ParseQueue(string word, ShaderSource.Line line) =>
        word switch
        {
            "opaque" => RenderQueue.Opaque,
            "ground" => RenderQueue.Ground,
            "cutout" => RenderQueue.Cutout,
            "transparent" => RenderQueue.Transparent,
            "topmost" => RenderQueue.Topmost,
            _ => int.TryParse(word, out int queue) ? queue : throw line.Error($"'{word}' is no queue"),
        };

    /// <summary>
    /// Works on a copy, so a pass's own settings don't leak into the shared state. A known setting
    /// with an unreadable word fails its guard and ends in the error, like an unknown one.
    /// </summary>
    private static PassState WithSettings(PassState state, string[] settings, ShaderSource.Line line)
    {
        foreach (string setting in settings)
        {
            state = setting.Split('=') switch
            {
                ["blend", var word] when Enum.TryParse(word, true, out BlendMode blend) => state with { Blend = blend },
                ["cull", var word] when Enum.TryParse(word, true, out CullMode cull) => state with { Cull = cull },
                ["depthTest", var word] when Enum.TryParse(word, true, out DepthTest test) => state with
                {
                    DepthTest = test,
                },
                ["depthBias", var word] when float.TryParse(word, out float bias) => state with { DepthBias = bias },
                ["depthWrite", var word and ("on" or "off")] => state with { DepthWrite = word == "on" },
                ["colorWrite", var word and ("on" or "off")] => state with { ColorWrite = word == "on" },
                _ => throw line.Error($"'{setting}' is no setting of a pass"),
            };
        }

        return state;
    }

    private void Read(ShaderSource.Line line)
    {
        if (line.IsPragma)
        {
            ReadPragma(line);
        }
        else if (Condition().Match(line.Text) is { Success: true } condition)
        {
            TestedMacros.UnionWith(condition.Groups["macro"].Captures.Select(macro => macro.Value));
        }
        else if (Definition().Match(line.Text) is { Success: true } definition)
        {
            definedMacros.Add(definition.Groups["macro"].Value);
        }
        else if (Variable().Match(line.Text) is { Success: true } variable)
        {
            ReadVariable(variable, line);
        }
    }

    private void ReadPragma(ShaderSource.Line line)
    {
        // The words are split at spaces, so a setting such as "blend=off" can have none around its
        // equals sign.
        switch (line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..])
        {
            case ["name", .. var words]:
                Name = string.Join(' ', words).Trim('"');
                break;
            case ["queue", var word]:
                Queue = ParseQueue(word, line);
                break;
            case ["state", .. var settings]:
                sharedState = WithSettings(sharedState, settings, line);
                break;
            case ["pass", var name, .. var settings]:
                Passes.Add(new ShaderPass(name, WithSettings(sharedState, settings, line)));
                break;
            default:
                throw line.Error("a pragma is one of name, queue, state and pass");
        }
    }

    private void ReadVariable(Match variable, ShaderSource.Line line)
    {
        string name = variable.Groups["name"].Value;
        // Stored even without an initialiser, because Shader.HasProperty takes the entry as proof
        // of the declaration.
        Defaults.Set(name, ParseInitialiser(variable.Groups["value"].Value));
        // A name declared again, say in another branch of a condition, takes up no second stream.
        if (variable.Groups["kind"].Value == "perInstance" && !InstanceStreams.Contains(name))
        {
            InstanceStreams.Add(name);
            if (InstanceStreams.Count > MaxInstanceStreams)
            {
                throw line.Error($"a shader has at most {MaxInstanceStreams} per-instance values");
            }
        }
    }
}
