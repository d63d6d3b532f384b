using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Rendering;

/// <summary>Reads and writes the values of materials and property blocks. Setters chain, and copy what they get.</summary>
public static class PropertyAccess
{
    extension<T>(T owner)
        where T : IHasProperties
    {
        /// <summary>Sets a <c>float</c>, an <c>int</c> or a <c>bool</c>.</summary>
        public T Set(ShaderProperty property, float value) => owner.Set(property, new Vector4(value, 0f, 0f, 0f));

        public T Set(ShaderProperty property, Vector2 value) => owner.Set(property, new Vector4(value, 0f, 0f));

        public T Set(ShaderProperty property, Vector3 value) => owner.Set(property, new Vector4(value, 0f));

        public T Set(ShaderProperty property, Vector4 value)
        {
            owner.Properties.FindOrAdd(property.Id).Set(value, value);
            return owner;
        }

        /// <summary>Sets a colour, which reaches the shader as linear light, except in the overlay.</summary>
        public T Set(ShaderProperty property, Color value)
        {
            owner.Properties.FindOrAdd(property.Id).Set(value.ToVector(), value.Linear.ToVector());
            return owner;
        }

        /// <summary>Sets a texture. A shader reads a missing one as white.</summary>
        public T Set(ShaderProperty property, Texture? value)
        {
            owner.Properties.FindOrAdd(property.Id).Set(default, default, value);
            return owner;
        }

        public T Set(ShaderProperty property, Matrix4x4 value) => owner.SetArray(property, [value]);

        /// <summary>Sets a uniform array, or one value for each instance where the shader says <c>perInstance</c>.</summary>
        public T SetArray(ShaderProperty property, ReadOnlySpan<float> values)
        {
            owner.Properties.FindOrAdd(property.Id).SetArray(values, 1);
            return owner;
        }

        /// <summary>Sets a uniform array, or one value for each instance where the shader says <c>perInstance</c>.</summary>
        public T SetArray(ShaderProperty property, ReadOnlySpan<Vector4> values)
        {
            owner.Properties.FindOrAdd(property.Id).SetArray(MemoryMarshal.Cast<Vector4, float>(values), 4);
            return owner;
        }

        public T SetArray(ShaderProperty property, ReadOnlySpan<Matrix4x4> values)
        {
            owner.Properties.FindOrAdd(property.Id).SetArray(MemoryMarshal.Cast<Matrix4x4, float>(values), 16);
            return owner;
        }
    }

    extension(IHasProperties owner)
    {
        /// <summary>Whether the value was set or, for a material, whether its shader declares it.</summary>
        public bool Has(ShaderProperty property) => Find(owner, property) != null;

        public float GetFloat(ShaderProperty property) => owner.GetVector(property).X;

        public Vector4 GetVector(ShaderProperty property) => Find(owner, property)?.Given ?? default;

        public Color GetColor(ShaderProperty property) => Color.FromVector(owner.GetVector(property));

        public Texture? GetTexture(ShaderProperty property) => Find(owner, property)?.Texture;
    }

    private static PropertyValue? Find(IHasProperties owner, ShaderProperty property) =>
        owner.Properties.Find(property.Id)
        ?? (owner is Material material ? material.Shader.Defaults.Find(property.Id) : null);
}
