/*
 * Fills S.Textures from the archive and hands the results to materials, in routines that give up
 * the frame once their time is spent. LoadTextures needs S.Bindings and S.Archive set; it reads in
 * the background and stores each texture at the index of its address. Assign has to follow it,
 * because the bindings refer to textures by that index. For an unload, ClearAssignments empties
 * the same material properties before ReleaseTextures frees the textures.
 */
using System.Diagnostics;

namespace HALDENUtilities.MaterialCollector;

// Loading the textures a few at a time within a budget, and setting them into the materials that the bindings name.
public static partial class TextureBundle
{
    private const double LeastBudgetMs = 0.5;

    private static Steps LoadTextures(
        double budgetMs,
        int concurrency,
        Action<float>? onProgress,
        Action<string>? onTexture
    )
    {
        // With a concurrency of 0 nothing would ever be started, and the loop below would not end.
        concurrency = Math.Max(1, concurrency);
        budgetMs = Math.Max(LeastBudgetMs, budgetMs);
        var bindings = S.Bindings!;
        var addresses = bindings.Addresses!;
        var archive = S.Archive!;
        // Shared before it is filled, so Find can already return a texture while others are still
        // loading.
        var textures = S.Textures = new Texture?[addresses.Length];
        List<(int Index, TextureLoad Load)> pending = [];
        var next = 0;
        var clock = Stopwatch.StartNew();
        while (next < addresses.Length || pending.Count > 0)
        {
            while (next < addresses.Length && pending.Count < concurrency)
            {
                pending.Add((next, new TextureLoad(archive, addresses[next])));
                S.CurrentTextureName = bindings.NameAt(next);
                onTexture?.Invoke(S.CurrentTextureName);
                next++;
            }

            var finished = 0;
            // Runs backwards, so that RemoveAt doesn't shift the entries still to be visited.
            // Loads may finish in any order, which is why each carries its own index.
            for (var entry = pending.Count - 1; entry >= 0; entry--)
            {
                var (index, load) = pending[entry];
                if (!load.IsDone)
                {
                    continue;
                }

                var texture = load.Result;
                if (texture == null)
                {
                    Log.Warning(
                        $"[TextureBundle] {bindings.NameAt(index)} is not in the bundle. Its material will keep the shader's default. Address: {addresses[index]}"
                    );
                }
                else if (S.Verbose)
                {
                    Log.Info($"[TextureBundle] loaded {texture.Name} ({texture.Width}x{texture.Height})");
                }

                textures[index] = texture;
                // Counts finished loads, missing textures included, so that progress moves on past
                // them.
                S.Loaded++;
                pending.RemoveAt(entry);
                finished++;
            }

            Report(
                TextureBundleState.Loading,
                0.2f + 0.7f * S.Loaded / Math.Max(1, S.Total),
                S.CurrentTextureName,
                onProgress,
                onTexture
            );
            // A pass in which nothing finished waits for the next frame instead of spinning.
            // Otherwise passes go on until the budget is spent.
            if (finished == 0 || clock.Elapsed.TotalMilliseconds >= budgetMs)
            {
                yield return Wait.Frame;
                // Restarted after the yield, so that the time between frames doesn't count against
                // the budget.
                clock.Restart();
            }
        }

        S.CurrentTextureName = "";
    }

    private static Steps Assign(double budgetMs, Action<float>? onProgress, Action<string>? onTexture)
    {
        var bindings = S.Bindings!.Bindings ?? [];
        var missing = 0;
        var clock = Stopwatch.StartNew();
        for (var index = 0; index < bindings.Length; index++)
        {
            var material = MaterialOf(bindings[index]);
            if (material == null)
            {
                // Null bindings and those with an empty material name are counted here too, since
                // MaterialOf returns null for them.
                missing++;
            }
            else
            {
                Apply(bindings[index], material);
            }

            // Tested after each binding, so at least one is handled in every frame, however small
            // the budget. Progress is reported only when the frame is given up.
            if (clock.Elapsed.TotalMilliseconds >= budgetMs)
            {
                Report(
                    TextureBundleState.Loading,
                    0.9f + 0.1f * index / Math.Max(1, bindings.Length),
                    "assigning textures",
                    onProgress,
                    onTexture
                );
                yield return Wait.Frame;
                clock.Restart();
            }
        }

        if (missing > 0)
        {
            Log.Warning(
                $"[TextureBundle] {missing} material(s) named in the texture map are gone from this build. Their textures were loaded and had nowhere to go - rebuild the bundle."
            );
        }
    }

    /// <summary>
    /// Asks whether the resource exists before loading it, so a material that was left out gives
    /// null.
    /// </summary>
    private static Material? MaterialOf(TextureBundleBindings.Binding? binding) =>
        binding is { Material.Length: > 0 } && Resources.Has(binding.Material)
            ? Resources.Load<Material>(binding.Material)
            : null;

    private static void Apply(TextureBundleBindings.Binding binding, Material material)
    {
        if (
            binding.Properties is not { } properties
            || binding.Textures is not { } indices
            || S.Textures is not { } textures
        )
        {
            return;
        }

        // The two arrays run in parallel: the property at a position takes the texture whose index
        // stands at the same position. With indices [2, -1], the first property gets textures[2]
        // and the second is left as it was. Surplus items in the longer array are ignored.
        for (var index = 0; index < Math.Min(properties.Length, indices.Length); index++)
        {
            var texture = indices[index];
            if (
                texture < 0
                || texture >= textures.Length
                || textures[texture] == null
                || string.IsNullOrEmpty(properties[index])
            )
            {
                continue;
            }

            var property = new ShaderProperty(properties[index]);
            if (material.Has(property))
            {
                material.Set(property, textures[texture]);
            }
        }
    }

    /// <summary>
    /// Clears each named property that the material has, whether or not Apply had a texture for it.
    /// </summary>
    private static void ClearAssignments()
    {
        foreach (var binding in S.Bindings?.Bindings ?? [])
        {
            if (MaterialOf(binding) is not { } material || binding.Properties == null)
            {
                continue;
            }

            foreach (var name in binding.Properties.Where(name => !string.IsNullOrEmpty(name)))
            {
                var property = new ShaderProperty(name);
                if (material.Has(property))
                {
                    material.Set(property, (Texture?)null);
                }
            }
        }
    }

    /// <summary>
    /// Call after ClearAssignments, so that the bound materials no longer hold these textures, and
    /// before Clear, which drops the array walked here.
    /// </summary>
    private static void ReleaseTextures()
    {
        foreach (var texture in S.Textures ?? [])
        {
            texture?.Release();
        }
    }

    /// <summary>One texture read and made off the main thread.</summary>
    private sealed class TextureLoad : IOperation
    {
        private readonly BackgroundWork work;

        /// <summary>
        /// Result is set on the background thread, so it may be read only once IsDone is true, as
        /// LoadTextures does.
        /// </summary>
        public TextureLoad(TextureArchive archive, string address) =>
            work = Jobs.InBackground(() => Result = archive.Load(address));

        public Texture? Result { get; private set; }

        public bool IsDone => work.IsDone;
    }
}
