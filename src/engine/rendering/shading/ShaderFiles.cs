/*
 * Keeps the text of embedded shaders in memory, for lookup by file name or by declared name. A
 * file name leads to a search only when it is unknown, a declared name every time; each search
 * reads just the assemblies not yet seen, so shaders of one loaded later are still found.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brightmoor.Engine.Rendering;

/// <summary>The <c>.glsl</c> files that the loaded assemblies embed, by bare file name.</summary>
internal static class ShaderFiles
{
    public const string Extension = ".glsl";

    private static readonly ConcurrentDictionary<string, string> Texts = new();
    private static readonly HashSet<Assembly> Searched = [];

    public static string? Read(string fileName)
    {
        if (!Texts.ContainsKey(fileName))
        {
            SearchNewAssemblies();
        }

        return Texts.GetValueOrDefault(fileName);
    }

    /// <summary>The file that calls itself by this name in a <c>#pragma name</c> line.</summary>
    public static string? FileDeclaring(string name)
    {
        SearchNewAssemblies();
        string declaration = $"#pragma name \"{name}\"";
        // With no match the default pair has a null key, which becomes the result.
        return Texts.FirstOrDefault(file => file.Value.Contains(declaration, StringComparison.Ordinal)).Key;
    }

    private static void SearchNewAssemblies()
    {
        lock (Searched)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                // Dynamic assemblies are left out because they can't list their resources and
                // would throw.
                if (!assembly.IsDynamic && Searched.Add(assembly))
                {
                    ReadAll(assembly);
                }
            }
        }
    }

    private static void ReadAll(Assembly assembly)
    {
        foreach (string name in assembly.GetManifestResourceNames())
        {
            if (name.EndsWith(Extension, StringComparison.Ordinal))
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
                // The key is the whole resource name, so only a resource embedded under its bare
                // file name is found by it.
                Texts[name] = reader.ReadToEnd();
            }
        }
    }
}
