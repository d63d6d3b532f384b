namespace Brightmoor.Game;

/// <summary>The names by which the weather reaches the shaders of roads and terrain.</summary>
internal static class GroundShading
{
    public const string PuddleKeyword = "PUDDLE";
    public const string SnowKeyword = "SNOW";

    public static readonly ShaderProperty Puddles = "_puddle_properties";
    public static readonly ShaderProperty MiscsMap = "_MiscsMap";
    public static readonly ShaderProperty Reflection = "_ReflectionTex";
    public static readonly ShaderProperty Snow = "_Snow";
}
