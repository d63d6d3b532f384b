namespace Brightmoor.Engine.Rendering;

/// <summary>A shader with the values, keywords and state to draw with. Set values with <see cref="PropertyAccess"/>.</summary>
public sealed class Material : Asset, IHasProperties
{
    private (int Own, int Global) maskVersions = (-1, -1);
    private ulong keywordMask;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
        Queue = shader.Queue;
    }

    /// <param name="shaderName">A shader file's name without its extension, such as "lit".</param>
    public Material(string shaderName)
        : this(Shader.Load(shaderName)) { }

    public Shader Shader { get; }

    public PropertyBlock Properties { get; } = new();

    public KeywordSet Keywords { get; } = new();

    /// <summary>When it is drawn: see <see cref="RenderQueue"/>.</summary>
    public int Queue { get; set; }

    public int PassCount => Shader.PassCount;

    /// <summary>Replaces the setting of the shader's passes when given, as do the four after it.</summary>
    public BlendMode? Blend { get; set; }

    public CullMode? Cull { get; set; }

    public DepthTest? DepthTest { get; set; }

    public bool? DepthWrite { get; set; }

    public float? DepthBias { get; set; }

    /// <summary>The value "_Color".</summary>
    public Color Color
    {
        get => this.GetColor(ShaderProperty.Color);
        set => this.Set(ShaderProperty.Color, value);
    }

    /// <summary>The value "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => this.GetTexture(ShaderProperty.MainTexture);
        set => this.Set(ShaderProperty.MainTexture, value);
    }

    internal int SortId { get; } = SortIds.Next();

    internal bool IsOpaque => Queue <= RenderQueue.LastOpaque;

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Queue = Queue,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite,
            DepthBias = DepthBias,
        };
        copy.Properties.CopyFrom(Properties);
        copy.Keywords.CopyFrom(Keywords);
        return copy;
    }

    public Material SetKeyword(string keyword, bool isOn = true)
    {
        Keywords[keyword] = isOn;
        return this;
    }

    /// <summary>Moves the material to the transparent queue, blending and no longer writing depth.</summary>
    public Material Blended(BlendMode blend = BlendMode.Alpha)
    {
        (Blend, DepthWrite, Queue) = (blend, false, RenderQueue.Transparent);
        return SetKeyword("ADDITIVE", blend == BlendMode.Additive);
    }

    /// <summary>
    /// Compiles a pass ahead of its first use, with the keywords and values that are set now, in each form that the
    /// present shadow settings may ask for of a material drawn that way. Returns whether it compiled.
    /// </summary>
    public bool Warm(int pass = 0, DrawnAs drawnAs = DrawnAs.Mesh) => MaterialWarmer.Warm(this, pass, drawnAs);

    internal PassState StateOf(int pass)
    {
        var own = Shader.Pass(pass).State;
        return new PassState(
            Blend ?? own.Blend,
            Cull ?? own.Cull,
            DepthTest ?? own.DepthTest,
            DepthWrite ?? own.DepthWrite,
            DepthBias ?? own.DepthBias,
            own.ColorWrite
        );
    }

    internal ShaderProgram? ProgramFor(int pass, DrawFeatures features, PropertyBlock? overrides)
    {
        var versions = (Keywords.Version, Shader.GlobalKeywords.Version);
        if (versions != maskVersions)
        {
            maskVersions = versions;
            keywordMask = Shader.MaskOf(Keywords) | Shader.MaskOf(Shader.GlobalKeywords);
        }

        return Shader.Variant(pass, keywordMask | Shader.MaskOf(Properties) | Shader.MaskOf(overrides), features);
    }

    /// <summary>The value that a draw with these overrides gets.</summary>
    internal PropertyValue? Resolve(int id, PropertyBlock? overrides) =>
        overrides?.Find(id) ?? Properties.Find(id) ?? Shader.Globals.Find(id) ?? Shader.Defaults.Find(id);
}
